namespace Furrowdale.Characters;

/// <summary>
/// A pet that the player owns. It lives in its house, is hungry until it is fed, may follow the avatar while the meal
/// lasts, and rises in level with the pet coins that it earns. Its state follows the server's record.
/// </summary>
public partial class PetModel : VisitorPetModel
{
    public const int MOVE_DISTANCE = 5;

    readonly CharacterTimerBehavior timerBehavior;
    List<CostModel> supplyCosts = [];
    PetSupplyAction? supplyAction;
    PetFollowAction? followAction;
    PetDismissAction? dismissAction;
    PetRenameShowWindowAction? showRenameWindowAction;
    PetLevelUpWindowModel? levelUpWindowModel;

    public PetModel(
        RawCharacterLocationData data,
        AbstractCharacterData staticModel,
        CharacterAppearanceHandler? appearance,
        IUserData userData,
        CharactersHandler charactersHandler
    )
        : base(data, staticModel, appearance, userData, charactersHandler)
    {
        timerBehavior = new(this, userData.timerController);
        player = userData.player;
        player.changePetSignal.Add(OnChangePetId);
        UpdatePetProperties(data, handleLevelUp: false);
        charactersHandler.AttachPetToHouse(this);
        petMoveBehavior.pathRequestPriority = PathRequestPriority.AvatarPet;
    }

    /// <summary>The pet's state changed.</summary>
    public Signal changeSignal { get; } = new();

    /// <summary>A command on the pet has been answered.</summary>
    public Signal afterUpdateSignal { get; } = new();

    /// <summary>The pet must stop following.</summary>
    public Signal removeFromAvatarSignal { get; } = new();

    public PlayerModel player { get; }
    public AvatarModel? avatar { get; set; }
    public PetHouseModel? petHouse { get; set; }
    public int petCoinAmount { get; private set; }

    /// <summary>Pet coins that lie on the map and are counted once they are picked up.</summary>
    public int droppedDelta { get; private set; }
    public bool viewInitialized { get; private set; }
    public PetData petData => (PetData)staticModel;
    public PetLevelData levelData { get; private set; } = null!;
    public PetLevelData nextLevelData { get; private set; } = null!;
    public PetLevelData maxLevelData => petData.maxLevelData;

    public bool isHungry => !timerBehavior.running;
    public bool isFollower => player.petId == instanceId && !isHungry;
    public bool isFree => !isFollower && !isHungry && !isWorking;
    public override bool canWork => isFree && isFreeForWork;
    public bool canFeed => isHungry && userData.resourcesHandler.CheckCostModels(supplyCosts);
    public bool canFollow => isFree && player.petId <= 0;
    public bool canDismiss => isFollower;
    public bool isAttachedToAvatar => avatar != null && avatar.petBehavior.GetPet() == this;
    public bool isRewardState => petRewardBehavior.isRewardState;
    public int level => levelData.level;
    public int followDuration => levelData.cycle;
    public List<CostModel> costs => supplyCosts;
    public override string groupName => CharacterGroup.PETS;
    public override bool canMove => petMoveBehavior.canMove;
    public override bool canHandleActions => isRewardState;

    // A tap on a pet with a find takes the find; it does not pick the pet up to be walked.
    public override bool disallowSelect => isRewardState || base.disallowSelect;
    public override bool isoCursorViewRequired => isRewardState;
    public string? panelIconUrl => appearanceBehavior.panelIconUrl;
    public override string headerText => $"{Translator.Translate("ui_window_header_level")} {level}";
    public override string shareMessage => Translator.Translate("ui_pet_level_up_description");

    public void UpdatePetCoinAmount(int delta)
    {
        if (delta == 0)
            return;
        (petCoinAmount, droppedDelta) = PetCoinCount.Collect(petCoinAmount, droppedDelta, delta);
        SetPetLevel(handleLevelUp: true);
        changeSignal.Invoke();
    }

    public BaseTimer GetTimer() => timerBehavior.timer;

    public List<CostModel> GetSupplyCosts() => supplyCosts;

    /// <summary>What one meal brings: the pet coins first, then the level's chance rewards.</summary>
    public List<RandomCostModel> GetRewards() =>
        [
            levelData.petCoinReward.CreateModel(userData.uiModel),
            .. userData.resourcesHandler.CreateRandomCostModels(levelData.reward),
        ];

    public int GetLevelMinCoins() => levelData.petCoin;

    public int GetLevelMaxCoins() => level < maxLevelData.level ? nextLevelData.petCoin : maxLevelData.petCoin;

