namespace Furrowdale.LocalServer;

/// <summary>A product that <paramref name="UserId"/> has paid for.</summary>
public sealed record PaidOrder(int Id, int ProductId, int UserId, int? GiftUserId = null)
{
    public bool Completed { get; set; }
    public bool GiftDeclined { get; set; }
}

public sealed class PaidOrderBook
{
    public List<PaidOrder> All { get; init; } = [];
}

public sealed record ProductBought(int ProductId) : PlayerAction;

/// <summary>
/// Simulated purchases. Paying and delivering are one change of the save, so the goods are there at the next login even
/// if the push never arrives.
/// </summary>
public static class PaidOrders
{
    extension(Player player)
    {
        /// <summary>Enters a gift from or for the player; what it brings is delivered when somebody takes it.</summary>
        public PaidOrder AddGiftOrder(int productId, int buyerId, int receiverId)
        {
            var order = new PaidOrder(
                player.NewId(),
                player.Library.Records<ProductRecord>().Get(productId).Id,
                buyerId,
                receiverId
            );
            Orders(player).Add(order);
            return order;
        }
    }

    [Section("orders")]
    static object Section(Player player) =>
        Orders(player)
            .ToDictionary(
                order => order.Id,
                order => new
                {
                    order.Id,
                    order.ProductId,
                    order.UserId,
                    order.GiftUserId,
                    completed = order.Completed.Flag(),
                    gift_declined = order.GiftDeclined.Flag(),
                }
            );

    [Api("store/simulate-purchase", Push = "order/paid")]
    static void Purchase(Player player, string storeId)
    {
        var product = player
            .Library.Records<ProductRecord>()
            .All.FirstOrDefault(entry => entry.GoogleStoreId == storeId)
            ?? throw new Refusal("There is no such product.");
        if (PiggyBanks.Sells(product.Type))
            PiggyBanks.Buy(player);
        else if (product.Type == "season_premium_pass")
            Seasons.ActivatePass(player, product.Attributes?.SeasonId ?? 0);
        else if (product.Type != "basic")
            player.UseOffer(product.Id);

        var order = new PaidOrder(player.NewId(), product.Id, player.Id);
        Orders(player).Add(order);
        Deliver(player, order);
        player.Gain("order_vip_rewards", product.VipRewards);
        player.Raise(new ProductBought(product.Id));
    }

    [Command("order/gift-accept")]
    static void Accept(Player player, int orderId) => Deliver(player, WaitingGift(player, orderId));

    // A declined gift stays open: its goods wait for the buyer to take them back.
    [Command("order/gift-decline")]
    static void Decline(Player player, int orderId) => WaitingGift(player, orderId).GiftDeclined = true;

    [Command("order/gift-take-declined")]
    static void TakeDeclined(Player player, int orderId) =>
        Deliver(player, OpenOrder(player, orderId, order => order.GiftDeclined && order.UserId == player.Id));

    static PaidOrder WaitingGift(Player player, int id) =>
        OpenOrder(player, id, order => !order.GiftDeclined && order.GiftUserId == player.Id);

    static PaidOrder OpenOrder(Player player, int id, Predicate<PaidOrder> fits) =>
        Orders(player).Find(order => order.Id == id && !order.Completed && fits(order))
        ?? throw new Refusal("No such gift is waiting.");

    static void Deliver(Player player, PaidOrder order)
    {
        order.Completed = true;
        // The piggy bank's product pays what the bank holds, as it is bought.
        if (
            player.Library.Records<ProductRecord>().Get(order.ProductId) is var product
            && !PiggyBanks.Sells(product.Type)
        )
            player.Gain("order_complete", product.Costs);
    }

    static List<PaidOrder> Orders(Player player) => player.State<PaidOrderBook>().All;
}
