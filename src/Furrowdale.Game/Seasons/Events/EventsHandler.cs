namespace Furrowdale.Seasons;

/// <summary>
/// Picks the running timed event at start-up, starts it on the server for a player of its level, binds the other
/// handlers' event entities to it once the player has begun it, and takes them back when its countdown runs out.
/// </summary>
public class EventsHandler
{
    /// <summary>The device's list of events whose start the player has acknowledged.</summary>
    public const string VIEWED_EVENT_LIST = "viewed_event_list_brimdew";

    readonly UserData userData;

    public EventsHandler(UserData userData) => this.userData = userData;

    public EventModel? activeEvent { get; private set; }
    public int activeEventId => activeEvent?.instanceId ?? 0;
    public int activeEventAreaId => activeEvent?.staticModel.areaId ?? 0;
    public bool hasStartedEvent => activeEvent is { started: true };

    public bool isPlayerNotEnoughLevel =>
        activeEvent is { } model && userData.player.level < model.staticModel.minLevel;

    public List<int> viewedEventIds { get; } = [];

    public Signal<Point, bool> moveCameraToPosition { get; } = new();
    public ConfirmEntityActivationData confirmEntityActivationData { get; } = new();

    /// <summary>The library event has reached its end; an unknown one never has.</summary>
    public bool IsEventExpired(int eventId) =>
        Library.Instance.GetEvent(eventId) is { } data && userData.timerController.IsTimeReached(data.endTime);

    public void Init()
    {
        var now = userData.timerController.GetActualTime();
        foreach (var data in Library.Instance.events)
        {
            if (
                !userData.timerController.IsTimeReached(data.startTime)
                || userData.timerController.IsTimeReached(data.endTime)
            )
                continue;
            if (data.endTime - now <= 0)
                continue;
            activeEvent = new EventModel(data, userData, data.endTime - now);
            break;
        }
        if (activeEvent is null)
        {
            Logger.Log("[events] no active event found");
            return;
        }
        if (isPlayerNotEnoughLevel)
            userData.player.levelUpSignal.Add(OnLevelUp);
        userData.player.changeEventSignal.Add(OnPlayerEventChanged);
        CheckPlayerStartedEvent(userData.player.eventId);
        viewedEventIds.Clear();
        foreach (var piece in (Platform.Settings.GetString(VIEWED_EVENT_LIST) ?? "").Split(','))
            if (int.TryParse(piece, out var id))
                viewedEventIds.Add(id);
    }

    void CheckPlayerStartedEvent(int eventId)
    {
        if (eventId == 0)
            return;
        if (activeEvent is null)
        {
            Logger.LogError($"[event] unable to start event {eventId}. Active event not found");
            return;
        }
        if (eventId == activeEvent.instanceId)
            activeEvent.Start();
    }

    void OnPlayerEventChanged()
    {
        CheckPlayerStartedEvent(userData.player.eventId);
        InitStartedEvent();
    }

    /// <summary>Lends the started event to the other handlers' entities of it.</summary>
    public void InitStartedEvent()
    {
        if (activeEvent is not { started: true } model)
            return;
        Library.Instance.InitEventPlanProductionResources(model.instanceId);
        userData.collectionsHandler.InitEventEntities();
        userData.entityWaresHandler.InitEventEntities();
        userData.resourcesHandler.InitEventEntities();
        userData.questsHandler.InitEventEntities();
        userData.locationHandler.InitEventEntities();
        userData.avatarIconHandler.InitEventEntities();
    }

    public void OnLocationInitialized()
    {
        if (activeEvent is not { } model || isPlayerNotEnoughLevel)
            return;
        userData.uiModel.panelModel.activeEvent = model;
        // A free event begins by itself, once, and tells of itself with its start window.
        if (model.IsFree() && !model.started && !model.isExpired && !IsEventViewed(model))
        {
            model.HandleStartEvent();
            model.ShowStartWindow();
        }
    }

    void OnLevelUp(int level, List<Cost> rewards)
    {
        if (activeEvent is not { } model || isPlayerNotEnoughLevel)
            return;
        userData.player.levelUpSignal.Remove(OnLevelUp);
        if (model.IsFree() && !model.started)
            model.HandleStartEvent();
        userData.uiModel.panelModel.activeEvent = model;
    }

    public bool IsEventViewed(EventModel model) => viewedEventIds.Contains(model.instanceId);

    /// <summary>The player has acknowledged the start of the event.</summary>
    public void SetEventAsViewed(EventModel model)
    {
        if (IsEventViewed(model))
            return;
        viewedEventIds.Add(model.instanceId);
        Platform.Settings.Set(VIEWED_EVENT_LIST, string.Join(",", viewedEventIds));
    }

    /// <summary>Gives the entity the running event, if it is the entity's own and has started.</summary>
    public void AddEventToEntity(IEventEntity entity)
    {
        if (activeEvent is { started: true } model && entity.eventId == model.instanceId)
            entity.eventModel = model;
    }

