namespace Furrowdale.Objects.Special;

/// <summary>
/// An object that wishes for goods: while a wish runs the player may fulfil or refuse it, and after it comes a
/// cooldown. The server decides every wish; the object asks for the next one as soon as a cooldown is over.
/// </summary>
public class ObjectWishModel : FakeWorkTargetModel
{
    public const string TIMER_TYPE_ACTIVE = "active";

    readonly WishObjectTimerBehavior wishTimerBehavior;
    ShowWishObjectWindowAction? showWindowAction;

    public ObjectWishModel(RawUserObjectData data, ObjectWishData staticModel, IUserData userData)
        : base(data, staticModel, userData)
    {
        wishTimerBehavior = new(this, userData.timerController);
        maxLevelData = attributes.maxLevelData;
        objectWishController = userData.CreateObjectWishController(this);
        UpdateDomainProperties(data);
    }

    public int wishExp { get; private set; }

    /// <summary>0 until the first record.</summary>
    public int level { get; private set; }
    public string? timerType { get; private set; }
    public List<CostModel>? wishCost { get; private set; }
    public CostModel? mainReward { get; private set; }
    public int wishExpReward { get; private set; }
    public CostModel? wishCoinReward { get; private set; }
    public WishLevel? maxLevelData { get; }
    public ObjectWishControllerBase objectWishController { get; }

    public bool hasActiveWish => isTimerRunning && timerType == TIMER_TYPE_ACTIVE;
    public bool isOnCooldown => isTimerRunning && timerType != TIMER_TYPE_ACTIVE;
    public bool isReadyToGenerateWish =>
        !isTimerRunning && timerType != TIMER_TYPE_ACTIVE && isConstructed && isOnActiveLocation;
    public bool isEnoughResourceToComplete => resourcesHandler.CheckCostModels(wishCost);
    public string descriptionAlias => Library.Translate(attributes.descriptionAlias);
    public string levelUpDescription => Library.Translate(attributes.levelUpDescriptionAlias);
    public string? progressFillUrl => attributes.progressFillUrl;
    public string? wishXpIconUrl => attributes.wishXpIconUrl;

    // The base constructor asks for the look before there is a timer.
    bool isTimerRunning => wishTimerBehavior is { running: true };
    WishAttributes attributes => (WishAttributes)objectAttributes;

    public int GetMinXPForLevel() => attributes.GetMinXPForLevel(level);

    public int GetMaxXPForLevel() =>
        maxLevelData is { } top && level >= top.level ? top.wishXp : attributes.GetMinXPForLevel(level + 1);

    public BaseTimer GetTimer() => wishTimerBehavior.timer;

    public int GetSkipPrice() => wishTimerBehavior.GetSkipPrice();

    public string? GetBackgroundImageUrl() =>
        attributes.backgroundImageFileId >= 1
            ? Library.Instance.GetFileUrl(attributes.backgroundImageFileId)
            : GetLocationContextImageUrl();

    public string GetShareTitle() =>
        Translator.Translate(attributes.shareTitleAlias ?? "", new() { ["level"] = $"{level}" });

    public string GetShareDescription() => Library.Translate(attributes.shareDescriptionAlias);

    public string? GetShareIconUrl() => Library.Instance.GetFileUrl(attributes.shareIconFileId);

    public void ShareLevelUp() =>
        userData.sharingActivity.ShareObjectWishLvlUp(GetShareTitle(), GetShareDescription(), GetShareIconUrl());

    public void WishGenerate() => objectWishController.WishGenerate();

    public void WishComplete() => objectWishController.WishComplete();

    public void WishCancel() => objectWishController.WishCancel();

    public void SkipCooldown() => objectWishController.SkipCooldown();

    /// <summary>A wish has been asked for and not yet answered.</summary>
    public bool isWishAsked { get; set; }

    /// <summary>
    /// A rest that ended while the game was closed leaves a record that is ready, and none follows it. A record that
    /// comes while a wish is being asked for is older than the wish, and asks for none.
    /// </summary>
    public void GenerateIfReady()
    {
        if (isReadyToGenerateWish && !isWishAsked)
            WishGenerate();
    }

    public ShowWishObjectWindowAction GetShowWindowAction() => new(this, userData);

    public override IEntityAction GetMainAction() => showWindowAction ??= GetShowWindowAction();

    protected override GraphicStateData GetConstructedState() =>
        hasActiveWish ? attributes.stateWish : attributes.stateIdle;

    protected override void UpdateDomainProperties(RawUserObjectData data)
    {
        base.UpdateDomainProperties(data);
        if (data is not RawWishUserObjectData record)
            throw new InvalidDataException("ObjectWishModel. The record is not of an object wish");
        if (record.object_wish is not { } wish)
            return;
        wishExp = wish.object_wish_xp;
        wishTimerBehavior.UpdateTime(wish.time_left);
        timerType = wish.type_timer;
        if (wish.wish_reward is not { } reward)
            (wishCost, mainReward, wishCoinReward, wishExpReward) = (null, null, null, 0);
        else
        {
            mainReward = resourcesHandler.CreateCostModel(CostData.Create(reward));
            wishCost = resourcesHandler.CreateCostModels(CostData.CreateCosts(wish.wish_costs), CostTarget.OBJECT_WISH);
            wishCoinReward = wish.wish_coin_reward is { } coins
                ? resourcesHandler.CreateCostModel(CostData.Create(coins))
                : null;
            wishExpReward = wish.wish_xp_reward ?? 0;
        }
        var previous = level;
        level = wish.level;
        if (previous > 0 && previous != level)
            userData.uiModel.ShowWindow(new ObjectWishLevelUpWindowModel(this), isModal: true);
        GenerateIfReady();
    }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        wishTimerBehavior.Clear();
    }
}
