namespace Furrowdale.Quests.Objects;

/// <summary>What both kinds of quest set look like before the server has said anything: idle.</summary>
public abstract class BaseQuestSetObjectData<TAttributes> : AbstractObjectData<TAttributes>
    where TAttributes : BaseQuestSetAttributes, new()
{
    public override GraphicStateData GetDefaultConstructedState() => attributes.idleState;
}

/// <summary>A type of quest set: a building that hands out a cycle of quests with a bonus at its end.</summary>
[LibraryType(ObjectType.TYPE_QUEST_SET)]
public class QuestSetObjectData : BaseQuestSetObjectData<QuestSetAttributes>
{
    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new QuestSetObjectModel(record, this, userData);

    /// <summary>A set just bought waits for its first cycle.</summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(
            new RawQuestSetUserObjectData { quest_set = new() { status = QuestSetStatus.STATUS_RECHARGED } },
            flipped
        );
}

/// <summary>The statuses of both kinds of quest set; only the server moves a set from one to the next.</summary>
public static class QuestSetStatus
{
    public const string STATUS_ACTIVE = "active";
    public const string STATUS_FINISHED = "finished";
    public const string STATUS_RECHARGED = "recharged";

    /// <summary>Only a set with milestones uses its generations up.</summary>
    public const string STATUS_END_GENERATIONS = "end_generations";
}

/// <summary>The library settings that both kinds of quest set share.</summary>
public abstract class BaseQuestSetAttributes : AbstractObjectAttributes
{
    public GraphicStateData busyState { get; private set; } = null!;
    public GraphicStateData idleState { get; private set; } = null!;
    public int cooldown { get; private set; }
    public List<IRawCommentatorData>? commentators { get; private set; }
    public string sharingImageUrl { get; private set; } = "";
    public BaseQuestSetLayoutConfig layout { get; private set; } = null!;

    /// <summary>How long a cycle runs; 0 for no limit.</summary>
    public int time { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawBaseQuestSetAttributes)attributes;
        (busyState, idleState) = (GetHideableState(data.state_busy_id), GetHideableState(data.state_idle_id));
        (cooldown, commentators, time) = (data.cooldown ?? 0, data.commentators, data.time ?? 0);
        sharingImageUrl = data.share_icon_file_id < 1 ? "" : Library.Instance.GetFileUrl(data.share_icon_file_id) ?? "";
        layout = CreateUILayout(
            data.ui ?? throw new InvalidDataException("[quest set attributes] UI Layout data must be not null")
        );
    }

    protected abstract BaseQuestSetLayoutConfig CreateUILayout(RawQuestSetUI ui);
}

/// <summary>The settings of a plain quest set: how many quests a cycle holds and what it may give by chance.</summary>
public class QuestSetAttributes : BaseQuestSetAttributes
{
    public int maxQuests { get; private set; }
    public int minQuests { get; private set; }
    public int[] randomResourceIds { get; private set; } = [];

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawQuestSetAttributes)attributes;
        (maxQuests, minQuests, randomResourceIds) = (
            data.max_quests ?? 0,
            data.min_quests ?? 0,
            data.random_resource_ids ?? []
        );
    }

    protected override BaseQuestSetLayoutConfig CreateUILayout(RawQuestSetUI ui) =>
        ui.type == QuestSetLayoutConfig.TYPE_GRID ? new QuestSetGridLayoutConfig(ui) : new QuestSetLayoutConfig(ui);
}

/// <summary>A quest set's record on the wire.</summary>
[UserObjectRecord(ObjectType.TYPE_QUEST_SET)]
public class RawQuestSetUserObjectData : RawUserObjectData
{
    public RawQuestSetData? quest_set;
}

/// <summary>Where a quest set stands in its cycle.</summary>
public class RawQuestSetData
{
    public List<int>? quest_ids;
    public int? time_left;
    public string? status;
    public int bonus_applied;
}
