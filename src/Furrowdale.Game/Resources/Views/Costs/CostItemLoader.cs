namespace Furrowdale.Resources;

/// <summary>A row of costs.</summary>
public class SimpleCostItemLoader : SimpleItemLoader
{
    public const string DEFAULT_ITEM = "cost-item";

    public override void Init() => itemType = DEFAULT_ITEM;

    public override void Init(string? itemType) => base.Init(itemType ?? DEFAULT_ITEM);

    public void InactivateItems() => itemArray.ForEach(DrawInactiveView);

    /// <summary>The items stay as they are, whatever happens to their resources.</summary>
    public void BlockRefreshItems() => itemArray.ForEach(item => item.Clear());

    public virtual void DrawInactiveView(BaseRenderableItem item) => item.visible = item.active = false;
}

/// <summary>A row of costs, which may have a title: "Required:" unless another is set.</summary>
public class CostItemLoader : SimpleCostItemLoader
{
    public TextBox? titleTF;

    public override void Init()
    {
        base.Init();
        SetTitleText(Translator.Translate("ui_window_required") + ":");
    }

    public void SetTitleText(string? text) => titleTF?.text = text;

    public void SetTitleVisibility(bool value) => titleTF?.visible = value;

    public void SetCostsVisibility(bool value) => visible = value;

    public override void DrawLoader()
    {
        base.DrawLoader();
        CalculateContainerWidth();
    }
}

public class CostItemLoaderWithSecondBackground : CostItemLoader;

/// <summary>The ingredients of a plan. It reports clicks and purchases, and draws an inactive item as a locked card.</summary>
public class IngredientLoader : CostItemLoader
{
    public readonly Signal buyResourceSignal = new();

    /// <summary>Carries the resource's id.</summary>
    public readonly Signal<int> itemClickSignal = new();

    public override void DrawInactiveView(BaseRenderableItem item) => (item as CostItem)?.DrawLockedView();

    protected override void AddListeners(BaseRenderableItem item)
    {
        // Only a list whose window leads on from a card takes its clicks; elsewhere the card helps by itself.
        if (itemClickSignal.hasListeners)
            (item as CostItem)?.onItemClickSignal.Add(OnItemClick);
        (item as CostItem)?.buyResourceSignal.Add(buyResourceSignal.Invoke);
    }

    protected override void RemoveListeners(BaseRenderableItem item)
    {
        base.RemoveListeners(item);
        (item as CostItem)?.onItemClickSignal.Remove(OnItemClick);
        (item as CostItem)?.buyResourceSignal.Remove(buyResourceSignal.Invoke);
    }

    void OnItemClick(CostItem item) => itemClickSignal.Invoke(item.resourceId);
}

public class SmallCostLoader : SimpleItemLoader;

public class FarmCostsLoader : SimpleItemLoader;

/// <summary>The prices on a button.</summary>
/// <summary>The prices after a button's label, at the size of the button.</summary>
public class PriceCostLoader : SimpleItemLoader
{
    /// <summary>The height of the button; a medium one's draws the prices as their template is.</summary>
    public float buttonHeight { get; set; } = (float)ButtonSize.Medium;

    protected override void AddedToLoader(BaseRenderableItem item) => (item as PriceCostItem)?.FitButton(buttonHeight);
}

public class ScrollableCostLoader : ScrollableItemLoader<BaseRenderableItem, CostModel>;

/// <summary>Big rewards: one row of up to five, or else two.</summary>
public class TweenCostItemLoader : ScrollableItemLoader<BaseRenderableItem, IRenderableItem>
{
    public override void Init()
    {
        if (itemType != "")
            return;
        Init(itemType = "resource-reward-big");
        (itemOffsetY, isCentered) = (22, true);
    }

    protected override void AfterDataSet()
    {
        rowsCount = data.Count < 6 ? 1 : 2;
        base.AfterDataSet();
    }
}

public class PriceCostSimpleLoader : SimpleRenderableLoader<CostData, StaticRewardExtraSmallWithX>;

public class PriceCostTasksSimpleLoader : SimpleRenderableLoader<CostModel, ResourceRewardExtraSmallWithX>;
