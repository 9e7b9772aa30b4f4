namespace Furrowdale.Resources;

/// <summary>Why a ware cannot be built now. Of several reasons, the first in this order is shown.</summary>
public enum WareLock
{
    None,
    Level,
    Quest,
    Research,
    BuildLimit,
    Location,
    SeasonStage,
}

// What keeps a ware from being built. Nothing here is stored: every answer follows the player's present state.
public abstract partial class WareModel : IEventEntity, IEpisodeEntity, ISeasonEntity
{
    public WareLock lockState =>
        !isEnabledForLevel ? WareLock.Level
        : isLockedByQuest ? WareLock.Quest
        : isLockedByResearch ? WareLock.Research
        : !isEnabledToBuild ? WareLock.BuildLimit
        : !isCanBuildHere ? WareLock.Location
        : IsLockedBySeasonStage() ? WareLock.SeasonStage
        : WareLock.None;

    public bool isEnabledForLevel => playerLevel >= level;
    public bool isEnabledForVipLevel => resourcesHandler.vipLevelHandler.level >= staticModel.vipLevel;
    public bool isEnabledToBuild => !HasBuildLimits() || GetBuildObjectCount() < GetBuildLimit();
    public virtual bool enableBuildLimitReachedDescription => true;

    /// <summary>
    /// A gift ware is for the friend's location being visited, not for the place of the player's own that the visit set
    /// off from; any other ware is for the player's location shown.
    /// </summary>
    public virtual bool isCanBuildHere =>
        isSocial == userData.visitHandler.isVisiting
        && (
            isSocial
                ? IsEnabledForLocation(userData.visitHandler.locationId)
                : userData.locationHandler.IsActiveLocation(locationId)
        );

    public bool isLockedByQuest =>
        staticModel.requiredQuestIds.Exists(id => userData.questsHandler.GetQuestModel(id) is not { isArchived: true });
    public string requiredQuestDescription => Translator.Translate(AbstractWareData.RequiredQuestDescription);

    public bool hasRequiredResearch => staticModel.requiredResearchId > 0;
    public bool isLockedByResearch => GetLockedResearch() is { isCompleted: false };
    public bool isLockedForStoreByResearch => GetLockedResearch() is { stageIndex: 0 };

    public int eventId => staticModel.eventId;
    public int episodeId => staticModel.episodeId;
    public int seasonId => staticModel.seasonId;
    public EventModel? eventModel { get; set; }
    public EpisodeModel? episode { get; set; }
    public SeasonModel? season { get; set; }

    public bool isTimeLimited => TimeLimitedEntityUtil.IsTimeLimited(this);
    public bool isEnabledForSeason => TimeLimitedEntityUtil.IsInSeason(this);
    public bool alive => TimeLimitedEntityUtil.IsAlive(this);
    public bool isTimerViewRequired => TimeLimitedEntityUtil.IsTimerViewRequired(this);
    public ITemporary? temporaryModel => TimeLimitedEntityUtil.GetTemporaryTarget(this);

    public bool IsLockedBySeasonStage() =>
        seasonId != 0 && isEnabledForSeason && season!.activeStageIndex < staticModel.seasonStageIndex;

    public bool IsEnabledForLocation(int locationId) => this.locationId == locationId || this.locationId == 0;

    public List<QuestData> GetLockedQuests() =>
        [.. staticModel.requiredQuestIds.Select(Library.Instance.GetQuest).OfType<QuestData>()];

    public QuestData? GetLockedQuest() => GetLockedQuests().FirstOrDefault();

    public ResearchModel? GetLockedResearch() =>
        hasRequiredResearch
            ? userData.researchHandler.GetResearchModel(staticModel.requiredResearchId) as ResearchModel
            : null;

    public int GetLevelDelta() => Math.Abs(playerLevel - level);

    public virtual int GetBuildLimit() => levelLimitData.limit;

    /// <summary>How many of the ware the player owns.</summary>
    public abstract int GetBuildObjectCount();

    public bool HasBuildLimits() => GetBuildLimit() > 0;

    public virtual bool GetLockedByBuildLimitUseCursorVisible() => false;

    /// <summary>Whether the entry in force is the one that first offers the ware.</summary>
    public bool IsNew() => levelLimitData == staticModel.levelLimits[0];

    public LevelLimitData? GetWareDataByLevel(int level, bool canGetNull = false) =>
        staticModel.GetLevelLimitData(level, canGetNull);

    public LevelLimitData? GetNextLevelLimitData() => staticModel.GetNextLevelLimitData(levelLimitData);

    public int GetNextBuildLimitDelta() =>
        HasBuildLimits() && GetNextLevelLimitData() is { } next ? Math.Max(0, next.limit - GetBuildLimit()) : 0;

    public int GetLevelByBuildLimit() =>
        staticModel.GetLevelLimitDataByBuildCount(playerLevel, GetBuildObjectCount()).level;

    public string GetUnlockedLimitDescription() =>
        GetBuildLimit() - GetWareDataByLevel(level - 1, canGetNull: true)?.limit is > 0 and int more
            ? $"+{more} max"
            : Translator.Translate("ui_new");
}
