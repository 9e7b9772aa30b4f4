namespace Furrowdale.Objects.Special;

/// <summary>
/// The hall that gathers the taxes of the settled characters. The server adds one cycle's taxes at a time, up to the
/// capacity; the player collects them, skips the rest of a cycle, or renames the village here.
/// </summary>
public partial class TownHallModel : FakeWorkTargetModel
{
    public const string NOTIFICATION_KEY = ObjectType.TYPE_TOWN_HALL;

    readonly ObjectTimerBehavior timerBehavior;
    TaxesCollectAction? collectAction;
    TownHallSkipAction? skipAction;
    List<TownHallCategoryModel>? categories;
    Routine? notificationUpdate;

    public TownHallModel(RawUserObjectData data, TownHallObjectData staticModel, IUserData userData)
        : base(data, staticModel, userData)
    {
        timerBehavior = new(this, userData.timerController);
        UpdateDomainProperties(data);
    }

    public int resourceAmount { get; private set; }
    public int capacity => attributes.capacity;
    public int cycleTime => attributes.cycleTime;
    public AbstractResourceData? resource => attributes.resource;
    public GraphicStateData emptyState => attributes.emptyState;
    public GraphicStateData fullState => attributes.fullState;
    public int characterExtraBonus => attributes.characterExtraBonus;
    public BaseTimer timer => timerBehavior.timer;

    /// <summary>Only exactly the capacity counts: the server never stores more.</summary>
    public override bool isFull => resourceAmount == capacity;
    public bool isStopped => timerBehavior is not { running: true };
    public override bool isBusy => resourceAmount == 0;
    public override bool needRefreshOnLevelChange => false;
    public string villageName => userData.player.GetVillageName();

    TownHallAttributes attributes => (TownHallAttributes)objectAttributes;

    /// <summary>What one cycle brings in from every location that the hall lists.</summary>
    public int GetTotalTaxesAmountInCycleTime()
    {
        var sum = 0f;
        foreach (var category in GetCategories())
            sum += GetLocationTaxesAmount(category.locationId);
        return (int)sum;
    }

    public int GetLocationTaxesAmount(int locationId) => userData.locationHandler.GetPaidTaxesAmount(locationId);

    public int GetTaxpayerCharacterAmount(int locationId) =>
        userData.locationHandler.GetTaxpayerCharacterAmount(locationId);

    public List<CharacterModel> GetCharactersByCategory(TownHallCategoryStrategy strategy) =>
        userData.locationHandler.GetCharactersByCategory(strategy);

    public bool IsActiveLocation(int id) => id == 0 || id == userData.locationHandler.GetActiveLocationModel()?.id;

    /// <summary>The permanent locations that the player has opened, in the library's order.</summary>
    public List<TownHallCategoryModel> GetCategories()
    {
        categories ??= CreateCategories();
        return categories.FindAll(category => userData.locationHandler.IsLocationUnlocked(category.locationId));
    }

    public List<TownHallCategoryModel> CreateCategories() =>
        categories = [
            .. Library
                .Instance.GetLocations()
                .Values.Where(location => !location.isTimeLimited)
                .Select(location => new TownHallCategoryModel(location, this)),
        ];

    public int GetSkipPrice() => timerBehavior.GetSkipPrice();

    /// <summary>A hall being upgraded collects nothing, and is named again only once it stands.</summary>
    public void CollectTaxes()
    {
        if (!isUnderConstruction)
            (collectAction ??= new(this, userData)).Execute();
    }

    public void Skip()
    {
        if (isProcessing || isUnderConstruction)
            return;
        (skipAction ??= new(this, userData)).Execute();
    }

    public void RenameVillage(string name)
    {
        if (!isUnderConstruction)
            new VillageNameSetAction(this, userData, name).Execute();
    }

    public TownHallShowWindowAction GetShowWindowAction() => new(this, userData);

    public override IEntityAction GetMainAction() => GetShowWindowAction();

    public override IAction GetLongPressAction() => GetEditingModePanelAction();

    public override List<int> GetProductionResourceIds() => resource is { } taxes ? [taxes.id] : [];

    public override List<int> FilledWithResourceIds() => resourceAmount > 0 ? GetProductionResourceIds() : [];

    public override IAction GetProductionAction(List<GameResource> resources) => GetWindowGuidanceAction();

    /// <summary>
    /// Tells the device when the hall will be full, unless it is full already: in the next frame, once. The taxes come
    /// from the dwellings, whose records may follow the hall's in the same answer, and the reminder's key goes to the
    /// settings file, which is not to be written while an answer is only half taken in.
    /// </summary>
    public void UpdateNotification()
    {
        if (notificationUpdate is not { IsRunning: true })
            notificationUpdate = Ticker.CallOnNextFrame(RescheduleNotification);
    }

    void RescheduleNotification()
    {
        if (userData.visitHandler.isVisiting)
            return;
        var notifications = userData.pushNotificationsHandler;
        if (isFull)
            notifications?.CancelNotification(NOTIFICATION_KEY);
        else if (userData.locationHandler.GetActiveLocationModel() != null)
        {
            // Without taxes the hall never fills, and a notification would never come.
            var taxes = GetTotalTaxesAmountInCycleTime();
            if (taxes <= 0)
            {
                notifications?.CancelNotification(NOTIFICATION_KEY);
                return;
            }
            var delay = (float)(capacity - resourceAmount) / taxes * cycleTime - cycleTime + timer.secondsLeft;
            notifications?.ScheduleNotification(NOTIFICATION_KEY, (int)MathF.Ceiling(delay));
        }
    }

    protected override GraphicStateData GetConstructedState() => isFull ? fullState : emptyState;

    protected override ObjectHintBase? CreateHint() => null;

    protected override void UpdateDomainProperties(RawUserObjectData data)
    {
        base.UpdateDomainProperties(data);
        if (data is not RawTownHallData { town_hall: { } hall })
            throw new InvalidDataException("TownHallModel. Property town_hall must be not null");
        resourceAmount = hall.resource_amount ?? 0;
        timerBehavior.UpdateTime(hall.time_left);
        UpdateNotification();
        UpdateBubbleView();
    }

    protected override void InitializeActive()
    {
        base.InitializeActive();
        userData.resourceHelper.AddProduction(this);
    }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        timerBehavior.Clear();
        notificationUpdate?.Stop();
    }
}
