/*
 * Adds command names to the partial class CommonCommandTypes as compile-time constants. A command
 * is built with one of these strings as its type, so changing a value changes the command itself,
 * while renaming a constant touches only code.
 */
namespace Furrowdale.Net;

// The names of the commands of decorations, order boards and sets, the town hall and object wishes.
public static partial class CommonCommandTypes
{
    /// <summary>
    /// A change and an unlock are separate commands: CustomDecorationModel sends an unlock for an
    /// option not yet bought, and a change only for one that is.
    /// </summary>
    public const string DECORATION_LAYER_CHANGE = "decoration/layer-change";
    public const string DECORATION_LAYER_UNLOCK = "decoration/layer-unlock";
    public const string DECORATION_STATE_CHANGE = "decoration/state-change";
    public const string DECORATION_STATE_UNLOCK = "decoration/state-unlock";
    public const string ORDER_SET_FULL_COMPLETE = "order-set-full-complete";
    public const string ORDER_SET_ORDER_COMPLETE = "order-set-order-complete";
    public const string ORDER_SET_SKIP = "order-set-skip";
    public const string ORDERBOARD_CANCEL = "orderboard-cancel";
    public const string ORDERBOARD_COMPLETE = "orderboard-complete";
    public const string ORDERBOARD_SKIP = "orderboard-skip";
    public const string ORDERBOARD_TRIGGER_SLOT = "orderboard-trigger-slot";
    public const string TOWN_HALL_SKIP = "town-hall-skip";
    public const string WISH_CANCEL = "wish-cancel";
    public const string WISH_COMPLETE = "wish-complete";
    public const string WISH_GENERATE = "wish-generate";
    public const string WISH_SKIP_COOLDOWN = "wish-skip-cooldown";
    public const string WISH_TRIGGER = "wish-trigger";
}
