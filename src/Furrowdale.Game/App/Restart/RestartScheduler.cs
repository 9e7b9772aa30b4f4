namespace Furrowdale.App;

/// <summary>Keeps the one countdown to a restart that the server has announced.</summary>
public class RestartScheduler(UserData userData)
{
    private RestartSchedule? restartSchedule;

    public void Schedule(int time)
    {
        if (restartSchedule != null)
        {
            Logger.LogWarn("[restart scheduler] already scheduled");
            restartSchedule.Schedule(time);
            return;
        }
        try
        {
            restartSchedule = new RestartSchedule(userData);
            restartSchedule.Schedule(time);
            Logger.LogWarn($"[restart scheduler] restart scheduled in {time} seconds");
        }
        catch (Exception e)
        {
            Logger.LogError($"[restart scheduler] schedule restart error. ${e.Message}");
        }
    }
}

/// <summary>Counts down in plain sight, then closes everything and the link; the disconnect window follows.</summary>
public class RestartSchedule(UserData userData) : ITriggerable
{
    public int instanceId => 0;

    private TimerBehavior timerBehavior => field ??= new RestartTimerBehavior(this, userData.timerController);

    public BaseTimer GetTimer() => timerBehavior.GetTimer();

    public void Schedule(int time)
    {
        var wasRunning = timerBehavior.running;
        timerBehavior.UpdateTime(time);
        if (wasRunning || !timerBehavior.running)
            return;
        var message = Translator.Translate("ui_notification_restart_message");
        userData.uiModel.notificationService.ShowTimeLeftNotification(GetTimer(), message);
        userData.uiModel.ShowWindow(new RestartWindowModel(this));
    }

    public void OnTrigger()
    {
        userData.uiModel.CloseAllWindowsAndPanels();
        userData.DisconnectFromServer();
    }
}

/// <summary>It has no trigger command: the server is not told when it runs out.</summary>
public class RestartTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_RESTART);

public class RestartTimerBehavior(ITriggerable target, TimerController timers) : TimerBehavior(target, timers)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new RestartTimer(target);

    protected override void OnTrigger() => timerController?.TriggerTarget(target);
}
