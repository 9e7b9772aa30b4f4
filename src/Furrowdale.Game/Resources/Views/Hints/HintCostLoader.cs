/*
 * Builds the cost lines and the reward grids that hints hold. DrawCosts drops the old lines, has
 * CreateHintItem make one per cost, puts it under the loader's own node and fills it through
 * SetItemText, so a subclass picks the kind of line and may change its texts. Rewards go another
 * way: the decorator forwards to a RewardHintItem, which sizes the grid and lets its loader show
 * the costs.
 */
namespace Furrowdale.Resources;

/// <summary>A column of hint lines, one for each cost.</summary>
public abstract class BaseHintCostLoader : HintItem
{
    protected readonly List<ResourceHintItem> renderedItems = [];

    public List<CostModel> costs { get; private set; } = [];

    /// <summary>Replaces the lines drawn before.</summary>
    public virtual void DrawCosts(List<CostModel> costs)
    {
        Clear();
        // Keeps the caller's list itself, not a copy: a later change to it shows in costs, but not
        // in the lines until the next draw.
        foreach (var cost in this.costs = costs)
        {
            var line = CreateHintItem(cost);
            line.Node.SetParent(Node);
            SetItemText(line, cost);
            renderedItems.Add(line);
        }
    }

    public virtual void Clear()
    {
        // The nodes go first, while the list still reaches them. The costs stay, so the same ones
        // can be drawn again.
        renderedItems.ForEach(line => line.Node.Destroy());
        renderedItems.Clear();
    }

    protected abstract ResourceHintItem CreateHintItem(CostModel cost);

    protected virtual void SetItemText(ResourceHintItem item, CostModel cost) =>
        item.SetResultProperties(
            $"{cost.GetAbsoluteDelta()}",
            "",
            $"{GetResourceName(cost)} {Translator.Translate("ui_click_required")}",
            GetIconUrl(cost)
        );

    protected virtual string? GetIconUrl(CostModel cost) => cost.iconURL;

    protected virtual string GetResourceName(CostModel cost) => cost.resource.GetName();
}

/// <summary>Lines such as "5 Wood required".</summary>
public class HintCostLoader : BaseHintCostLoader
{
    public const string TEMPLATE = "Prefabs/Hints/HintCostLoader";

    protected override ResourceHintItem CreateHintItem(CostModel cost)
    {
        Kit.HintPart(out ResourceHintItem line);
        return line;
    }

    [Template(TEMPLATE)]
    Node Build() => Kit.Column(2);
}

/// <summary>A grid of rewards in a hint.</summary>
public class RewardHintItem : HintItem
{
    public SmallCostLoader rewards = null!;

    public void Init(string itemType) => rewards.Init(itemType);

    public void SetColumnCount(int count) => rewards.columnCount = count;

    public void SetRowsCount(int count) => rewards.rowsCount = count;

    public void SetData(IReadOnlyList<CostModel> costs)
    {
        // Reads the column count, so that must be set before the data. With a count of 3, two
        // costs give 2 columns, seven give 3 and none gives 1; a count below 1 makes Math.Clamp
        // throw.
        rewards.content!.Get<GridLayout>()!.Columns = Math.Clamp(costs.Count, 1, rewards.columnCount);
        rewards.Show(costs);
    }
}

public class RewardHintDecorator : HintDecoratorBase
{
    public RewardHintItem rewards = null!;

    public void Init(string itemType) => rewards.Init(itemType);

    public void SetColumnCount(int count) => rewards.SetColumnCount(count);

    public void SetRowsCount(int count) => rewards.SetRowsCount(count);

    public void SetData(IReadOnlyList<CostModel> costs) => rewards.SetData(costs);
}
