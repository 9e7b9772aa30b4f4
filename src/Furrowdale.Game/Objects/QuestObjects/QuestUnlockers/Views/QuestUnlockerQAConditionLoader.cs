namespace Furrowdale.Objects.QuestObjects;

/// <summary>The conditions of an unlocker's stage in the quick access; a met one opens the unlocker's window.</summary>
public class QuestUnlockerQAConditionLoader : QuestConditionLoader
{
    public new const string ITEM_TYPE = "quest-unlocker-quick-access-item";

    public Signal showWindowSignal { get; } = new();

    public override void Init() => itemType = ITEM_TYPE;

    protected override BaseRenderableItem GetEmptyRenderableItem() => Templates.Create<EmptyQuickAccessCondition>();

    protected override void AddListeners(BaseRenderableItem item)
    {
        base.AddListeners(item);
        if (item is QuestUnlockerQACondition condition)
            Listen(condition.showWindowSignal, showWindowSignal.Invoke);
    }
}
