namespace Furrowdale.Objects.QuestObjects;

/// <summary>The conditions of a map's quest in its window, four places.</summary>
public class QuestMapConditionLoader : QuestConditionLoader
{
    public new const string ITEM_TYPE = "quest-map-condition-item";

    protected override int minItemCount => 4;

    public override void Init() => itemType = ITEM_TYPE;

    public override int GetMaxItemCount() => 4;

    protected override BaseRenderableItem GetEmptyRenderableItem() => Templates.Create<EmptyQuestMapConditionItem>();
}
