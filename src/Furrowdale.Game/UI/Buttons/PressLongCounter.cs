using System.Collections;

namespace Furrowdale.UI;

/// <summary>Repeats while something is held: after half a second, a fifth of a second later, then every frame.</summary>
public class PressLongCounter(Component target)
{
    public readonly Signal counterSignal = new();

    private Routine? repeating;

    public bool buttonCounterPressed { get; private set; }

    public void StartCounter()
    {
        StopCounter();
        buttonCounterPressed = true;
        repeating = target.StartRoutine(Repeat());
    }

    public void StopCounter()
    {
        buttonCounterPressed = false;
        repeating?.Stop();
    }

    private IEnumerator Repeat()
    {
        yield return Wait.Seconds(0.5);
        for (var pause = Wait.Seconds(0.2); buttonCounterPressed; pause = Wait.NextFrame)
        {
            counterSignal.Invoke();
            yield return pause;
        }
    }
}