    public void AddEventToEntities(IEnumerable<IEventEntity>? entities)
    {
        foreach (var entity in entities ?? [])
            AddEventToEntity(entity);
    }

    /// <summary>The entities that belonged to the started event, let go of it.</summary>
    public List<T> RemoveEventFromEntities<T>(IEnumerable<T> entities)
        where T : IEventEntity
    {
        if (activeEvent is not { started: true } model)
            return [];
        var removed = entities.Where(entity => entity.eventId == model.instanceId).ToList();
        foreach (var entity in removed)
            entity.eventModel = null;
        return removed;
    }

    /// <summary>
    /// The event's end: every window closes and its entities go, while it still counts as started. Its resources stay
    /// known, unbound, for the end window that shows what was taken back.
    /// </summary>
    public void StopEvent(EventModel model)
    {
        userData.uiModel.CloseAllWindowsAndPanels();
        Library.Instance.ClearEventPlanProductionResources(model.instanceId);
        userData.uiModel.panelModel.activeEvent = null;
        userData.collectionsHandler.RemoveEventEntities();
        takenAmounts[model.instanceId] = userData
            .resourcesHandler.UnbindEventEntities()
            .Where(resource => resource.amount > 0)
            .ToDictionary(resource => resource.instanceId, resource => resource.amount);
        userData.entityWaresHandler.RemoveEventEntities();
        userData.locationHandler.RemoveEventEntities();
        userData.avatarIconHandler.RemoveEventEntities();
        activeEvent = null;
    }

    public void HandleEventAreaClick(int areaId)
    {
        if (userData.visitHandler.isVisiting)
            return;
        if (activeEvent is { } model)
            model.HandleAreaClick(areaId);
        else
            userData.uiModel.ShowInfoWindow(new ComingUpEventWindowData());
    }

    /// <summary>A started event's panel leads to its target objects, its camera point, or its location.</summary>
    public void ShowEventTarget(EventModel model)
    {
        if (model != activeEvent)
            return;
        var visiting = userData.visitHandler.isVisiting;
        if (!visiting && model.staticModel.targetObjectIds.Count > 0)
        {
            targetHelper ??= new EventTargetObjectHelper(model.staticModel.targetObjectIds, userData);
            targetHelper.UpdateAction();
            if (targetHelper.GetAction() is { } found)
            {
                found.Execute();
                return;
            }
        }
        if (!visiting && model.isEventLocationActive)
        {
            MoveCameraToEvent(model.staticModel.cameraPosition);
            return;
        }
        if (model.staticModel.areaData is { } area)
        {
            showMapHelper = new LocationChangeHelper(area.locationId, userData);
            showMapHelper.UpdateAction();
            showMapHelper.GetAction()?.Execute();
        }
    }

    EventTargetObjectHelper? targetHelper;
    LocationChangeHelper? showMapHelper;

    public void MoveCameraToEvent(Point? position)
    {
        if (position is not { } point)
        {
            Logger.LogWarn("[event] camera position is not set");
            return;
        }
        moveCameraToPosition.Invoke(point, false);
    }

    /// <summary>The end window of an event's finish reward, showing the event's resources that it took back.</summary>
    public void ShowExpiredEventEnd(EventData eventData, InboxResourceModel inbox)
    {
        var taken = inbox
            .takenResourceIds.Select(userData.resourcesHandler.GetResource)
            .OfType<GameResource>()
            .Cast<IRenderableItem>()
            .ToList();
        var amounts = takenAmounts.GetValueOrDefault(eventData.id);
        ShowEndEventWindow(eventData, taken, () => inbox.Accept(), amounts, inbox);
    }

    /// <param name="entry">The inbox entry that <paramref name="collect"/> accepts, where the window is shown for one.</param>
    public void ShowEndEventWindow(
        EventData eventData,
        List<IRenderableItem> taken,
        Action collect,
        IReadOnlyDictionary<int, int>? amounts = null,
        InboxResourceModel? entry = null
    ) =>
        userData.uiModel.ShowWindow(new EventEndWindowModel(eventData, taken, collect, amounts) { inboxEntry = entry });

    /// <summary>By event, what its resources held as it stopped in this run: the server takes them back.</summary>
    readonly Dictionary<int, Dictionary<int, int>> takenAmounts = [];

    public int GetFinalQuestId() => activeEvent?.staticModel.ui.finalQuestId ?? 0;

    public void OnFinalQuestCompleted()
    {
        if (activeEvent is not { finalQuestCompleted: false } model)
            return;
        model.finalQuestCompleted = true;
        model.onFinalQuestComplete.Invoke();
    }

    public void ConfirmActivation(string name, IAction confirmAction) =>
        ConfirmEventEntityActivation(name, confirmAction);

    public void ConfirmEventEntityActivation(string name, IAction confirmAction)
    {
        (confirmEntityActivationData.entityName, confirmEntityActivationData.confirmAction) = (name, confirmAction);
        userData.uiModel.ShowConfirmWindow(confirmEntityActivationData);
    }
}
