namespace Furrowdale.Shop;

/// <summary>An offer that the server has made to the player.</summary>
public class RawUserSpecialOffer
{
    public int id;
    public int product_id;

    /// <summary>The purchases left.</summary>
    public int? count;
    public int time_left;
    public int is_new;
}
