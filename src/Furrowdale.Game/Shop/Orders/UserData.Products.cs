namespace Furrowdale.Data;

// The orders and the products of the shop.
public partial class UserData
{
    public ProductsHandler productsController => Handler<ProductsHandler>()!;

    public void OnUpdateOrders(Dictionary<int, RawUserOrder>? orders) => productsController.UpdateOrders(orders);
}
