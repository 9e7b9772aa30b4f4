namespace Furrowdale.Objects.QuestObjects;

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
