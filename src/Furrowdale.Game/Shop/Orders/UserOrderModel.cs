namespace Furrowdale.Shop;

/// <summary>A product bought for real money by the player, or for the player.</summary>
public class UserOrderModel
{
    readonly PlayerModel player;

    public UserOrderModel(RawUserOrder record, PlayerModel player)
    {
        (id, userId, productId, giftUserId) = (record.id, record.user_id, record.product_id, record.gift_user_id ?? 0);
        this.player = player;
        Update(record);
    }

    public int id { get; }
    public int productId { get; }

    /// <summary>The buyer.</summary>
    public int userId { get; }
    public int giftUserId { get; }
    public bool completed { get; private set; }
    public bool giftDeclined { get; private set; }
    public bool isProcessing { get; set; }
    public bool inQueue { get; set; }
    public ProductModel? product { get; init; }

    /// <summary>The other player of a gift.</summary>
    public UserModel? user { get; set; }

    /// <summary>The player's own gift has come back.</summary>
    public bool isDeclined => giftDeclined && player.id == userId;

    public void Update(RawUserOrder record) =>
        (completed, giftDeclined, isProcessing) = (record.completed == 1, record.gift_declined == 1, false);
}
