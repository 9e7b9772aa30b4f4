namespace Furrowdale.Characters;

/// <summary>What a character wishes for, and how much of it the player has. A click tells what it is.</summary>
[ItemView<CostModel>(TYPE)]
public class WishCostItem : CostItemBase
{
    public const string TYPE = "wish-cost-item";

    protected override string GetTitle() => "";

    protected override string GetDescription() => cost.GetRequirementsWithAbbreviation();

    protected override void OnMouseClickHandler() => ShowHint();

    protected override IHintView CreateHint() => hintBase = Templates.Create<HintBaseView>(HintBaseView.TEMPLATE);

    protected override void InitHint() => hintBase!.Init(cost.resource.GetName(), cost.resource.GetDescription());

    [Template("Prefabs/Items/Resource/Cost/WishCostItem")]
    Node Build() => IconColumn(140, TextStyles.Number).Hittable();
}
