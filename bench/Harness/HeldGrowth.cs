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
/// <param name="ComingFrames">
/// The frames after that one in which more of it came (<see cref="AwaitShown"/>): a list's rows, or pictures.
/// </param>
readonly record struct HeldGrowth(
    int Frames,
    double Milliseconds,
    int PictureFrames,
    double PictureMilliseconds,
    int ComingFrames = 0
)
{
    // Longer than the game holds a growth, or decodes a picture.
    const int MostFrames = 120;

    // Longer than any list's rows or picture took to come, fading in included (14 frames), than a window's growth
    // (0.3 s), and than what comes as it ends, a helper's comment or a row of costs (18-22 frames). A strip of workers
    // that comes an item a frame, for some 100 frames, comes so in every opening: its items are never in a timed frame.
    const int MostComingFrames = 30;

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
        _ = Await(root, "", () => { }, now)
            .AwaitPictures(root, "", () => { }, now)
            .AwaitShown(root, "", () => { })
            .ToString();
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

    /// <summary>
    /// Plays frames, once the window has been drawn with the pictures that its first frame left out, while more of it
    /// comes, as a player who looks at it sees: a list shows its rows once it has stood on the screen a frame
    /// (RenderReady), a frame or two after the window's first, and the pictures that they show are decoded and fade in
    /// later still. Closed at once, as the bench closed every window in the frame after its first, a window's rows
    /// were made as it closed and never drawn, and its next opening drew them for the first time in its timed frame,
    /// where in play they had been drawn in the first opening's second frame. Ends at the first frame in which nothing
    /// of the window came or went, nothing of it waits for a frame on the screen, and no picture of it is coming.
    /// </summary>
    public HeldGrowth AwaitShown(IEnumerable<Node> root, string type, Action frame)
    {
        var frames = 0;
        HashSet<UiGraphic>? before = null;
        for (; frames < MostComingFrames; frames++)
        {
            var windows = Open(root, type).ToList();
            var now = windows.SelectMany(window => window.Node.GetAllInChildren<UiGraphic>()).ToHashSet();
            if (before != null && now.SetEquals(before) && !windows.Exists(IsComing))
                break;
            before = now;
            frame();
        }
        // The frame that found nothing more coming is not counted.
        return this with { ComingFrames = Math.Max(frames - 1, 0) };
    }

    static bool IsComing(BaseWindow window) =>
        window.Node.GetAllInChildren<RenderReady>().Exists(ready => !ready.isVisible)
        || window.Node.GetAllInChildren<UiImage>().Exists(image => image.IsAwaitingPicture);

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
        )
        + (
            ComingFrames == 0 ? ""
            : ComingFrames < MostComingFrames - 1
                ? $", more of it came over the next {ComingFrames} frame{(ComingFrames == 1 ? "" : "s")}"
            : $", more of it still coming after {ComingFrames} frames"
        );
}
