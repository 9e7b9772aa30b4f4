/*
 * Adds to the base hint a buy button priced for what one ingredient lacks. SetResource stores the
 * resource and cost that Purchase reads on a tap, so it must run first; without them a tap only
 * closes the hint.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>The hint of an ingredient, with a button that buys what is missing of it.</summary>
public class CollectionCostHint : HintBaseView
{
    PremiumButtonBig purchaseButton = null!;
    GameResource? gameResource;
    CostModel? costModel;

    public void SetResource(GameResource resource, CostModel cost)
    {
        (gameResource, costModel) = (resource, cost);
        purchaseButton.Init("");
        purchaseButton.SetPrice($"{cost.GetPurchasePrice()}");
        purchaseButton.visible = resource.canBePurchased && !cost.isEnough;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(purchaseButton.onClick, Purchase);
    }

    void Purchase()
    {
        // The missing amount is asked for at the tap, not kept from when the price was drawn.
        if (gameResource is { } resource && costModel is { } cost)
            resource.PurchaseResource(cost.GetNotEnoughAmount(), resource.type);
        HintController.Instance.RemoveHint();
    }

    [Template("Prefabs/Hints/CollectionCostHint")]
    Node Build() => Kit.Hint(this, Kit.PriceButton(out purchaseButton, ButtonSize.Medium).Named("Buy"));
}
