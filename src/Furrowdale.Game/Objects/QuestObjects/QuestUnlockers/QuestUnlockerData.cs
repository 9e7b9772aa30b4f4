namespace Furrowdale.Quests.Objects;

/// <summary>A type of quest unlocker: a chain of stages that ends in a villager or in resources.</summary>
[LibraryType(ObjectType.TYPE_QUEST_UNLOCKER)]
public class QuestUnlockerData : AbstractObjectData<QuestUnlockerAttributes>
{
    public int shareBackgroundImageFileId => attributes.shareBackgroundImageFileId;
    public bool isEventLayout => attributes.rewardConfig.isEventLayout;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new QuestUnlockerModel(record, this, userData);

    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawQuestUnlockerUserData { quest_unlocker = new() }, flipped);

    public override GraphicStateData GetDefaultConstructedState() => attributes.state;

    public int GetStartQuestId() => attributes.startQuestId;

    public GraphicStateData? GetGraphicStateForQuest(int questId) =>
        attributes.questProgressStates.Find(progress => progress.questId == questId)?.state;

    public GraphicStateData? GetGraphicState(int stateId) =>
        attributes.questProgressStates.Find(progress => progress.stateId == stateId)?.state;

    public WindowBaseModel? CreateWindowModel(QuestUnlockerModel target) =>
        attributes.rewardConfig.CreateWindowModel(target);

    public QuestUnlockerRewardCommand? CreateUnlockRewardCommand(QuestUnlockerModel target) =>
        attributes.rewardConfig.CreateUnlockRewardCommand(target);

    protected override void SetAttributes(AbstractObjectAttributes attributes)
    {
        base.SetAttributes(attributes);
        if (
            attributes is QuestUnlockerAttributes { rewardConfig: CharacterUnlockerConfig config }
            && config.GetType() == typeof(CharacterUnlockerConfig)
        )
            Library.Instance.GetCharacterData(config.characterId)?.AddUnlocker(this);
    }
}

/// <summary>The library settings of a quest unlocker.</summary>
public class QuestUnlockerAttributes : SingleStateAttributes
{
    public const string CHARACTER = "character";
    public const string RESOURCE = "resource";

    public int startQuestId { get; private set; }
    public List<QuestProgressData> questProgressStates { get; private set; } = [];
    public QuestUnlockerConfig rewardConfig { get; private set; } = null!;
    public int shareBackgroundImageFileId { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawQuestUnlockerAttributes)attributes;
        startQuestId = data.start_quest_id;
        var config = data.unlock_config ?? throw new InvalidDataException("Unlock config data must be not null");
        rewardConfig = config.type switch
        {
            CHARACTER => new CharacterUnlockerConfig(config),
            RESOURCE => new ResourceUnlockerConfig(config),
            _ => throw new InvalidDataException($"Unknown unlocker config type [{config.type}]"),
        };
        shareBackgroundImageFileId = data.share_background_image_file_id ?? 0;
        questProgressStates = [];
        // A stage whose look the object does not have keeps the look before it, rather than showing nothing.
        foreach (var progress in data.quest_progress_states ?? [])
        {
            var state = GetHideableState(progress.state_id);
            if (state is EmptyGraphicStateData)
                Logger.LogError(
                    $"[quest unlocker attributes] quest {progress.quest_id} names state {progress.state_id}, which the object has not"
                );
            else
                questProgressStates.Add(new(progress.quest_id, progress.state_id, state));
        }
    }
}

/// <summary>The look that an unlocker takes once a quest of its chain is done.</summary>
public record QuestProgressData(int questId, int stateId, GraphicStateData state);

/// <summary>The names of the window layouts.</summary>
public static class QuestUnlockerType
{
    public const string TYPE_BASIC = "basic";
    public const string TYPE_HALLOWEEN = "halloween";
    public const string TYPE_THANKSGIVING_DAY = "thanksgiving_day";
    public const string TYPE_CHRISTMAS = "christmas";
}

/// <summary>What an unlocker gives at the end, and how its window is laid out.</summary>
public class QuestUnlockerConfig
{
    public QuestUnlockerConfig(RawUnlockConfig data)
    {
        var layoutData = data.layout ?? throw new InvalidDataException("Layout config data must be not null");
        layout = layoutData.type
            is QuestUnlockerType.TYPE_HALLOWEEN
                or QuestUnlockerType.TYPE_THANKSGIVING_DAY
                or QuestUnlockerType.TYPE_CHRISTMAS
            ? new CharacterUnlockerEventLayout(layoutData)
            : new CharacterUnlockerBasicLayout(layoutData);
    }

    public QuestUnlockerLayoutConfig layout { get; }
    public bool isEventLayout => layout.isEventLayout;

    public WindowBaseModel? CreateWindowModel(QuestUnlockerModel target) => layout.CreateWindowModel(target);

    public virtual QuestUnlockerRewardCommand? CreateUnlockRewardCommand(QuestUnlockerModel unlocker) => null;
}

public class CharacterUnlockerConfig(RawUnlockConfig data) : QuestUnlockerConfig(data)
{
    public int characterId { get; } = data.character_id;

    public override QuestUnlockerRewardCommand CreateUnlockRewardCommand(QuestUnlockerModel unlocker) =>
        new QuestUnlockerGetCharacterReward(unlocker);
}

