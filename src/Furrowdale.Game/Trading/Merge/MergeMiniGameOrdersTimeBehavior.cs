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
