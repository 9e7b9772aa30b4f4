/*
 * Holds the condition list to four places, gives its empty places the same size as the real cards,
 * and passes every condition card's showWindowSignal on through its own, so that the owner listens
 * once to the loader and not to each card.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The conditions of a map's quest in the quick access; a met one opens the map's window.</summary>
public class QuestMapQAConditionLoader : QuestConditionLoader
{
    public new const string ITEM_TYPE = "quest-map-quick-access-condition";

    public Signal showWindowSignal { get; } = new();

    protected override int minItemCount => 4;

    public override void Init() => itemType = ITEM_TYPE;

    public override int GetMaxItemCount() => 4;

    protected override BaseRenderableItem GetEmptyRenderableItem()
    {
        var empty = Templates.Create<EmptyQuestMapConditionItem>();
        empty.UiNode.Sized(QuestMapQuickAccessItem.CONDITION_WIDTH, QuestMapQuickAccessItem.CONDITION_HEIGHT);
        empty.numInnerParts = 6;
        return empty;
    }

    protected override void AddListeners(BaseRenderableItem item)
    {
        base.AddListeners(item);
        // Only cards of this type carry the signal; other items get the base's listeners alone.
        if (item is QuestMapQuickAccessConditionItem condition)
            Listen(condition.showWindowSignal, showWindowSignal.Invoke);
    }
}
