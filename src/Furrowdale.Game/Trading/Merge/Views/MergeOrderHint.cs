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

/// <summary>The chips of an order's hint, each followed by an arrow but the last.</summary>
public class MergeMiniGameHintResourcesLoader : SimpleRenderableLoader<AbstractResourceData, MergeOrderHintResourceItem>
{
    /// <summary>The arrows between the chips: the first is the layout's, the rest are made as more are needed.</summary>
    public readonly List<UiNode> rightArrows = [];

    public MergeMiniGameHintResourcesLoader()
    {
        afterRenderItems = PlaceArrows;
        afterItemRemovedFromStage = _ => rightArrows.ForEach(arrow => arrow.Active = false);
    }

    public static UiNode Arrow() => Kit.Glyph(Glyphs.RIGHT, 22, Palette.WoodDark).Hidden();

    void PlaceArrows()
    {
        var items = GetItems();
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Node.SiblingIndex = 2 * i;
            if (i == items.Count - 1)
                break;
            if (i >= rightArrows.Count)
                rightArrows.Add(Node.AddChild(Arrow()));
            rightArrows[i].Active = true;
            rightArrows[i].SiblingIndex = 2 * i + 1;
        }
    }
}

/// <summary>One chip of an order's hint: its picture.</summary>
[ItemView<MergeMiniGameChipResourceData>("merge_order_item")]
public class MergeOrderHintResourceItem : BaseAbstractResourceItem
{
    public AbstractResourceData model => resource;

    [Template("Prefabs/Items/MergeOrderHintResourceItem")]
    Node Build() => IconOnly(64);
}
