/*
 * Decides, when executed, between sending the exchange and opening the purchase window. For the
 * window the action passes itself, and its properties supply the icon, costs and texts.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>Buys out a collection as many times as asked, or offers what it lacks.</summary>
public class CollectionExchangeAction(CollectionModel model, int count, CollectionsHandler handler)
    : IAction,
        IPurchaseResource
{
    public CollectionModel model { get; } = model;
    public int count { get; } = count;

    public string? iconUrl => model.iconUrl;
    public List<CostModel> costs => model.ingredients;
    public string purchaseDescription => Translator.Translate("ui_buy_resource_collection");
    public int spinnerMaxCount => 1;
    public string purchaseButtonText => Translator.Translate("ui_btn_ok");

    public void Execute()
    {
        if (model.CanExchange())
            handler.ExchangeCollection(model, count);
        else
            handler.OpenPurchaseWindow(this);
    }

    /// <summary>
    /// Nothing follows a purchase here, so the exchange is not started from this callback.
    /// </summary>
    public void OnPurchaseComplete() { }
}
