/*
 * Runs an object's construction from one number, upgradeIndex: the next buildup or upgrade, with
 * its costs, level, time and icon, is looked up from it in the static model at each call. Upgrade
 * and UpgradeSkip only execute actions and leave the index alone. It moves when UpdateUpgradeIndex
 * receives data with a new index, which then refreshes the attributes, the quest locks and the
 * completion hooks. The timer tells whether work is under way.
 */
namespace Furrowdale.Objects;

// Buildups and upgrades. Whatever is asked about the next one is asked only when there is one.
public partial class ObjectModel : IUpgradable
{
    readonly ObjectUpgradeTimerBehavior upgradeTimer;
    protected readonly QuestLocker questLocker;

    /// <summary>A skip has been confirmed; its command follows.</summary>
    public Signal skipUpgradeCompleteSignal { get; } = new();

    /// <summary>The answer to a build, restore or upgrade has been applied.</summary>
    public Signal afterBuildSignal { get; } = new();

    /// <summary>
    /// Follows the timer and not the index, so an object can be constructed and under construction
    /// at once, as during an upgrade.
    /// </summary>
    public override bool isUnderConstruction => upgradeTimer.running;
    public virtual bool isBusyForUpgrade => isBusy;
    public bool isLockedByQuest => IsLockedByQuest();
    public bool isEnoughResourcesToBuild => resourcesHandler.CheckCostModels(GetBuildupCosts());
    public WorkersController? workerController => userData.locationHandler.workerController;

    protected ResourcesHandler resourcesHandler => userData.resourcesHandler;

    /// <summary>
    /// Covers buildups and upgrades alike, unlike GetNextBuildup and GetNextUpgrade. Its readers
    /// allow for null.
    /// </summary>
    ObjectUpgrade? nextConstruction => staticModel.GetNextConstruction(upgradeIndex);

    public bool HasBuildups() => staticModel.HasBuildups();

    public virtual int GetBuildupCount() => staticModel.GetBuildupCount();

    public int GetBuildupIndexInUpgrades() => staticModel.GetBuildupIndexInUpgrades(GetNextBuildup());

    /// <summary>
    /// Throws when no buildup is left, as do the worker count and time below and
    /// IsLevelReachedToBuild, which calls this. Check isConstructed first.
    /// </summary>
    public virtual int GetBuildupLevel() => GetNextBuildup()!.level;

    public virtual int GetBuildupWorkerCount() => GetNextBuildup()!.workerCount;

    public virtual int GetBuildupTime() => GetNextBuildup()!.time;

    /// <summary>
    /// Unlike the level and time, this may be asked of a finished object: null costs are then
    /// handed on.
    /// </summary>
    public List<CostModel>? GetBuildupCosts() =>
        resourcesHandler.CreateCostModels(GetNextBuildup()?.costs, CostTarget.OBJECT_BUILDUP);

    public bool IsLevelReachedToBuild() => resourcesHandler.CheckLevel(GetBuildupLevel());

    /// <summary>
    /// An empty icon address counts as missing, so the object's own icon is used for it too.
    /// </summary>
    public string? GetBuildupIconUrl() => FirstFilled(GetNextBuildup()?.iconUrl, iconUrl);

    public bool HasUpgrade() => GetNextUpgrade() != null;

    public ObjectUpgrade? GetNextUpgrade() => staticModel.GetNextUpgrade(upgradeIndex);

    /// <summary>
    /// Needs HasUpgrade to be true, or it throws; the same goes for the two methods below and
    /// IsLevelReachedToUpgrade.
    /// </summary>
    public int GetUpgradeLevel() => GetNextUpgrade()!.level;

    public int GetUpgradeWorkerCount() => GetNextUpgrade()!.workerCount;

    public int GetUpgradeTime() => GetNextUpgrade()!.time;

    public List<CostModel>? GetUpgradeCosts() =>
        resourcesHandler.CreateCostModels(GetNextUpgrade()?.costs, CostTarget.OBJECT_UPGRADE);

    public bool IsEnoughResourcesToUpgrade() => resourcesHandler.CheckCostModels(GetUpgradeCosts());

    public bool IsLevelReachedToUpgrade() => resourcesHandler.CheckLevel(GetUpgradeLevel());

    public string? GetUpgradeIconUrl() => FirstFilled(GetNextUpgrade()?.attributes?.iconUrl, iconUrl);

