/*
 * Repeats a save at a fixed interval by re-arming a one-shot countdown. Schedule stores the
 * interval and starts the timer; when it runs out, UserSaveTimerBehavior passes the trigger to
 * OnTrigger, which sends the command and starts the same interval again.
 */
namespace Furrowdale.Data;

/// <summary>Sends a save whenever its countdown runs out, and starts it again without waiting for the answer.</summary>
public class SaveSchedule : ITriggerable
{
    private readonly IUserData userData;
    private readonly TimerBehavior timerBehavior;
    /// <summary>
    /// The interval in seconds, kept from Schedule so that OnTrigger can start the next countdown
    /// with it.
    /// </summary>
    private int time;

    public SaveSchedule(IUserData userData)
    {
        this.userData = userData;
        timerBehavior = new UserSaveTimerBehavior(this, userData.timerController);
    }

    public int instanceId => 0;

    public void Schedule(int time) => UpdateTimer(this.time = time);

    public void UpdateTimer(int? time) => timerBehavior.UpdateTime(time);

    public void OnTrigger()
    {
        userData.SendCommand(new SaveProgressCommand());
        UpdateTimer(time);
    }
}

public class UserSaveTimerBehavior(ITriggerable target, TimerController timerController)
    : TimerBehavior(target, timerController)
{
    protected override void OnTrigger() => target.OnTrigger();

    protected override BaseTimer CreateTimer(ITriggerable target) => new UserSaveTimer(target);
}

public class UserSaveTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_USER_SAVE);
