namespace Furrowdale.Social;

/// <summary>
/// The visited location's clock: its timers count down as the host's would, but what runs out there is the host's
/// business, so nothing is triggered and the server is never asked.
/// </summary>
public class VisitTimerController : TimerController
{
    readonly TimerController own;

    public VisitTimerController(IDataAccessLayer dataAccessLayer, TimerController own)
        : base(dataAccessLayer)
    {
        this.own = own;
        Start();
    }

    /// <summary>The server's time is the player's own.</summary>
    public override int GetActualTime() => own.GetActualTime();

    public override void TriggerTarget(ITriggerable target) { }

    public override void SendTrigger(BaseTimer timer) { }
}

/// <summary>No wares of the host's are offered on a visit; the visited location's id is kept for those who ask.</summary>
public class VisitedEntityWaresHandler : IEntityWaresHandler
{
    public int locationId { get; set; }

    public List<CharacterWareModel> GetCharacterWares(int characterId) => [];

    public List<ObjectWareModel> GetObjectWares(int objectId, List<int>? evolutionParentIds) => [];

    public List<WareModel> GetSpendWares(List<GameResource> resources) => [];

    public void ShowWaresPanel(
        List<WareCategoryModel> categories,
        List<int>? ids,
        List<WareModel>? concreteWares,
        bool ignoreLocation
    ) { }

    public void ShowSocialWaresWindow(
        List<WareCategoryModel> categories,
        List<int>? ids,
        List<WareModel>? concreteWares,
        bool ignoreLocation
    ) { }

    public void ShowWaresStaticCategories(
        List<int>? wareIds,
        List<WareModel>? concreteWares,
        bool ignoreLocation,
        List<int>? highlightWareIds
    ) { }

    public void ShowSocialWaresStaticCategories(
        List<int>? wareIds,
        List<WareModel>? concreteWares,
        bool ignoreLocation,
        List<int>? highlightWareIds
    ) { }

    public void InitEventEntities() { }

    public void RemoveEventEntities() { }

    public void AddEpisodeEntities(int id) { }

    public void RemoveEpisodeEntities(int id) { }

    public void AddSeasonEntities(int id) { }

    public void RemoveSeasonEntities(int id) { }
}

/// <summary>The visited player's researches, as the visit brought them: to be looked at while the visit lasts.</summary>
public class VisitedResearchHandler(IUserData userData) : IResearchHandler
{
    List<BaseResearchModel>? _researchModels;

    public int countUnlockedResearches => 0;
    public int researchesCount => 0;

    public void Update(Dictionary<int, RawResearchResponse>? researches)
    {
        if (researches == null)
            return;
        _researchModels = [];
        foreach (var (id, record) in researches)
        {
            if (Library.Instance.GetResearchData(id) is not { } data)
            {
                // The visit is drawn without what the library does not know.
                Logger.LogWarn($"[research] update research {id} error. No such research.");
                continue;
            }
            var model = data.CreateVisitModel(userData);
            try
            {
                model.Update(record);
            }
            catch (Exception e)
            {
                Logger.LogError($"[research] update research {id} error. {e.Message}\n{e.StackTrace}");
            }
            _researchModels.Add(model);
        }
    }

    public BaseResearchModel? GetResearchModel(int id) => _researchModels?.Find(model => model.instanceId == id);

    public void UpdateActiveObjectResearch(int objectId, int activeResearchId) { }

    public List<ResearchCenterWindowCategoryModel> GetCategories() => [];

    public void Clear() => _researchModels = null;

    public ShareCompleteResearchWindowModel ShowUnlockByResearchWindow(
        ResearchModel researchModel,
        string? locationUrl,
        List<LootModel>? resources,
        GetRewardsCommand getRewardsCommand
    ) => throw new NotSupportedException("Researches are not unlocked on a visit.");
}

/// <summary>The visited player's pets are looked at, and the player's own collection is left as it is.</summary>
public class VisitPetsHandler(IUserData userData) : IPetsHandler
{
    public IUserData userData { get; } = userData;

    public void Update(PetModel pet) { }

    public void Remove(PetModel pet) { }

    public PetHouseWindowModel? GetPetWindowModel(PetHouseModel? house) => null;
}

/// <summary>
/// The visited player's group, as the player's own group handler knows it or reads it once: the visited group hall
/// shows its emblem, opens no window and follows no change.
/// </summary>
public class VisitGroupHandler(UserData userData) : IGroupHandler
{
    public int groupId { get; private set; }

    public ShowGroupHallWindowAction? showGroupWindowAction => null;
    public Signal? changeGroupSignal => null;

    /// <summary>A signal of its own, which nothing raises: a visited group hall is never built by the player.</summary>
    public Signal groupHallConstructSignal { get; } = new();

    public Task<GroupModel?> GetUserGroup() => userData.groupHandler.GetGroupModel(groupId, false);

    public void SetGroupId(int id) => groupId = id;
}

/// <summary>No boost of the host's works for the visitor, and none of the visitor's is shown there.</summary>
public class VisitModifiersHandler : IModifiersHandler
{
    public Signal<ModifierModel> addModifierSignal { get; } = new();
    public Signal modifiersInitSignal { get; } = new();
    public List<ModifierModel> modifiers { get; } = [];

    public void Init(Dictionary<int, RawUserModifierData?>? data) { }

    public void Update(Dictionary<int, RawUserModifierData?>? data) { }

    public bool HasModifier(int id) => false;

    /// <summary>A strategy that finds no modifier, as there are none here.</summary>
    public BaseModifierStrategy GetStrategy(string type) => ModifierStrategyFactory.CreateModifierStrategy(type);
}

/// <summary>The host's order board shows no orders to the visitor, and takes none.</summary>
public class VisitOrderController : IOrderController
{
    public List<OrderModel> orders { get; } = [];
    public bool hasActiveSlot => true;
    public bool isAnyOrderReady => false;

    public void InitSlots(List<UpgradeLabel> upgradeSlotLockList) { }

    public void UpdateSlots(List<RawSlotLocationData> slots, int upgradeIndex) { }

    public void SetObjectModel(BaseOrderboardModel board) { }

    public void SetListeners(
        Action<OrderModel, Point?> sendComplete,
        Action<OrderModel> sendCancel,
        Action<OrderModel, int> sendSkip
    ) { }

    public void SetEnabled(bool value) { }

    public void Clear() { }
}

/// <summary>The gifts that wait for the host stand on the host's location as the host will find them, and stay the host's to place.</summary>
public class VisitedInboxObjectsHandler(
    BaseLocationModel locationModel,
    LocationIsometricLayout layout,
    IUserData userData
) : InboxObjectsHandler(locationModel, layout, userData)
{
    protected override void SendPlaceCommand(
        Dictionary<string, RawPlaceInboxObject> placements,
        List<ObjectModel> ghosts,
        List<InboxObjectModel> taken
    ) { }
}

/// <summary>
/// A friend's visit cooldown, counted down on the player's own clock: when it ends, the friend's visit energy is
/// whole again, and the server, which renews it by itself, is not asked.
/// </summary>
public class VisitTimerBehavior(ITriggerable target, TimerController timerController)
    : TimerBehavior(target, timerController)
{
    protected override void OnTrigger()
    {
        if (target is FriendBehavior friend)
            friend.OnVisitTimerTrigger();
    }

    /// <summary>The neighbour always tells the seconds left, 0 when the record had none.</summary>
    public override void UpdateTime(int? timeLeft) => timer.UpdateTime(timeLeft ?? 0);

    protected override BaseTimer CreateTimer(ITriggerable target) => new(target);
}
