using Furrowdale.Engine.Scene;
using Furrowdale.UI;

namespace Furrowdale.Bench;

/// <summary>
/// A window that opens while pictures that it shows are still being decoded stands at nothing, its growth held, until
/// they are: the frame that the window budgets time is drawn without it. This tells how much later it is first drawn.
/// </summary>
/// <param name="Frames">The frames played after the timed one before the window began to grow.</param>
/// <param name="Milliseconds">From the request to the end of the first frame that drew it.</param>
readonly record struct HeldGrowth(int Frames, double Milliseconds)
{
    // Longer than the game holds a growth.
    const int MostFrames = 120;

    /// <summary>Plays frames while a window of the type stands open with its growth held.</summary>
    /// <param name="root">What the window layers put their windows in.</param>
    /// <param name="frame">Plays one frame, drawn.</param>
    /// <param name="start">The timestamp at which the request was made.</param>
    public static HeldGrowth Await(IEnumerable<Node> root, string type, Action frame, long start)
    {
        var frames = 0;
        for (; frames < MostFrames && IsHeld(root, type); frames++)
            frame();
        return new(frames, System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    static bool IsHeld(IEnumerable<Node> root, string type) =>
        root.SelectMany(node => node.GetAllInChildren<BaseWindow>())
            .Any(window =>
                window.model?.type == type
                && window.Node.IsActiveInScene
                && window.Node.ChildCount > 0
                && window.GetChild().Scale.X <= 0
            );

    /// <summary>Nothing when it was drawn in the timed frame, else how much later.</summary>
    public override string ToString() =>
        Frames == 0
            ? ""
            : FormattableString.Invariant(
                $", held at nothing for its pictures: first drawn {Frames} frames later, at {Milliseconds:0.#} ms"
            );
}
