/*
 * Holds the strings that sort products, in two separate sets: a product's kind and its place in
 * the shop. ProductStrategy compares a category with the one in the product's data, so a changed
 * value stops matching.
 */
namespace Furrowdale.Shop;

/// <summary>The kinds of shop product, and the shop's tabs.</summary>
public static class ProductType
{
    public const string TYPE_BASIC = "basic";
    public const string TYPE_DISCOUNT = "discount";
    public const string TYPE_EXTRA = "extra";
    public const string TYPE_BUNDLE = "bundle";
    public const string TYPE_GIFT_OBJECT = "gift_object";
    public const string TYPE_GIFT_RESOURCE = "gift_resource";
    public const string TYPE_ONE_TIME = "one_time";
    public const string TYPE_SEASON_PREMIUM_PASS = "season_premium_pass";
    public const string TYPE_PERK = "perk";
    public const string TYPE_PIGGY_BANK = "piggy_bank";

    public const string CATEGORY_CURRENCY = "currency";
    public const string CATEGORY_SEASON_PASS = "season_pass";
    public const string CATEGORY_ITEMS = "items";
    public const string CATEGORY_SPECIAL = "special";
    public const string CATEGORY_VIP = "vip";

    /// <summary>
    /// CreateWindowCategories makes one category model per entry, in this order; a category left
    /// out gets none there.
    /// </summary>
    public static readonly string[] PRODUCT_CATEGORIES = [CATEGORY_CURRENCY, CATEGORY_SPECIAL, CATEGORY_VIP];
}
