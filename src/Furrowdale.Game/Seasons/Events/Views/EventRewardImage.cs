/*
 * Build makes the picture first because Frame wraps a finished body, then stores the loader in the
 * new frame so that LoadImage can reach it.
 */
namespace Furrowdale.Seasons;

/// <summary>The end's prize: its picture under its title.</summary>
public class EventRewardImage : EventRewardFrame
{
    ImageLoader image = null!;

    public void LoadImage(string? url) => image.LoadImage(url);

    public static UiNode Build(out EventRewardImage frame, float pictureSize)
    {
        var picture = Kit.Picture(out var loader, pictureSize);
        var node = Frame(out frame, picture);
        frame.image = loader;
        return node;
    }
}
