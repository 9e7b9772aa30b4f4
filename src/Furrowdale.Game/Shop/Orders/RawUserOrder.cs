namespace Furrowdale.Shop;

/// <summary>The server's record of one product bought for real money.</summary>
public class RawUserOrder
{
    public int id;
    public int product_id;
    public int user_id;
    public int? gift_user_id;
    public int completed;
    public int? gift_declined;
}
