namespace Furrowdale.Trading;

/// <summary>The orders of the round, each in its <see cref="MergeOrderItem"/>.</summary>
public class MergeMiniGameOrdersLoader : SimpleRenderableLoader<MergeMiniGameOrderModel, MergeOrderItem>
{
    public MergeOrderItem? GetItemByOrderIndex(int orderIndex) =>
        GetItems().FirstOrDefault(item => item.renderIndex == orderIndex);
}
