/*
 * Joins a location's fixed library data with the player's state of it. LocationsHandler makes one
 * model per library location, then passes server records to Update, which sets the unlock flag and
 * the spawn list. Whether the location is alive or can be travelled to is worked out on each read
 * from the event and episode assigned here. Changes of unlocking and of the current location go
 * out through changeStateSignal, and travel itself is left to the handler.
 */
namespace Furrowdale.World;

/// <summary>The player's state of one location: whether it is open, current, and still within its time.</summary>
public class UserLocationModel(LocationData staticModel, LocationsHandler handler)
    : TableRenderedItem,
        ILocationListItemModel,
        IEventEntity,
        IEpisodeEntity
{
    public LocationData staticModel { get; } =
        staticModel ?? throw new ArgumentException("Location data must be not null");
    public Signal changeStateSignal { get; } = new();
    public bool unlocked { get; set; }

    /// <summary>What the server wants spawned when the location is next drawn.</summary>
    public List<int>? spawnObjectIds { get; private set; }

    public int id => staticModel.id;
    public string name => staticModel.name;
    public string description => staticModel.description;
    public IconData iconData => staticModel.iconData;
    public string? iconUrl => staticModel.iconUrl;
    public string? changeLocationImageUrl => staticModel.changeLocationImageUrl;
    public int eventId => staticModel.eventId;
    public int episodeId => staticModel.episodeId;
    public bool isNavigationEnabled => staticModel.uiNavigationEnabled;
    public bool isHome => ContainsArea(Library.Instance.config.startAreaId);
    public bool isTimeLimited => staticModel.isTimeLimited;
    public bool alive => TimeLimitedEntityUtil.IsAlive(isTimeLimited, eventModel, episode, isInSeason: false);

    /// <summary>
    /// A location without a time limit always passes; a limited one needs an event or episode that
    /// allows it, so with neither assigned this is false.
    /// </summary>
    public bool changeLocationEnabled =>
        !isTimeLimited || eventModel is { changeLocationEnabled: true } || episode is { changeLocationEnabled: true };

    public bool isTimerViewRequired =>
        isTimeLimited && TimeLimitedEntityUtil.IsTimerShown(eventModel, episode, isInSeason: false);

    public ITemporary? temporaryModel => TimeLimitedEntityUtil.GetTemporaryTarget(eventModel, episode, null);

    /// <summary>The player's current own location; it stays so during a visit.</summary>
    public bool isActive
    {
        get;
        set
        {
            // Listeners are told on every assignment, even of the same value, unlike UpdateUnlock,
            // which tells them only of a change.
            field = value;
            changeStateSignal.Invoke();
        }
    }

    public EventModel? eventModel
    {
        get;
        set
        {
            field = value;
            value?.AddEventLocation(this);
        }
    }

    public EpisodeModel? episode
    {
        get;
        set
        {
            field = value;
            // An endless episode gets the location only if it is already completed at this
            // assignment; one that is not endless gets it either way, and null matches neither
            // pattern.
            if (value is { isEndless: false } or { isCompleted: true })
                value.AddEventLocation(this);
        }
    }

    public bool ContainsArea(int areaId) => staticModel.containsArea(areaId);

    public void Update(RawUserLocationData? data)
    {
        if (data == null)
            return;
        UpdateUnlock(data);
        // Replaces the former list rather than adding to it, so a record without spawn objects
        // empties it.
        spawnObjectIds = data.spawn_objects ?? [];
    }

    public void UpdateUnlock(RawUserLocationData data)
    {
        // An absent flag leaves the state alone, and any number but 0 means open. Past this check
        // the flag differs from the state, so flipping is the same as assigning: locked with flag
        // 1 becomes open.
        if (data.unlocked is not { } flag || unlocked == (flag != 0))
            return;
        unlocked = !unlocked;
        changeStateSignal.Invoke();
    }

    public void ChangeLocation(Action? onLocationReady = null) => handler.ChangeLocation(this, onLocationReady);

    /// <summary>Travels there, or shows the way to open it while it is locked.</summary>
    public void HandleChangeLocation(Action? onLocationReady = null)
    {
        if (!alive)
            return;
        if (unlocked)
        {
            ChangeLocation(onLocationReady);
            return;
        }
        // Closed first, as the map shown next is a window too.
        handler.ui.CloseAllWindows();
        handler.episodesAccessHandler.ShowMapWindow(id, false);
    }

    public override Type GetViewType(string itemType) =>
        base.GetViewType(itemType) ?? throw new NotSupportedException("Not supported item type");

    public override BaseRenderableItem Render(string itemType) =>
        base.Render(itemType) ?? throw new NotSupportedException("Not supported item type");
}
