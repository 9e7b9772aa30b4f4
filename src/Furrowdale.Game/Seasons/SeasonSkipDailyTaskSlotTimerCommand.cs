namespace Furrowdale.Seasons;

/// <summary>Ends a slot's rest for premium currency. The season stays free meanwhile; the slot is busy until the answer.</summary>
public class SeasonSkipDailyTaskSlotTimerCommand(SeasonModel season, SeasonDailyTaskSlotModel slot)
    : BaseCommand(
        CommonCommandTypes.SEASON_SKIP_DAILY_TASK_SLOT_TIMER,
        ("season_id", season.instanceId),
        ("slot_index", slot.index)
    )
{
    protected override void ProcessErrorResponse() => slot.isSkipping = false;

    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        slot.isSkipping = false;
    }
}
