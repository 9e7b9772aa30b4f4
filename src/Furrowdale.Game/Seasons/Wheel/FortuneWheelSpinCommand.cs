namespace Furrowdale.Seasons;

/// <summary>
/// Spins the wheel. The answer's rewards are not credited here: they go to the wheel, which hands them out when the
/// window lets it, the jackpot apart from the rest.
/// </summary>
public class FortuneWheelSpinCommand(FortuneWheelModel wheel)
    : DropLootCommand(CommonCommandTypes.WHEEL_SPIN, ("user_object_id", wheel.instanceId))
{
    public const string JACKPOT = "fortune_wheel_jackpot";

    public int instanceId { get; } = wheel.instanceId;
    public readonly Signal<List<Cost>?, List<Cost>?> rewardSignal = new();

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        userData.resourcesHandler.UpdateResourceCosts(appliedCosts.negativeCosts);
        var jackpot = appliedCosts.SplitPositiveCosts(JACKPOT);
        var reward = appliedCosts.MergePositiveCosts();
        if (reward is { Count: > 0 })
            rewardSignal.Invoke(reward, jackpot);
        else if (jackpot is { Count: > 0 })
            rewardSignal.Invoke(null, jackpot);
    }

    // The refusal is the answer: the window comes back to life.
    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        wheel.OnCommandRefused();
    }
}
