namespace Furrowdale.Resources;

/// <summary>A ware as this player sees it: its price and limit at their level, and what building it does.</summary>
public abstract partial class WareModel(UserData userData, AbstractWareData data) : IPurchaseResource, IResearchReward
{
    public readonly Signal buildSignal = new();

    /// <summary>Raised when the player reaches exactly the level of an entry.</summary>
    public readonly Signal<LevelLimitData> nextLevelLimitReached = new();

    protected readonly UserData userData = userData;

    // Where the player last put the ware, for the build that follows a purchase of what was missing.
    public Point? iso;
    public bool? flipped;

    List<CostModel>? buildCostModels;
    List<CostModel>? socialRewards;

    public AbstractWareData staticModel { get; } = data;

    /// <summary>The entry in force; the first one while the player's level is below all of them.</summary>
    public LevelLimitData levelLimitData { get; private set; } = data.levelLimits[0];

    /// <summary>False while the list that shows the ware is being scrolled.</summary>
    public bool isAllowToDrag { get; set; } = true;

    public int libraryId => staticModel.id;
    public int locationId => staticModel.locationId;
    public List<string> categories => staticModel.categories;
    public bool isSocial => staticModel.isSocial;
    public int level => levelLimitData.level;
    public string title => GetName();
    public string researchTitle => GetName();
    public string? iconUrl => staticModel.iconUrl;
    public string? researchIconUrl => iconUrl;
    public string? shareIconUrl => staticModel.shareIconUrl;
    public ResourcesHandler resourcesHandler => userData.resourcesHandler;

    public List<CostModel> costs => GetBuildCostModels();
    public bool isEnoughResourcesToBuild => resourcesHandler.CheckCostModels(costs);
    public string purchaseButtonText => GetActionButtonLabel();
    public virtual string purchaseDescription =>
        $"{Translator.Translate("ui_buy_resource_ware_object")}\n'{GetName()}'";
    public int spinnerMaxCount =>
        staticModel.levelLimits.Count > 1 ? 1
        : HasBuildLimits() ? GetBuildLimit() - GetBuildObjectCount()
        : 0;

    protected UserEntityCounter entityCounter => userData.entityCounter;
    protected int playerLevel => userData.player.level;

    public string GetName() => staticModel.name;

    public virtual string GetDescription() => Library.Translate(staticModel.descriptionAlias);

    public string GetActionButtonLabel() =>
        Translator.Translate(staticModel.actionAlias is { Length: > 0 } alias ? alias : "ui_button_build");

    public string GetPlaceMode() => staticModel.placeMode ?? AbstractWareData.PLACE_MODE_SINGLE;

    public string GetCursorTextureName() => staticModel.cursorIconTextureName;

    public bool IsBelongToCategory(string category) => staticModel.IsBelongsToCategory(category);

    public int GetIndex(string category) => staticModel.GetIndex(category);

    public virtual List<RandomSetChoice>? GetRandomChoices() => null;

    public List<CostData> GetCosts() => staticModel.GetCosts(playerLevel, GetBuildObjectCount());

    public List<CostData> GetBuildCosts() => GetCosts();

    public List<CostData> GetRewards() => staticModel.GetRewards(playerLevel, GetBuildObjectCount());

    public List<CostModel> GetBuildCostModels() =>
        buildCostModels ??= resourcesHandler.CreateCostModels(GetCosts(), CostTarget.WARE);

    public virtual int GetPremiumCostAmount() => resourcesHandler.GetPremiumAmountFromCosts(costs);

    public List<CostModel> GetSocialRewards() =>
        socialRewards ??= [
            .. resourcesHandler
                .CreateCostModels(GetRewards())
                .Where(reward => resourcesHandler.IsSocialReward(reward.resource))
                .OrderBy(reward => reward.resourceId),
        ];

    public void ClearCostsCache() => buildCostModels = socialRewards = null;

    public void UpdateDataByLevel(int level)
    {
        ClearCostsCache();
        levelLimitData = GetWareDataByLevel(level)!;
        if (levelLimitData.level == level)
            nextLevelLimitReached.Invoke(levelLimitData);
    }

    public virtual void HandleBuild(bool? flipped, bool activatedDrag, Point? iso)
    {
        if (!isEnabledToBuild || !isEnabledForLevel || !isCanBuildHere)
        {
            userData.cursorModesController.SetModeMain();
            return;
        }

        (this.iso, this.flipped) = (iso, flipped);
        BuildWare(flipped, activatedDrag, iso);
    }

    public virtual void BuildWare(bool? flipped, bool activatedDrag, Point? iso) { }

    public virtual void ShowBuiltObject() { }

    /// <summary>Whether the price can be paid; if not, the player is offered what is missing.</summary>
    public bool CheckCostsAndConfirm()
    {
        if (isEnoughResourcesToBuild)
            return true;

        ShowPurchaseResourceWindow();
        return false;
    }

    public void ShowPurchaseResourceWindow() => resourcesHandler.OpenPurchaseWindow(this);

    public virtual void OnPurchaseComplete()
    {
        // The purchase window may have multiplied the price, to buy for several at once.
        ClearCostsCache();
        BuildWare(flipped, false, iso);
    }
}
