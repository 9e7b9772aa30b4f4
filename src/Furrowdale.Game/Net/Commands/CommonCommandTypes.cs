namespace Furrowdale.Net;

/// <summary>
/// The names of the server's commands: those of the link and of the timers here, and each area's in a part of this
/// class of its own, in the area's folder (<c>CommonCommandTypes.Production.cs</c>).
/// </summary>
public static partial class CommonCommandTypes
{
    // Timers that share one command tell the server what ran out by its "id" and "type".
    public const string AREA_TRIGGER = "trigger";
    public const string RESOURCE_TRIGGER = "trigger";
    public const string OBJECT_TRIGGER = "trigger";
    public const string CHARACTER_TRIGGER = "trigger";
    public const string DAILY_BONUS_TRIGGER = "trigger";
    public const string SPECIAL_OFFER_TRIGGER = "trigger";
    public const string EPISODE_TRIGGER = "trigger";
    public const string MODIFIER_TRIGGER = "trigger";
    public const string EVENT_MILESTONE_TRIGGER = "trigger";
    public const string PIGGY_BANK_TRIGGER = "trigger";

    public const string AUTH = "auth";
    public const string MAINTENANCE = "maintenance";
}
