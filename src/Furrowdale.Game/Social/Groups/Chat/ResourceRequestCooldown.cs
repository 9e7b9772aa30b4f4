/*
 * Wraps one timer for the player's request cooldown and announces its start. InitCooldown sets the
 * time, and views then follow the timer through tickSignal and triggerSignal, which are the
 * timer's own signals passed on.
 */
namespace Furrowdale.Social.Groups;

/// <summary>While the player's own request lives, the player cannot ask again: this counts that time down.</summary>
public class ResourceRequestCooldown : ITriggerable
{
    public ResourceRequestCooldown(GroupChatHandler chatHandler, TimerController timerController)
    {
        this.chatHandler = chatHandler;
        this.timerController = timerController;
        timerBehavior = new CooldownTimerBehavior(this, timerController);
    }

    public Signal startCooldownSignal { get; } = new();
    public GroupChatHandler chatHandler { get; }
    public TimerController timerController { get; }
    public TimerBehavior timerBehavior { get; }
    public Signal tickSignal => timerBehavior.timer.tickSignal;
    public Signal triggerSignal => timerBehavior.timer.triggerSignal;
    public bool running => timerBehavior.timer.running;
    public int instanceId => 0;

    public int GetTime() => timerBehavior.timer.secondsLeft;

    /// <summary>
    /// The time is passed on in each case, but only a positive one is announced: 60 updates the
    /// timer and signals a start, while 0 or null updates it without a signal.
    /// </summary>
    public void InitCooldown(int? time)
    {
        timerBehavior.UpdateTime(time);
        if (time > 0)
            startCooldownSignal.Invoke();
    }

    /// <summary>
    /// Nothing to do here: those who care about the end listen to triggerSignal.
    /// </summary>
    public void OnTrigger() { }

    sealed class CooldownTimerBehavior(ITriggerable target, TimerController controller)
        : TimerBehavior(target, controller)
    {
        protected override void OnTrigger() { }

        protected override BaseTimer CreateTimer(ITriggerable target) => new(target, "group_request_cooldown");
    }
}
