/*
 * Holds an episode and shows its cover. Init only stores the model and empties the picture; the
 * loading starts with DrawCover, which must follow it.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>The cover picture of an episode.</summary>
public class EpisodeCoverView : UIComponent
{
    public ImageLoader image = null!;
    public EpisodeModel? episode { get; private set; }

    public void Init(EpisodeModel model)
    {
        Init();
        episode = model;
        // Keeps the previous episode's cover from showing under the new one.
        image.ClearImage();
    }

    public void DrawCover() => image.LoadImage(episode?.coverImageUrl).Forget();

    public void SetGreyScale() { }

    public void RemoveGreyScale() { }

    public static UiNode Build(out EpisodeCoverView view, float width, float height)
    {
        view = new();
        return Kit.Picture(out view.image, width, height).Clipped(18).With(view);
    }
}
