/*
 * Gives commands their names as compile-time constants: a command class such as
 * DeveloperPetLevelUp hands one to its base constructor, along with named arguments such as
 * level_count. Most names carry an area before the slash, while reset-progress and restart stand
 * alone. The compiler copies constants into the code that uses them, so changing one means
 * rebuilding every assembly that refers to it.
 */
namespace Furrowdale.Net;

// The names of the commands of the game's own: the developer menu, restarting and resetting.
public static partial class CommonCommandTypes
{
    public const string DEVELOPER_GET_RESOURCES = "developer/get-resources";
    public const string DEVELOPER_PET_LEVEL_UP = "developer/pet-level-up";
    public const string DEVELOPER_QUEST_SKIP = "developer/quest-skip";
    public const string DEVELOPER_RESET_RESOURCES = "developer/reset-resources";
    public const string DEVELOPER_SEASON_LEVEL_SKIP = "developer/season-level-skip";
    public const string DEVELOPER_SEASON_RESET_TIMER_SKIP = "developer/season-reset-timer-skip";
    public const string DEVELOPER_SEASON_STOP = "developer/season-stop";
    public const string DEVELOPER_STOCK_CLEANER = "developer/stock-cleaner";
    public const string DEVELOPER_VIP_LEVEL_DOWN = "developer/vip-level-down";
    public const string DEVELOPER_VIP_LEVEL_UP = "developer/vip-level-up";
    public const string RESET_PROGRESS = "reset-progress";
    public const string RESTART = "restart";
    public const string USER_SET_SETTINGS = "user/set-settings";
}
