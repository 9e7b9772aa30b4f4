namespace Furrowdale.Objects.Production;

/// <summary>
/// The state of one research: stages done, whether it is open to the player, and the stage to run next. A visited
/// player's research centre uses it as it is.
/// </summary>
public class BaseResearchModel
{
    public const string STATUS_COMPLETED = "completed";

    protected readonly IUserData userData;
    protected bool oldStartedState;

    bool _completed;
    int _stageIndex;

    public BaseResearchModel(ResearchData staticModel, IUserData userData)
    {
        this.staticModel = staticModel;
        this.userData = userData;
        unlockResource = userData.resourcesHandler.GetResource(staticModel.resourceId);
        UpdateParams(null);
    }

    public ResearchData staticModel { get; }

    /// <summary>The resource whose possession opens the research; null when the player has no such resource.</summary>
    public GameResource? unlockResource { get; }

    /// <summary>Its research centre names it as the research that it runs or holds.</summary>
    public bool researchInProgress { get; set; }

    /// <summary>The next stage to run, or the one running; null after the last.</summary>
    public RawStageData? rawStage { get; private set; }

    public int stageIndex => _stageIndex;
    public bool isResearchStarted => stageIndex > 0;
    public bool isCompleted => _completed;
    public bool isUnlocked => unlockResource is { amount: > 0 } && !isCompleted;
    public bool isLocked => !isCompleted && unlockResource is not { amount: >= 1 };

    /// <summary>A press on a locked research says which find opens it, rather than nothing.</summary>
    public void TellWhatOpensIt()
    {
        if (isLocked && unlockResource is { } notes)
            userData.uiModel.ShowInfoNotification(
                Translator.Translate("ui_research_opened_by", new() { ["resource_name"] = notes.name })
            );
    }

    public int cycleTime => rawStage?.time ?? 0;
    public int workerCount => rawStage?.worker_count ?? 0;
    public int stagesCount => staticModel.stages.Count;
    public bool isGold => staticModel.type == ResearchType.GOLD;
    public int instanceId => staticModel.id;
    public int objectId => staticModel.objectId;
    public int groupId => staticModel.groupId;
    public int sortIndex => staticModel.index;
    public string title => staticModel.title;
    public string? iconUrl => staticModel.imageFileUrl;

    public string GetStringCycleTime() => StringUtils.TimeInUSFormat(cycleTime, 2, " ");

    public virtual void Update(RawResearchResponse? data)
    {
        if (data == null)
            return;
        oldStartedState = isResearchStarted;
        UpdateParams(data);
    }

    protected virtual void UpdateParams(RawResearchResponse? data)
    {
        _stageIndex = data?.stage_index ?? 0;
        rawStage = staticModel.GetStage(_stageIndex + 1);
        _completed = data?.status == STATUS_COMPLETED;
    }
}
