namespace Furrowdale.Quests.Objects;

/// <summary>A type of phase quest set: quests whose points lead along milestones, over a number of generations.</summary>
[LibraryType(ObjectType.TYPE_PHASE_QUEST_SET)]
public class PhaseQuestSetObjectData : BaseQuestSetObjectData<PhaseQuestSetAttributes>
{
    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new PhaseQuestSetObjectModel(record, this, userData);

    /// <summary>A set just bought waits for its first cycle.</summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(
            new RawPhaseQuestSetUserObjectData { phase_quest_set = new() { status = QuestSetStatus.STATUS_RECHARGED } },
            flipped
        );
}

/// <summary>The settings of a phase quest set: its milestones, the resource that moves along them, its generations.</summary>
public class PhaseQuestSetAttributes : BaseQuestSetAttributes
{
    public int generationsCount { get; private set; }
    public int milestoneResourceId { get; private set; }

    /// <summary>By amount, smallest first: the server's milestone indexes count in this order.</summary>
    public List<PhaseQuestSetMilestoneData> milestones { get; private set; } = [];
    public bool isUnlimited => generationsCount == 0;

    /// <summary>What the milestones give, each resource once, in milestone order.</summary>
    public List<int> rewardResourceIds =>
        field ??= [.. milestones.SelectMany(milestone => milestone.rewards).Select(cost => cost.resourceId).Distinct()];

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawPhaseQuestSetAttributes)attributes;
        (generationsCount, milestoneResourceId) = (data.generations_count ?? 0, data.milestone_resource_id);
        milestones =
        [
            .. (data.milestones ?? [])
                .Select(milestone => new PhaseQuestSetMilestoneData(milestone, GetState))
                .OrderBy(milestone => milestone.amount),
        ];
    }

    protected override BaseQuestSetLayoutConfig CreateUILayout(RawQuestSetUI ui) => new PhaseQuestSetLayoutConfig(ui);
}

/// <summary>A milestone of a phase quest set, with a second look that the library keeps beside it.</summary>
public class PhaseQuestSetMilestoneData(RawPhaseQuestSetMilestone data, Func<int?, GraphicStateData> getState)
    : PhaseMilestoneData(data, getState)
{
    public GraphicStateData busyGraphicState { get; } = getState(data.state_busy_id);
}

/// <summary>A phase quest set's record on the wire.</summary>
[UserObjectRecord(ObjectType.TYPE_PHASE_QUEST_SET)]
public class RawPhaseQuestSetUserObjectData : RawUserObjectData
{
    public RawPhaseQuestSetData? phase_quest_set;
}

/// <summary>Where a phase quest set stands: its cycle, the generations still to come and the milestones paid.</summary>
public class RawPhaseQuestSetData : RawQuestSetData
{
    public int generations_left;
    public List<int>? issued_rewards;
}
