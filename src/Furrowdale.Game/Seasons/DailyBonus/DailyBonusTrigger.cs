namespace Furrowdale.Seasons;

/// <summary>
/// Claims the current day: the trigger of the day timer. Its answer drops the day's present as loot, keeping the
/// month's extra reward apart for the chest; a refusal frees the day for the next claim.
/// </summary>
public class DailyBonusTrigger(DailyBonusHandler handler, DailyBonusDayModel day)
    : TriggerCommand(CommonCommandTypes.DAILY_BONUS_TRIGGER, day.day, TimerType.TYPE_DAILY_BONUS)
{
    public const string EXTRA_REWARD_REASON = "daily_bonus_extra_reward";

    bool applied;

    // The day's present is told by the reward window, not dropped on the counters.
    protected override void OnUpdateResources(AppliedCostData appliedCosts) => UpdateResourceCommonParams(appliedCosts);

    protected override void OnUpdateDailyBonuses(RawDailyBonusUserData? dailyBonus, AppliedCostData appliedCosts)
    {
        if (dailyBonus == null)
        {
            // Nothing came of the claim but what the answer says: take it as it stands.
            base.UpdateResources(appliedCosts);
            return;
        }
        applied = true;
        userData.resourcesHandler.UpdateResourceCosts(appliedCosts.negativeCosts);
        var extra = appliedCosts.SplitPositiveCosts(EXTRA_REWARD_REASON);
        handler.ApplyClaim(dailyBonus, extra);
        handler.OnDayRewarded(day, appliedCosts.MergePositiveCosts());
    }

    protected override void ProcessErrorResponse() => handler.OnClaimRefused();

    protected override string? LeftWaiting(ServerResponse data, bool _) => applied ? null : "daily bonus";
}
