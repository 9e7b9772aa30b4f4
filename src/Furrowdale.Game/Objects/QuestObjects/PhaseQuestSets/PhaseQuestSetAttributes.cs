namespace Furrowdale.Objects.QuestObjects;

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
