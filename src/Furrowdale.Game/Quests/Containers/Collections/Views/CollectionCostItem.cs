namespace Furrowdale.Quests.Containers;

/// <summary>An ingredient of a collection: a tap tells what it is and offers to buy what is missing of it.</summary>
[ItemView<CostModel>("collection-cost-item")]
public class CollectionCostItem : CostItem
{
    protected override string GetTitle() => "";

    protected override void OnItemClick() => ShowHint();

    protected override IHintView CreateHint() => Templates.Create<CollectionCostHint>();

    protected override void InitHint()
    {
        if (hint is not CollectionCostHint shown)
            return;
        shown.Init(cost.GetNotEnoughText(), resourceModel.GetDescription());
        shown.SetResource(resourceModel, cost);
    }

    [Template("Prefabs/Items/Resource/Cost/CollectionCostItem")]
    Node Build() => CostCard(canBuy: false).With(shiny = new UiShine());
}
