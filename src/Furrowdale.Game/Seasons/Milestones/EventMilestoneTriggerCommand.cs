/*
 * Fixes the command type of the shared trigger command, leaving id and type to the caller.
 */
namespace Furrowdale.Seasons;

public class EventMilestoneTriggerCommand(int id, string type)
    : TriggerCommand(CommonCommandTypes.EVENT_MILESTONE_TRIGGER, id, type);
