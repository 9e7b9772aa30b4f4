namespace Furrowdale.Trading;

/// <summary>The rest between rounds of orders; at its end the server deals the next orders, and the bubble shows again.</summary>
public class MergeMiniGameOrdersTimeBehavior(MergeMiniGameModel game, TimerController timers)
    : ObjectTimerBehavior(game, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new MergeOrdersTimer((MergeMiniGameModel)target);

    protected override void OnTrigger()
    {
        timerController?.SendTrigger(timer);
        ((MergeMiniGameModel)target).ShowBubble();
    }
}

public class MergeOrdersTimer(MergeMiniGameModel owner) : BaseTimer(owner, TimerType.TYPE_MERGE_MINI_GAME)
{
    public override AbstractCommand GetTriggerCommand() =>
        new MergeTriggerCommand(CommonCommandTypes.MERGE_MINI_GAME_TRIGGER, (MergeMiniGameModel)target);
}

/// <summary>The deck's rest; at its end the server gives it its draws again.</summary>
public class MergeMiniGameDeckTimerBehavior(MergeMiniGameModel game, TimerController timers)
    : TimerBehavior(game, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new MergeDeckTimer((MergeMiniGameModel)target);

    /// <summary>The trigger carries the board: one that is not the server's waits until it is.</summary>
    protected override void OnTrigger() =>
        ((MergeMiniGameModel)target).OnceSettled(() => timerController?.SendTrigger(timer));
}

public class MergeDeckTimer(MergeMiniGameModel owner) : BaseTimer(owner, TimerType.TYPE_MERGE_MINI_GAME_DECK)
{
    public override AbstractCommand GetTriggerCommand() =>
        new MergeTriggerCommand(CommonCommandTypes.MERGE_MINI_GAME_DECK_TRIGGER, (MergeMiniGameModel)target);
}