    public string? GetModifierIconUrl() => Library.Instance.GetFileUrl(levelData.iconFileId);

    public override string? GetLocationContextImageUrl() => userData.locationHandler.GetLocationContextImageUrl();

    public override IEntityAction? GetMainAction() => new PetModifierRewardGetAction(this);

    protected override void UpdateDomainProperties(RawCharacterLocationData data)
    {
        UpdatePetProperties(data, handleLevelUp: true);
        UpdateMoveBehavior();
        changeSignal.Invoke();
    }

    /// <summary>A pet works where its record says, as a villager does: a pet site's party is of pets.</summary>
    protected override WorkerBehaviorBase CreateWorkerBehavior() => new WorkerBehavior(moveBehavior);

    protected override AppearanceBehavior CreateAppearanceBehavior(CharacterAppearanceHandler? appearance) =>
        new PetAppearanceBehavior(appearance, staticModel);

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        viewInitialized = false;
        timerBehavior.Clear();
        player.changePetSignal.Remove(OnChangePetId);
        userData.petsHandler.Remove(this);
        (supplyAction, followAction, dismissAction) = (null, null, null);
    }

    protected override void ClearSpecifiedSignals()
    {
        base.ClearSpecifiedSignals();
        changeSignal.RemoveAll();
    }

    void UpdatePetProperties(RawCharacterLocationData data, bool handleLevelUp)
    {
        // A meal that is over has no time left; 0 would only trigger once more.
        timerBehavior.UpdateTime(data.time_left > 0 ? data.time_left : null);
        supplyCosts = userData.resourcesHandler.CreateCostModels(
            CostData.CreateCosts(data.supply_costs),
            CostTarget.PET_SUPPLY
        ) ?? [];
        SetPetCoinAmount(data.petcoin);
        SetPetLevel(handleLevelUp);
        petRewardBehavior.UpdateModifierState(data.modifiers);
    }

    /// <summary>A rise is dropped on the map while the pet is drawn, and counted when it is picked up.</summary>
    void SetPetCoinAmount(int? petcoin)
    {
        if (petcoin is not { } value)
            return;
        (petCoinAmount, droppedDelta, var drop) = PetCoinCount.Update(
            petCoinAmount,
            droppedDelta,
            value,
            viewInitialized
        );
        if (drop > 0)
            DropPetCoinLoot(drop);
    }

    void DropPetCoinLoot(int delta) =>
        userData.resourcesHandler.DropPetCoinFakeLoot(
            delta,
            isFollower ? DropLootPosition.PET : DropLootPosition.FAKE_WORLD_CENTER,
            this
        );

    void SetPetLevel(bool handleLevelUp)
    {
        if (!UpdateLevel())
            return;
        (appearanceBehavior as PetAppearanceBehavior)?.SetPetLevel(level);
        if (handleLevelUp)
            ShowLevelUpWindow();
    }

    // Below the first threshold a pet is at its first level.
    bool UpdateLevel()
    {
        var reached = petData.GetLevelDataByPoint(petCoinAmount) ?? petData.levels[0];
        if (levelData == reached)
            return false;
        levelData = reached;
        nextLevelData = petData.GetLevelData(reached.level + 1);
        return true;
    }

    void ShowLevelUpWindow() =>
        userData.uiModel.ShowWindow(levelUpWindowModel ??= new(this), isModal: true, ignoreIfQueued: false);

    void OnChangePetId()
    {
        if (!isFollower && !isAttachedToAvatar)
            return;
        UpdateMoveBehavior();
        changeSignal.Invoke();
    }
}

/// <summary>
/// How a pet's coins are counted: a rise while the pet is on the map lies there as loot until it is picked up, and
/// what still lies there is never counted twice.
/// </summary>
public static class PetCoinCount
{
    /// <summary>The server's new total; gives the counted coins, the coins lying on the map, and the coins to drop.</summary>
    public static (int amount, int dropped, int drop) Update(int amount, int dropped, int value, bool onMap)
    {
        if (value == amount + dropped)
            return (amount, dropped, 0);
        var delta = value - amount - dropped;
        if (delta > 0 && onMap)
            return (amount, dropped + delta, delta);
        // What still lies on the map is part of the new total, and is counted when it is picked up.
        dropped = Math.Clamp(dropped, 0, Math.Max(value, 0));
        return (value - dropped, dropped, 0);
    }

    /// <summary>Coins picked up; no more is counted than lay on the map.</summary>
    public static (int amount, int dropped) Collect(int amount, int dropped, int delta)
    {
        var credit = Math.Min(delta, dropped);
        return (amount + credit, dropped - credit);
    }
}
