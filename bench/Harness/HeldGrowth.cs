using Furrowdale.Engine.Scene;
using Furrowdale.Engine.UI;
using Furrowdale.UI;

namespace Furrowdale.Bench;

/// <summary>
/// A window that opens while pictures that it shows are still being decoded is drawn without them, which fade in as
/// they come; a window whose growth is held until they are stands at nothing, and the frame after the request is
/// drawn without it. This tells how much later it is first drawn, and its late pictures in.
/// </summary>
/// <param name="Frames">The frames played after the timed one before the window began to grow.</param>
/// <param name="Milliseconds">From the request to the end of the first frame that drew it.</param>
/// <param name="PictureFrames">The frames after that one before the last of its pictures left out was in.</param>
/// <param name="PictureMilliseconds">From the request to the end of that frame.</param>
readonly record struct HeldGrowth(int Frames, double Milliseconds, int PictureFrames, double PictureMilliseconds)
{
    // Longer than the game holds a growth, or decodes a picture.
    const int MostFrames = 120;

    /// <summary>
    /// The nodes that the window layers put their windows in, to be looked for once: a walk of the whole scene costs
    /// more than some openings, and would be timed with them.
    /// </summary>
    public static List<Node> WindowContainers() => [.. Named(Stage.Root, "UIContainer")];

    static IEnumerable<Node> Named(Node node, string name)
    {
        if (node.Name == name)
            yield return node;
        for (var i = 0; i < node.ChildCount; i++)
            foreach (var found in Named(node.Children[i], name))
                yield return found;
    }

    /// <summary>
    /// Runs the checks once for no window, before any clock starts: their first calls would otherwise compile the
    /// bench's own code in the time of the first window timed.
    /// </summary>
    public static void Rehearse(IEnumerable<Node> root)
    {
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        _ = Work.Now() - Work.Now();
        _ = Await(root, "", () => { }, now).AwaitPictures(root, "", () => { }, now).ToString();
    }

    /// <summary>Plays frames while a window of the type stands open with its growth held.</summary>
    /// <param name="root">What the window layers put their windows in (<see cref="WindowContainers"/>).</param>
    /// <param name="frame">Plays one frame, drawn.</param>
    /// <param name="start">The timestamp at which the request was made.</param>
    public static HeldGrowth Await(IEnumerable<Node> root, string type, Action frame, long start)
    {
        var frames = 0;
        for (; frames < MostFrames && IsHeld(root, type); frames++)
            frame();
        return new(frames, System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds, 0, 0);
    }

    /// <summary>Plays frames, once it was first drawn, while its pictures left out of a frame are not yet in.</summary>
    public HeldGrowth AwaitPictures(IEnumerable<Node> root, string type, Action frame, long start)
    {
        var frames = 0;
        for (; frames < MostFrames && LacksPictures(root, type); frames++)
            frame();
        return this with
        {
            PictureFrames = frames,
            PictureMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds,
        };
    }

    static IEnumerable<BaseWindow> Open(IEnumerable<Node> root, string type) =>
        root.SelectMany(node => node.GetAllInChildren<BaseWindow>())
            .Where(window => window.model?.type == type && window.Node.IsActiveInScene && window.Node.ChildCount > 0);

    static bool IsHeld(IEnumerable<Node> root, string type) =>
        Open(root, type).Any(window => window.GetChild().Scale.X <= 0);

    // A picture left out of a frame for its decoding, and not in yet.
    static bool LacksPictures(IEnumerable<Node> root, string type) =>
        Open(root, type)
            .Any(window =>
                window
                    .Node.GetAllInChildren<UiImage>()
                    .Any(image => image.IsAwaitingPicture && image.Sprite?.Texture.IsLetGo == true)
            );

    /// <summary>Nothing when it was drawn whole in the timed frame, else how much later.</summary>
    public override string ToString() =>
        (
            Frames == 0
                ? ""
                : FormattableString.Invariant(
                    $", held at nothing for its pictures: first drawn {Frames} frames later, at {Milliseconds:0.#} ms"
                )
        )
        + (
            PictureFrames == 0
                ? ""
                : FormattableString.Invariant(
                    $", pictures left out: the last in {PictureFrames} frames later, at {PictureMilliseconds:0.#} ms"
                )
        );
}
