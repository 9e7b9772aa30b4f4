namespace Furrowdale.Trading;

/// <summary>The deck's rest; at its end the server gives it its draws again.</summary>
public class MergeMiniGameDeckTimerBehavior(MergeMiniGameModel game, TimerController timers)
    : TimerBehavior(game, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new MergeDeckTimer((MergeMiniGameModel)target);

    /// <summary>The trigger carries the board: one that is not the server's waits until it is.</summary>
    protected override void OnTrigger() =>
        ((MergeMiniGameModel)target).OnceSettled(() => timerController?.SendTrigger(timer));
}
