namespace Furrowdale.Objects.Production;

/// <summary>A plan in the feed menu: its ingredients, and how many runs of it the player can afford.</summary>
[ItemView<PlanModelBase>(FarmFeedMenuModel.ITEM_TYPE)]
public class FarmRadialMenuItem : RadialMenuItem, IItemView<PlanModelBase>
{
    SimpleItemLoader ingredientsLoader = null!;

    PlanModelBase planModel => (PlanModelBase)baseModel!;

    void IItemView<PlanModelBase>.Init(PlanModelBase model) => Init(model);

    public override void DrawItem()
    {
        base.DrawItem();
        // The first ingredient is the item's own picture.
        ingredientsLoader.Show([.. planModel.ingredients.Skip(1)]);
    }

    /// <summary>Null for a plan that needs nothing.</summary>
    public int? GetAvaliblePlansCount() => planModel.ingredients.Min(cost => (int?)cost.GetMaxItemsByCost());

    protected override string GetDescription() => $"{GetAvaliblePlansCount()}";

    protected override string? GetIconUrl() => planModel.ingredients.FirstOrDefault()?.iconURL ?? planModel.iconUrl;

    protected override IHintView CreateHint() => Templates.Create<FarmRadialItemHint>();

    protected override void InitHint() => (hint as FarmRadialItemHint)?.Init(planModel.ingredients);

    protected override void OnMouseClickHandler() => ShowHint();

    [Template("Prefabs/Items/FarmRadialMenuItem")]
    Node Build() => Token(Kit.Rewards(out ingredientsLoader, "plan-cost-item", 4).OnCorner(Place.Top).NoHits());
}

/// <summary>The ingredients of a plan in the feed menu.</summary>
public class FarmRadialItemHint : HintBaseView
{
    const float VERTICAL_OFFSET = 8;

    FarmCostsLoader ingredientsLoader = null!;

    public void Init(List<CostModel> costs)
    {
        Init(null, null, VERTICAL_OFFSET);
        ingredientsLoader.Show(costs);
        UpdateSize();
    }

    [Template("Prefabs/Hints/HintViews/FarmRadialItemHint")]
    Node Build() => Kit.Hint(this, Kit.Rewards(out ingredientsLoader, "plan-hint-cost-item"));
}
