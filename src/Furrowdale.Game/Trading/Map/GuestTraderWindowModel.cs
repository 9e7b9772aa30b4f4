/*
 * Gives the guest trader's window a typed reference to its trader.
 */
namespace Furrowdale.Trading;

public class GuestTraderWindowModel(GuestTraderObjectModel trader) : ObjectWindowModel(trader, "guest_trader")
{
    public GuestTraderObjectModel trader { get; } = trader;
}
