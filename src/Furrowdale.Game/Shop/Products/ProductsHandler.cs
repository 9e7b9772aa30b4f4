namespace Furrowdale.Shop;

// TODO(shop): build this; so far it holds only what its callers need, and is inert.
public class ProductsHandler
{
    public ProductsHandler(UserData userData) { }

    public void Init(Dictionary<int, RawUserOrder>? orders, Dictionary<int, RawUserSpecialOffer>? specialOffers) { }

    public void UpdateOrders(Dictionary<int, RawUserOrder>? orders) { }

    public void UpdateSpecialOffers(Dictionary<int, RawUserSpecialOffer>? specialOffers) { }

    public void OnLocationLoad() { }

    public void ShowShopWindow(string category) { }
}
