/*
 * Watches an object's timer and fires halfCycleSignal once when the time left drops below a
 * threshold. OnTick sets a flag before it fires, and ResetIntermediateSignal clears that flag so
 * that a later cycle can fire again.
 */
namespace Furrowdale.Objects.Production;

/// <summary>The countdown of one cycle, which also tells when half of it is over.</summary>
public class CycleTimerBehavior : ObjectTimerBehavior
{
    public readonly Signal halfCycleSignal = new();
    readonly int halfCycleTime;
    bool halfCycleSignalFired;

    public CycleTimerBehavior(ObjectModel target, TimerController timers, int halfCycleTime)
        : base(target, timers)
    {
        this.halfCycleTime = halfCycleTime;
        timer.tickSignal.Add(OnTick);
    }

    /// <summary>
    /// The comparison is strict: with a threshold of 30, 30 seconds left is not enough and 29 is. A
    /// finished timer at 0 passes too, so GetConstructedState also asks whether the generator is
    /// busy.
    /// </summary>
    public bool isHalfCycleReached => timer.secondsLeft < halfCycleTime;

    public void ResetIntermediateSignal() => halfCycleSignalFired = false;

    void OnTick()
    {
        if (!isHalfCycleReached || halfCycleSignalFired)
            return;
        halfCycleSignalFired = true;
        halfCycleSignal.Invoke();
    }
}
