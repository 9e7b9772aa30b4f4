/*
 * Holds the command names as constants that command classes pass to their base constructors, as
 * ObjectMoveCommand does with OBJECT_MOVE.
 */
namespace Furrowdale.Net;

// The names of the commands of any object: building, moving, storing, upgrading and using it.
public static partial class CommonCommandTypes
{
    public const string OBJECT_BUILD = "object/build";
    public const string OBJECT_COMMIT_POSITION = "object/commit-position";
    public const string OBJECT_MOVE = "object/move";
    public const string OBJECT_REMOVE = "object/remove";
    public const string OBJECT_RESTORE = "object/restore";
    public const string OBJECT_SKIP_UPGRADE = "object/skip-upgrade";
    public const string OBJECT_STORE = "object/store";
    public const string OBJECT_TRIGGER_LIFE_TIME = "object/trigger-life-time";
    public const string OBJECT_UPGRADE = "object/upgrade";
    public const string OBJECT_USE = "object/use";
    /// <summary>
    /// It has no "object/" prefix, unlike the names above, so code that matches on that prefix
    /// would miss it.
    /// </summary>
    public const string SPAWNED_OBJECTS_PLACE = "spawned-objects-place";
}
