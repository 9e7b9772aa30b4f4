/*
 * Names the type strings that raw messages are compared with; ModeratorMessageModel's switch stops
 * matching incoming data if a contest value changes.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The kinds of the service tab's notices.</summary>
public static class NotificationType
{
    public const string CHANGE_ROLE = "change_role";
    public const string JOIN = "join";
    public const string LEAVE = "leave";
    public const string KICK = "kick";
    public const string CONTEST_STARTED = "contest_started";
    public const string CONTEST_FINISHED = "contest_finished";
}