    public string? GetUpgradeDescriptionAlias() => nextConstruction?.descriptionAlias;

    public string GetUpgradeButtonAlias() => nextConstruction?.buildButtonAlias ?? "";

    public virtual string GetQuestDescriptionAlias() =>
        isConstructed ? "ui_upgrade_required_quest_descr" : "ui_buildup_required_quest_descr";

    public bool IsLockedByQuest() => questLocker.IsLockedByQuest();

    public List<IQuestLocker>? GetLockedQuests() => questLocker.GetLockedQuests();

    public void ShowQuestWindow(int questId) => questLocker.ShowQuestWindow(questId);

    public virtual bool CanUpgrade() => !isBusy && isOnActiveLocation;

    public IEntityAction GetShowUpgradeWindowAction() => new ShowUpgradeWindowAction(this, userData);

    public void Upgrade(List<int> selectedWorkerIds, bool closeWindowRequired)
    {
        // Drops a second request while a command awaits its answer. The windows then stay open as
        // well, whatever closeWindowRequired says.
        if (isProcessing)
            return;
        new ObjectUpgradeAction(this, userData, selectedWorkerIds).Execute();
        if (closeWindowRequired)
            userData.uiModel.CloseAllWindowsAndPanels();
    }

    public void UpgradeSkip()
    {
        if (!isProcessing)
            new ObjectUpgradeSkipAction(this, userData).Execute();
    }

    public BaseTimer GetUpgradeTimer() => upgradeTimer.timer;

    public int GetConstructionSkipPrice() => upgradeTimer.GetSkipPrice();

    /// <summary>Whether work of that many seconds would end before the object, or its location, is gone.</summary>
    public bool IsEnoughTimeForWork(int time) =>
        isLifetimeLimited
            ? time < lifeTimer.timer.secondsLeft
            : GetUserLocation()?.temporaryModel is not { } limit || time < limit.timer.secondsLeft;

    public void ConfirmActivation(IAction confirmAction) =>
        userData.eventsHandler.ConfirmEventEntityActivation(GetName(), confirmAction);

    /// <summary>
    /// The workers are looked up only while the object is busy or under construction; otherwise the
    /// list is empty, never null.
    /// </summary>
    public List<CharacterModel> GetWorkingCharacters() =>
        isBusy || isUnderConstruction ? userData.locationHandler.GetWorkingCharactersInObject(instanceId) : [];

    public string? GetRecruitsImageUrl() => userData.locationHandler.GetRecruitsImageUrl();

    public string? GetLocationContextImageUrl() => userData.locationHandler.GetLocationContextImageUrl(waterObject);

    public virtual void AfterBuildCommandUpdate() => afterBuildSignal.Invoke();

    /// <summary>
    /// Sets the bare index. Attributes, quest locks and completion hooks are left as they were,
    /// unlike in UpdateUpgradeIndex.
    /// </summary>
    protected virtual void SetUpgradeIndex(int value) => upgradeIndex = value;

    /// <summary>
    /// With nothing left to construct, the locker is given null. This has to run after the index
    /// changes, since nextConstruction is looked up from it.
    /// </summary>
    protected virtual void SetBlockedConstructionQuests() =>
        questLocker.SetQuestIds(nextConstruction?.requiredQuestIds);

    /// <summary>A buildup or an upgrade has been finished.</summary>
    protected virtual void AfterUpgrade() => SetBlockedConstructionQuests();

    protected virtual void OnLastBuildupComplete() => AfterLastBuildup();

    protected virtual void AfterLastBuildup() { }

    void UpdateUpgradeIndex(RawUserObjectData data)
    {
        // isConstructed depends on upgradeIndex, so its old value is taken before the index
        // changes. A missing index counts as 0.
        var (index, wasConstructed) = (data.upgrade_index ?? 0, isConstructed);
        // Repeated data with the same index stops here, so the hooks below run once for a change
        // and not at each update.
        if (index == upgradeIndex)
            return;
        upgradeIndex = index;
        // Refreshes objectAttributes from the new index first, so that overrides of AfterUpgrade
        // already see the new attributes.
        UpdateUpgrade();
        AfterUpgrade();
        // True only on the step that ends the last buildup. With buildups 1 and 2, going from 1 to
        // 2 runs the hook, while a later upgrade from 2 to 3 does not, as the object was already
        // constructed.
        if (!wasConstructed && isConstructed)
            OnLastBuildupComplete();
    }
}
