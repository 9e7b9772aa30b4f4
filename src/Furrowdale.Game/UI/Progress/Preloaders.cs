namespace Furrowdale.UI;

/// <summary>The small wheel that turns, whenever it is visible, while something loads.</summary>
public class PreloaderSmall : UIComponent
{
    public UiImage image = null!;

    public bool show
    {
        set => visible = value;
    }

    public void Show() => visible = true;

    public void Hide() => visible = false;

    protected override void OnUpdate() => image.Node.Rotation = (image.Node.Rotation - 360 * Clock.Delta) % 360;
}

/// <summary>A wheel that hides when it leaves the stage.</summary>
public class PreloaderSmallV2 : PreloaderSmall
{
    protected override void OnRemovedFromStage() => Hide();
}

public class PreloaderSmallView : PreloaderSmall;
