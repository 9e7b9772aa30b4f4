/*
 * Builds the models of the purchase, booster and VIP windows and passes them on to be shown, while
 * the shop itself is opened by the products controller.
 */
namespace Furrowdale.Resources;

// The shop's windows.
public partial class ResourcesHandler
{
    public void ShowConfirmWindow(IConfirmPurchase target, List<CostModel> items, ConfirmPurchaseType confirmType) =>
        ui.ShowWindow(new ConfirmPurchaseWindowBaseModel(target, items, confirmType, userPreferences), isModal: true);

    /// <summary>
    /// With any other IUserData than a UserData the cast gives null, and no shop opens.
    /// </summary>
    public void ShowShopWindow() => (userData as UserData)?.productsController.ShowShopWindow("");

    PurchaseWindowModel OfferMissingResources(IPurchaseTarget model, string? iconUrl, UiElement? icon)
    {
        var window = new PurchaseWindowModel(this, ui, model, iconUrl, icon);
        ui.ShowWindow(window, isModal: true);
        return window;
    }

    void ShowBoosterWindow(string category) => AvatarGoalWindowShow(new BoosterWindowModel(null, [category]));

    void OnVipLevelChange(VipLevelModel levelModel, List<Cost>? rewards)
    {
        // A null list opens no window, while an empty one still does; the window then gets an
        // empty list of loot.
        if (rewards is not null)
            ui.ShowWindow(new VipLevelUpWindowModel(levelModel, GetLootModelsForLoot(rewards, true) ?? [], new(this)));
    }
}
