namespace Furrowdale.Trading;

/// <summary>The hint of an order: the pictures of its whole chip set, lowest tier first, with arrows between them.</summary>
public class MergeOrderHint : HintBaseView
{
    public MergeMiniGameHintResourcesLoader resourcesLoader = null!;

    public void Init(MergeMiniGameOrderModel order, float verticalOffset, float horizontalOffset)
    {
        base.Init(null, null, verticalOffset, horizontalOffset);
        resourcesLoader.data = [.. (order.GetChipSet() ?? []).Select(chip => chip.staticModel)];
    }

    [Template("Prefabs/Hints/HintViews/MergeOrderHint")]
    Node Build()
    {
        var list = Kit.Row(4).With(out resourcesLoader);
        resourcesLoader.Init("merge_order_item");
        resourcesLoader.rightArrows.Add(list.AddChild(MergeMiniGameHintResourcesLoader.Arrow()));
        return Kit.Hint(this, list);
    }
}
