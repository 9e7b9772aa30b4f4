/*
 * Keeps the request names of characters as constants under the prefix character/. Being const,
 * they are copied into each assembly that uses them, so a changed value reaches another assembly
 * only when that one is rebuilt.
 */
namespace Furrowdale.Net;

// The names of the commands of villagers: hiring, settling and their wishes.
public static partial class CommonCommandTypes
{
    public const string CHARACTER_BUY = "character/buy";
    public const string CHARACTER_DISCARD = "character/discard";
    public const string CHARACTER_EVICT = "character/evict";
    public const string CHARACTER_HIRE = "character/hire";
    public const string CHARACTER_PROLONG = "character/prolong";
    public const string CHARACTER_RESETTLE = "character/resettle";
    public const string CHARACTER_SETTLE = "character/settle";
    public const string CHARACTER_UNLOCK = "character/unlock";
    public const string CHARACTER_WISH_CANCEL = "character/wish-cancel";
    public const string CHARACTER_WISH_COMPLETE = "character/wish-complete";
    public const string CHARACTER_WISH_GENERATE = "character/wish-generate";
    public const string CHARACTER_WISH_TRIGGER = "character/wish-trigger";
}
