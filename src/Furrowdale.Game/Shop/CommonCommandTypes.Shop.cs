/*
 * Supplies command names as string constants, grouped by their text into orders, special offers
 * and the user. Constants are compiled into the code that uses them, so after a change of value
 * every assembly that refers to it must be rebuilt.
 */
namespace Furrowdale.Net;

// The names of the commands of real-money orders, special offers and VIP levels.
public static partial class CommonCommandTypes
{
    public const string ORDER_GIFT_ACCEPT = "order/gift-accept";
    public const string ORDER_GIFT_DECLINE = "order/gift-decline";
    public const string ORDER_GIFT_DECLINED = "order/gift-declined";
    public const string ORDER_GIFT_RECEIVED = "order/gift-received";
    public const string ORDER_GIFT_SENT = "order/gift-sent";
    public const string ORDER_GIFT_TAKE_DECLINED = "order/gift-take-declined";
    public const string ORDER_PAID = "order/paid";
    public const string SPECIAL_OFFER_ADDED = "special-offer-added";
    public const string SPECIAL_OFFER_VIEW = "special-offer-view";
    public const string USER_GET_GOAL_VIP_LEVEL = "user/get-goal-vip-level";
}
