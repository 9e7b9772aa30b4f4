/*
 * Reads the save interval from the library's config, so ScheduleSave must run after the library is
 * built; SaveSchedulePart calls it while the state loads.
 */
namespace Furrowdale.Data;

/// <summary>Starts the periodic save, once per run.</summary>
public class SaveScheduler(IUserData userData)
{
    private SaveSchedule? saveSchedule;

    public void ScheduleSave()
    {
        if (saveSchedule != null)
        {
            Logger.LogWarn("[save scheduler] user save already scheduled");
            return;
        }
        try
        {
            var interval = Library.Instance.config.userSaveIntervalSeconds;
            // Set before the countdown starts, so a second call stops at the check above even if
            // Schedule throws.
            saveSchedule = new SaveSchedule(userData);
            saveSchedule.Schedule(interval);
            Logger.LogWarn($"[save scheduler] user save progress scheduled every {interval} seconds");
        }
        catch (Exception e)
        {
            Logger.LogError($"[save scheduler] schedule user save progress error. {e.Message}");
        }
    }
}