public class ResourceUnlockerConfig(RawUnlockConfig data) : QuestUnlockerConfig(data)
{
    public override QuestUnlockerRewardCommand CreateUnlockRewardCommand(QuestUnlockerModel unlocker) =>
        new QuestUnlockerGetResources(unlocker);
}

/// <summary>The base of the two window layouts of an unlocker.</summary>
public abstract class QuestUnlockerLayoutConfig
{
    public virtual bool isEventLayout => false;

    public virtual WindowBaseModel? CreateWindowModel(QuestUnlockerModel target) => null;
}

/// <summary>A goal picture with its title and text above the current stage.</summary>
public class CharacterUnlockerBasicLayout(RawUnlockLayoutConfig data) : QuestUnlockerLayoutConfig
{
    public int goalImageFileId { get; } = data.goal_image_file_id;
    public string goalTitleAlias { get; } = data.goal_title_alias ?? "";
    public string goalDescriptionAlias { get; } = data.goal_description_alias ?? "";
    public string stageAlias { get; } = data.stage_alias ?? "";
    public string stageRewardAlias { get; } = data.stage_reward_alias ?? "";
    public string? goalImageUrl => field ??= Library.Instance.GetFileUrl(goalImageFileId);

    public override WindowBaseModel CreateWindowModel(QuestUnlockerModel target) =>
        new QuestUnlockerCharacterWindowModel(target, this);
}

/// <summary>A themed window: a background, commentators and a progress bar over the whole chain.</summary>
public class CharacterUnlockerEventLayout : QuestUnlockerLayoutConfig
{
    readonly RawUnlockLayoutConfig data;
    readonly ProgressConfig progress;

    public CharacterUnlockerEventLayout(RawUnlockLayoutConfig data)
    {
        this.data = data;
        progress = data.progress_config ?? throw new InvalidDataException("Progress config data must be not null");
        stageRewards = progress.stage_rewards?.ConvertAll(reward => new StageRewardData(reward));
    }

    public override bool isEventLayout => true;
    public int backgroundFileId => data.background_image_file_id;
    public int progressFillFileId => progress.progress_fill_file_id;
    public int progressGlowFileId => progress.progress_glow_file_id;
    public int progressRewardFileId => progress.progress_reward_file_id;
    public int progressBackgroundFileId => progress.progress_background_file_id;
    public string? backgroundUrl => field ??= Library.Instance.GetFileUrl(backgroundFileId);
    public string? progressFillUrl => field ??= Library.Instance.GetFileUrl(progressFillFileId);
    public string? progressGlowUrl => field ??= Library.Instance.GetFileUrl(progressGlowFileId);
    public string? progressRewardUrl => field ??= Library.Instance.GetFileUrl(progressRewardFileId);
    public string? progressBackgroundUrl => field ??= Library.Instance.GetFileUrl(progressBackgroundFileId);
    public string rewardTitle => field ??= Library.Translate(data.stage_reward_alias);
    public string rewardDescription => field ??= Library.Translate(data.stage_reward_description_alias);
    public string goalHintDescription => field ??= Library.Translate(data.goal_hint_description_alias);
    public string completedViewTitle => field ??= Library.Translate(data.completed_view_title_alias);
    public string completedViewDescription => field ??= Library.Translate(data.completed_view_description_alias);
    public List<IRawCommentatorData> commentators => data.commentators ?? [];
    public string delimiterTextureName => progress.delimiter_texture ?? "";
    public List<StageRewardData>? stageRewards { get; }
    public bool hasStageRewards => stageRewards is [_, ..];

    public StageRewardData? GetStageReward(int stage) => stageRewards?.Find(reward => reward.stage == stage);

    public override WindowBaseModel CreateWindowModel(QuestUnlockerModel target) =>
        new EventQuestUnlockerCharacterWindowModel(target, this);
}

/// <summary>A mark on the event window's bar after a stage, with its two pictures and its hint.</summary>
public class StageRewardData(RawStageRewardData data)
{
    public int stage { get; } = data.stage;
    public int completeIconFileId { get; } = data.complete_icon_file_id;
    public int activeIconFileId { get; } = data.active_icon_file_id;
    public string hintAlias { get; } = data.hint_alias ?? "";
    public string? completeIconUrl => field ??= Library.Instance.GetFileUrl(completeIconFileId);
    public string? activeIconUrl => field ??= Library.Instance.GetFileUrl(activeIconFileId);
    public string hintText => field ??= Library.Translate(hintAlias);
}

/// <summary>An unlocker's record on the wire.</summary>
[UserObjectRecord(ObjectType.TYPE_QUEST_UNLOCKER)]
public class RawQuestUnlockerUserData : RawFakeWorkUserObjectData
{
    public RawQuestUnlockerLocationData? quest_unlocker;
}

/// <summary>The look saved for an unlocker, and whether it is done.</summary>
public class RawQuestUnlockerLocationData
{
    public int? state_id;
    public string? status;
}

public class QuestUnlockerCharacterWindowModel(QuestUnlockerModel target, CharacterUnlockerBasicLayout layout)
    : ObjectWindowModel(target, "quest_unlocker_character")
{
    public CharacterUnlockerBasicLayout layout { get; } = layout;
}

public class EventQuestUnlockerCharacterWindowModel(QuestUnlockerModel target, CharacterUnlockerEventLayout layout)
    : ObjectWindowModel(target, "event_quest_unlocker_character")
{
    public CharacterUnlockerEventLayout layout { get; } = layout;
}
