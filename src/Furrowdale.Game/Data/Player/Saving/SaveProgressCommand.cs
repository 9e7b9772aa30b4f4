/*
 * Carries the periodic save that SaveSchedule sends; either outcome is only logged, as the next
 * countdown is already running by then.
 */
namespace Furrowdale.Data;

/// <summary>Asks the server to save the player's progress.</summary>
public class SaveProgressCommand() : AbstractCommand(CommonCommandTypes.SAVE_PROGRESS)
{
    public override void HandleResponse(SocketCommandResponse response) => Logger.LogInfo("[user] progress saved");

    public override void HandleError(SocketCommandError error) =>
        Logger.LogError($"[user] progress save error. {error.message}");
}
