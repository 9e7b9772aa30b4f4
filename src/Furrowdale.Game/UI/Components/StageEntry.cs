using System.Collections;

namespace Furrowdale.UI;

/// <summary>The wait between a view's activation and its entry on the stage.</summary>
public static class StageEntry
{
    // The views that wait, with the frame of their activation. A window brings hundreds at once: one routine lets
    // them all in, rather than one routine, iterator and delegate for each.
    private static readonly List<(UIContainer View, int Activation, int Frame)> waiting = [];
    private static readonly List<(UIContainer View, int Activation, int Frame)> due = [];
    private static Routine? letIn;

    /// <summary>Lets a view in at the first fixed step of a later frame, unless it leaves the scene before.</summary>
    internal static void Queue(UIContainer view, int activation)
    {
        waiting.Add((view, activation, Clock.Frame));
        // A new scene stops every routine, this one too.
        if (letIn is not { IsRunning: true })
            letIn = Routine.Start(LetIn());
    }

    private static IEnumerator LetIn()
    {
        while (waiting.Count > 0)
        {
            yield return Wait.FixedStep;
            var frame = Clock.Frame;
            // Taken out first: a view that comes in may activate others, which wait for a later frame.
            due.Clear();
            waiting.RemoveAll(entry =>
            {
                if (entry.Frame == frame)
                    return false;
                due.Add(entry);
                return true;
            });
            foreach (var (view, activation, _) in due)
                if (view.AwaitsEntry(activation))
                    EngineLog.Guard(view, static view => view.CallOnAddedToStageHandler());
            due.Clear();
        }
    }

    public static IEnumerator After(Action enter)
    {
        var frame = Clock.Frame;
        // Input comes before the fixed steps, so a view opened by a click would otherwise enter in the same frame.
        do yield return Wait.FixedStep;
        while (Clock.Frame == frame);
        enter();
    }
}
