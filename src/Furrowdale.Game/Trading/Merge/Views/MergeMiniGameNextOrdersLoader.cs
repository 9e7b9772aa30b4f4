namespace Furrowdale.Trading;

/// <summary>The coming orders, in the views that the layout has for them, one an order.</summary>
public class MergeMiniGameNextOrdersLoader
{
    public readonly MergeNextOrderItem[] items = new MergeNextOrderItem[3];

    public IReadOnlyList<MergeMiniGameOrderModel> data
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < items.Length; i++)
            {
                if (i < value.Count)
                {
                    items[i].visible = true;
                    items[i].Init(value[i]);
                    items[i].DrawItem();
                }
                else
                {
                    items[i].Clear();
                    items[i].visible = false;
                }
            }
        }
    } = [];
}
