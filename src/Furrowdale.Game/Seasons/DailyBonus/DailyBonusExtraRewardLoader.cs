/*
 * Lays out the month chest's loot in two rows and sends each item from a common centre to its
 * place. SetData stores the loot and empties the rows; DrawRewards later builds the items, and
 * FlyOut moves them once the node is ready.
 */
namespace Furrowdale.Seasons;

/// <summary>What the chest held: five on the first line, the rest on a second, each coming out of the middle.</summary>
public class DailyBonusExtraRewardLoader : UIComponent
{
    public const string ITEM_TYPE = "resource-reward-LARGE";
    public int firstLineCount { get; } = 5;
    public int secondLineCount { get; set; } = 5;

    List<LootModel> data = [];
    readonly List<BaseRenderableItem> items = [];
    UiNode firstLine = null!;
    UiNode secondLine = null!;

    public void SetData(List<LootModel> loot)
    {
        data = loot;
        Clear();
    }

    /// <summary>Lays out the rewards, each moving from the middle to its place.</summary>
    public void DrawRewards()
    {
        Clear();
        // With the default counts, indexes 0 to 4 go on the first line, 5 to 9 on the second, and
        // further loot is not drawn.
        for (var i = 0; i < data.Count && i < firstLineCount + secondLineCount; i++)
        {
            // A skipped entry still uses up its index, so a line may hold fewer than five.
            if (((IRenderableItem)data[i].cost).Render(ITEM_TYPE) is not { } item)
                continue;
            item.Node.SetParent(i < firstLineCount ? firstLine : secondLine);
            item.DrawItem();
            items.Add(item);
        }
        Node.GetOrAdd<RenderReady>().Then(FlyOut);
    }

    void FlyOut()
    {
        var centre = UiNode.WorldRect.Center;
        foreach (var item in items)
        {
            // Read before the move, as it is the target to return to.
            var place = item.Node.WorldPosition;
            item.Node.WorldPosition = centre;
            item.Node.TweenWorldPosition(place, 1);
        }
    }

    void Clear()
    {
        foreach (var item in items)
        {
            item.Clear();
            item.Node.Destroy();
        }
        items.Clear();
    }

    public static UiNode Build(out DailyBonusExtraRewardLoader view, float width)
    {
        view = new();
        return Kit.Column(20, Kit.Row(20).Ref(out view.firstLine), Kit.Row(20).Ref(out view.secondLine))
            .Sized(width, 0)
            .With(view);
    }
}
