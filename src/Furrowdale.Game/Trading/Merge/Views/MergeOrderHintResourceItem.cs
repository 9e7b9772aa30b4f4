namespace Furrowdale.Trading;

/// <summary>One chip of an order's hint: its picture.</summary>
[ItemView<MergeMiniGameChipResourceData>("merge_order_item")]
public class MergeOrderHintResourceItem : BaseAbstractResourceItem
{
    public AbstractResourceData model => resource;

    [Template("Prefabs/Items/MergeOrderHintResourceItem")]
    Node Build() => IconOnly(64);
}
