namespace Furrowdale.Seasons;

/// <summary>
/// Warns an hour before a time-limited owner's locations close, in the game itself, and takes the player off them
/// once they have closed. Nothing of it reaches the server.
/// </summary>
public class EndEventNotificationScheduler : ITriggerable
{
    public const int PRE_END_EVENT_NOTIFICATION_TIME = 3600;

    protected readonly ITemporary owner;
    protected readonly UserData userData;
    protected readonly List<UserLocationModel> locations = [];
    protected readonly TimerBehavior timerBehavior;

    public EndEventNotificationScheduler(ITemporary owner, UserData userData)
    {
        this.owner = owner;
        this.userData = userData;
        timerBehavior = new PreEndEventNotificationTimerBehavior(this, userData.timerController);
    }

    public int instanceId => 0;

    public BaseTimer timer => timerBehavior.timer;

    /// <summary>Registers a location of the owner and sets the warning to an hour before its end.</summary>
    public virtual void AddEventLocation(UserLocationModel location)
    {
        locations.Add(location);
        SetTimer();
    }

    public void OnTrigger() => Ticker.CallOnNextFrame(ShowNotification);

    /// <summary>The names of the locations that close, as an event tells them; an episode says it its own way.</summary>
    public virtual string GetNotificationMessage() =>
        Translator.Translate(
            "ui_notification_close_location",
            new() { ["location_names"] = string.Join(", ", locations.Select(location => location.staticModel.name)) }
        );

    public void RemoveNotification() => userData.uiModel.notificationService.RemoveTimeLeftNotification(owner.timer);

    /// <summary>
    /// The owner has closed: home no longer leads to a closed location, and a player standing on one of its
    /// locations is taken to where they may still be.
    /// </summary>
    public void OnStopEvent()
    {
        var handler = userData.locationHandler;
        handler.ReplaceExpiredHomeLocationToMain();
        foreach (var location in locations.Where(location => location.isActive).ToList())
        {
            location.isActive = false;
            if (userData.visitHandler.isVisiting)
                continue;
            handler.ClearAvatarGoals();
            handler.SetHomeLocation();
        }
    }

    protected void SetTimer() =>
        timerBehavior.UpdateTime(Math.Max(owner.timer.secondsLeft - PRE_END_EVENT_NOTIFICATION_TIME, 0));

    void ShowNotification() =>
        userData.uiModel.notificationService.ShowTimeLeftNotification(owner.timer, GetNotificationMessage());
}
