namespace Furrowdale.Quests.Objects;

/// <summary>A type of quest map: phases of quest chains, played one chain a phase.</summary>
[LibraryType(ObjectType.TYPE_QUEST_MAP)]
public class QuestMapObjectData : AbstractObjectData<QuestMapObjectAttributes>
{
    public List<QuestPhaseData> phases => attributes.questPhases;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new QuestMapObjectModel(record, this, userData);

    public override GraphicStateData GetDefaultConstructedState() => phases.FirstOrDefault()?.state!;
}

/// <summary>The library settings of a quest map.</summary>
public class QuestMapObjectAttributes : AbstractObjectAttributes
{
    public bool cyclical { get; private set; }
    public bool savePassedChains { get; private set; }
    public bool showStageProgress { get; private set; }
    public string stageAlias { get; private set; } = "";
    public string finishedStateTextAlias { get; private set; } = "";
    public int finishedStateFileId { get; private set; }
    public GraphicStateData? finishedState { get; private set; }
    public List<QuestPhaseData> questPhases { get; private set; } = [];
    public string? finishedStateImageUrl => field ??= Library.Instance.GetFileUrl(finishedStateFileId);

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawQuestMapObjectAttributes)attributes;
        (cyclical, savePassedChains, showStageProgress) = (
            data.cyclical == 1,
            data.save_passed_chains == 1,
            data.show_stage_progress == 1
        );
        (stageAlias, finishedStateTextAlias) = (data.stage_alias ?? "", data.finished_state_text_alias ?? "");
        finishedStateFileId = data.finished_state_image_file_id ?? 0;
        finishedState = data.finished_state_id is { } finished ? GetHideableState(finished) : null;
        if (data.quest_phases is not [_, ..] phases)
            throw new InvalidDataException("[quest map] Empty array of quest phase");
        questPhases = phases.ConvertAll(phase => new QuestPhaseData(phase, GetState));
    }
}

/// <summary>A phase of a quest map: its chains, its time limit, and what prolonging and reactivating it cost.</summary>
public class QuestPhaseData
{
    readonly RawQuestPhaseData data;

    public QuestPhaseData(RawQuestPhaseData data, Func<int?, GraphicStateData> getState)
    {
        this.data = data;
        reactivateCosts = CostData.CreateCosts(data.reactivate_costs);
        state = getState(data.state_id);
        state.hideable = true;
        if (data.failed_state_id >= 1)
            (failedState = getState(data.failed_state_id)).hideable = true;
        if (data.quest_chains is not [_, ..] chains)
            throw new InvalidDataException("[quest map] Empty quest chain");
        questChains = chains.ConvertAll(chain => new QuestChainData(chain, getState));
        prolongConfigs = data.prolong_config?.ConvertAll(config => new QuestPhaseProlongData(config));
    }

    public int index => data.index;
    public int time => data.time;
    public int prolongEnabledTime => data.prolong_enabled_time;
    public int reactivateTime => data.reactivate_time;
    public List<CostData> reactivateCosts { get; }
    public bool randomizeQuestChain => data.randomize_quest_chain == 1;
    public GraphicStateData state { get; }
    public GraphicStateData? failedState { get; }
    public int backgroundFileId => data.background_file_id;
    public string nameAlias => data.name ?? "";
    public string shortDescription => data.short_description ?? "";
    public string startStateShortDescription => data.start_state_short_description ?? "";
    public string startStateDescription => data.start_state_description ?? "";
    public string completeStateDescription => data.complete_state_description ?? "";
    public string completeStateShortDescription => data.complete_state_short_description ?? "";
    public string reactivateDescription => data.reactivate_description ?? "";
    public List<QuestChainData> questChains { get; }
    public List<QuestPhaseProlongData>? prolongConfigs { get; }
    public string? backgroundUrl => field ??= Library.Instance.GetFileUrl(backgroundFileId);

    public QuestChainData? GetQuestChainData(int startQuestId) =>
        questChains.Find(chain => chain.startQuestId == startQuestId);
}

/// <summary>One prolongation of a phase: the seconds that it adds and its price.</summary>
public class QuestPhaseProlongData(RawProlongConfig data)
{
    public int time { get; } = data.time;
    public List<CostData>? costs { get; } = data.costs is null ? null : CostData.CreateCosts(data.costs);
}

/// <summary>A chain of quests that a phase offers, with its own reward and looks.</summary>
public class QuestChainData
{
    static readonly Color defaultArrowColor = Color.FromBytes(255, 242, 209);

    readonly RawQuestChainData data;

    public QuestChainData(RawQuestChainData data, Func<int?, GraphicStateData> getState)
    {
        this.data = data;
        rewards = CostData.CreateRewards(data.rewards);
        rewardIconPosition = new(data.reward_icon_position?.x ?? 0, data.reward_icon_position?.y ?? 0);
        arrowColor = ColorUtil.HexToColor(data.arrow_color, defaultArrowColor);
        if (data.state_id != 0)
            (state = getState(data.state_id)).hideable = true;
        if (data.failed_state_id != 0)
            (failedState = getState(data.failed_state_id)).hideable = true;
    }

    public int index => data.index;
    public int startQuestId => data.start_quest_id ?? 0;
    public string nameAlias => data.name ?? "";
    public string descriptionAlias => data.description ?? "";
    public List<CostData> rewards { get; }
    public Point rewardIconPosition { get; }
    public Color arrowColor { get; }
    public GraphicStateData? state { get; }
    public GraphicStateData? failedState { get; }
    public int backgroundFileId => data.background_file_id ?? 0;
    public int iconFileId => data.icon_file_id ?? 0;
    public int rewardIconFileId => data.reward_icon_file_id ?? 0;
    public string? backgroundUrl => field ??= Library.Instance.GetFileUrl(backgroundFileId);
    public string? iconUrl => field ??= Library.Instance.GetFileUrl(iconFileId);
    public string? rewardIconUrl => field ??= Library.Instance.GetFileUrl(rewardIconFileId);
}

/// <summary>A quest map's record on the wire.</summary>
[UserObjectRecord(ObjectType.TYPE_QUEST_MAP)]
public class RawQuestMapUserObjectData : RawFakeWorkUserObjectData
{
    public RawQuestMapResponse? quest_map;
}

/// <summary>Where a quest map stands: its phase, the chain chosen in it, and its time limit.</summary>
public class RawQuestMapResponse
{
    public int? current_phase;
    public int current_chain;
    public string? status;
    public int prolong_count;
    public bool reactivated;
    public int? time_left;
    public Dictionary<string, int[]>? past_phases;
}
