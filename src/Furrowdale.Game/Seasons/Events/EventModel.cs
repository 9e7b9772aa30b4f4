namespace Furrowdale.Seasons;

/// <summary>
/// The running timed event: whether the player has begun it on the server, its countdown to the end, and the start
/// that the player asks for. Its end unbinds what the event lent the other handlers, and the server settles it.
/// </summary>
public class EventModel : ITriggerable, ITemporary
{
    /// <summary>Below this many seconds left, the event's locations are no longer travelled to.</summary>
    public const int CHANGE_LOCATION_MIN_TIME = 600;

    readonly EventTimerBehavior timerBehavior;
    List<CostModel>? _startCostModels;

    public EventModel(EventData staticModel, UserData userData, int duration)
    {
        this.staticModel = staticModel;
        this.userData = userData;
        timerBehavior = new EventTimerBehavior(this, userData.timerController);
        timerBehavior.UpdateTime(duration);
        closeLocationScheduler = new EndEventNotificationScheduler(this, userData);
    }

    public EventData staticModel { get; }
    public UserData userData { get; }
    public EndEventNotificationScheduler closeLocationScheduler { get; }

    public int instanceId => staticModel.id;
    public BaseTimer timer => timerBehavior.timer;

    /// <summary>The player has begun the event on the server.</summary>
    public bool started { get; private set; }

    /// <summary>A start or the stop is under way.</summary>
    public bool isProcessing { get; set; }

    public bool finalQuestCompleted { get; set; }

    public Signal stateChangeSignal { get; } = new();
    public Signal onFinalQuestComplete { get; } = new();

#pragma warning disable IDE1006 // as the game's design names it
    /// <summary>The quests have changed: the progress of the event's quests may have moved.</summary>
    public Signal QuestsUpdatedSignal => userData.questsHandler.questsUpdatedSignal;
#pragma warning restore IDE1006

    /// <summary>Its countdown no longer runs.</summary>
    public bool isExpired => !timer.running;

    public bool hidePanelButton => staticModel.ui.hidePanelButton;

    public bool changeLocationEnabled => !isExpired && timer.secondsLeft >= CHANGE_LOCATION_MIN_TIME;

    public bool isEventLocationActive =>
        staticModel.areaData is { } area && userData.locationHandler.locationModel?.id == area.locationId;

    public List<CostModel> startCostModels =>
        _startCostModels ??= userData.resourcesHandler.CreateCostModels(staticModel.startCosts, CostTarget.EVENT_START)
            ?? [];

    public bool IsFree() => startCostModels.Count == 0;

    public bool IsLevelReachedToStart() => userData.player.level >= staticModel.minLevel;

    public bool canStart => IsLevelReachedToStart() && userData.resourcesHandler.CheckCostModels(startCostModels);

    public void AddEventLocation(UserLocationModel location) => closeLocationScheduler.AddEventLocation(location);

    /// <summary>The player's record names this event.</summary>
    public void Start()
    {
        if (started)
        {
            Logger.LogError(string.Format("Event {0} already started", instanceId));
            return;
        }
        started = true;
        stateChangeSignal.Invoke();
    }

    /// <summary>
    /// The countdown has run out. What the event lent the other handlers is taken back while it still counts as
    /// started, so that a played event lets go of its entities; the resources stay for the end window.
    /// </summary>
    public void OnTrigger()
    {
        isProcessing = true;
        timerBehavior.Stop();
        userData.eventsHandler.StopEvent(this);
        started = false;
        stateChangeSignal.Invoke();
        closeLocationScheduler.OnStopEvent();
    }

    /// <summary>Percent of the progress quests that are done, rounded down.</summary>
    public int GetProgress()
    {
        var ids = staticModel.progressQuestIds;
        if (ids.Length == 0)
            return 0;
        var done = ids.Count(id => userData.questsHandler.GetQuestModel(id) is { isActive: false });
        return done == ids.Length ? 100 : done * 100 / ids.Length;
    }

    public void HandlePanelClick()
    {
        if (isExpired)
            userData.uiModel.ShowInfoNotification(Translator.Translate("ui_event_expired"));
        else if (started)
            userData.eventsHandler.ShowEventTarget(this);
        else
            ShowStartWindow();
    }

    public void HandleAreaClick(int areaId)
    {
        if (!started && areaId == staticModel.areaId && !isExpired)
            ShowStartWindow();
    }

    public void ShowStartWindow() => userData.uiModel.ShowWindow(startWindowModel ??= new EventStartWindowModel(this));

    public EventStartWindowModel? startWindowModel { get; private set; }

    public void SetEventAsViewed()
    {
        userData.eventsHandler.SetEventAsViewed(this);
        startWindowModel?.CloseWindow();
    }

    public void HandleStartEvent()
    {
        if (isExpired)
        {
            userData.uiModel.ShowInfoNotification(Translator.Translate("ui_event_expired"));
            return;
        }
        if (userData.visitHandler.isVisiting)
        {
            userData.uiModel.ShowInfoNotification(Translator.Translate("ui_notification_back_to_home_location"));
            return;
        }
        if (GetLockedRequiredAreaId() != 0)
        {
            userData.uiModel.ShowInfoNotification(Translator.Translate("ui_notification_back_to_home_location"));
            return;
        }
        var send = new CustomAction(SendStartEventCommand);
        if (userData.player.level >= staticModel.recommendedLevel)
            send.Execute();
        else
            userData.uiModel.ShowConfirmWindow(new EventStartConfirmData(send));
    }

    public int GetLockedRequiredAreaId() =>
        staticModel.requiredAreaIds.FirstOrDefault(id => !userData.locationHandler.areasHandler.IsAreaUnlocked(id));

    void SendStartEventCommand()
    {
        isProcessing = true;
        startWindowModel?.CloseWindow();
        userData.SendCommand(new EventStartCommand(this));
    }

    /// <summary>Takes the event away for good: its countdown is unregistered.</summary>
    public void Clear() => timerBehavior.Clear();
}
