namespace Furrowdale.Data;

// The order boards.
public partial class UserData
{
    public IOrderController CreateOrderController() => new OrderController(this);
}
