namespace Furrowdale.Trading;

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
