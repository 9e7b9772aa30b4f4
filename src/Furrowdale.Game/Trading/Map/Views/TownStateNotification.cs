namespace Furrowdale.Trading;

/// <summary>The small icon over a town's marker: whether its order can be filled.</summary>
public class TownStateNotification : UIComponent
{
    public const float SIZE = 40;

    UiImage icon = null!;

    /// <summary>Shows the picture of that name from the interface's sheet.</summary>
    public void RenderIcon(string picture) => icon.Sprite = UIAssets.GetFrame(picture);

    public static UiNode Build(out TownStateNotification view)
    {
        view = new();
        return Ui.Box(Ui.Image(out view.icon, null).Stretch()).Sized(SIZE).NoHits().With(view);
    }
}
