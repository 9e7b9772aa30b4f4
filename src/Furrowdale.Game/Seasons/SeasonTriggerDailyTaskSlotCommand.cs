/*
 * Tells the server that the rest of one daily task slot is over.
 */
namespace Furrowdale.Seasons;

public class SeasonTriggerDailyTaskSlotCommand(SeasonModel season, int slotIndex)
    : SeasonCommand(CommonCommandTypes.SEASON_TRIGGER_DAILY_TASK_SLOT, season, ("slot_index", slotIndex));
