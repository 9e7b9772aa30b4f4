namespace Furrowdale.Resources;

// The shop's windows, as the cost checks open them.
public partial class ResourcesHandler
{
    // TODO(shop): show the confirmation window, modal. Until then nothing that needs it goes ahead.
    public void ShowConfirmWindow(IConfirmPurchase target, List<CostModel> items, ConfirmPurchaseType confirmType) =>
        target.CancelAction();

    public void ShowShopWindow()
    {
        // TODO(shop): the products handler's shop, with the empty category name.
    }

    // TODO(shop): show the purchase window, modal, and return its model.
    WindowBaseModel? OfferMissingResources(IPurchaseTarget model, string? iconUrl, Sprite? icon) => null;

    void ShowBoosterWindow(string category)
    {
        // TODO(shop): AvatarGoalWindowShow of the booster window for that category.
    }
}
