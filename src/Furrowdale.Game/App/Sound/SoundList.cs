/*
 * Gives the keys by which SoundManager.PlayBaseSound looks up the library's base sounds. A key
 * that the library lacks plays nothing and raises no error, so a value changed here alone would
 * silence its sound.
 */
namespace Furrowdale.App;

/// <summary>The names of the base sounds of the interface.</summary>
public static class SoundList
{
    public const string CLICK = "click";
    public const string ERROR = "error";
    public const string OPEN_WINDOW = "open";
    public const string CLOSE_WINDOW = "close";
    public const string BUILDUP = "buildup";
    public const string UNLOCK = "unlock";
    public const string PLACE = "place";
    /// <summary>
    /// The key differs from the constant's name: the lookup uses "sell".
    /// </summary>
    public const string REMOVE = "sell";
    public const string STORE = "store";
    public const string ROTATE = "rotate";
    public const string SKIP = "skip";
    public const string COMPLETE = "complete";
    public const string START = "start";
    public const string DROP_LOOT = "drop";
    public const string COLLECT_LOOT = "collect";
    public const string USE_RESOURCE = "use";
    public const string MERGE_GAME_MERGE = "merge_chip";
    public const string MERGE_GAME_MOVE = "move_chip";
    public const string MERGE_GAME_GENERATE = "generate_chip";
    public const string RESTORE = "restore";
}
