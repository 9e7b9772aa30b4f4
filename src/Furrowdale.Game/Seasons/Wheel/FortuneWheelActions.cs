namespace Furrowdale.Seasons;

/// <summary>Opens the wheel's window: the same window model every time.</summary>
public class FortuneWheelShowWindowAction(FortuneWheelModel wheel, IUserData userData)
    : ShowUpgradableObjectWindowAction(wheel, userData)
{
    protected override WindowBaseModel? CreateWindowParameters() =>
        new FortuneWheelWindowModel((FortuneWheelModel)target);
}

/// <summary>Sends the spin. The wheel is not marked as waiting: the window keeps it still meanwhile.</summary>
public class FortuneWheelSpinAction(FortuneWheelModel wheel, IUserData userData)
    : AbstractObjectAction(wheel, userData, "start")
{
    protected override void BeforeExecute() { }

    protected override void AfterExecute()
    {
        var command = new FortuneWheelSpinCommand(wheel);
        command.rewardSignal.AddOnce(wheel.SetRewards);
        userData.SendCommand(command);
    }
}

/// <summary>Ends the wheel's rest for premium currency, once the player has confirmed it.</summary>
public class FortuneWheelSkipAction(FortuneWheelModel wheel, IUserData userData)
    : AbstractObjectSkipAction(wheel, userData)
{
    public override int confirmAmount => wheel.skipPrice;
    public override BaseTimer skipTimer => wheel.timer;
    protected override Signal? skipCompleteSignal => null;

    protected override void BeforeExecute() => wheel.OnSkipSent();

    protected override void AfterExecute()
    {
        userData.SendCommand(new FortuneWheelSkipCommand(wheel));
        userData.fbLogger.SkipCooldown(wheel.libraryId, confirmAmount);
    }
}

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

/// <summary>Ends the rest; the answer's record of the wheel brings the next cycle.</summary>
public class FortuneWheelSkipCommand(FortuneWheelModel wheel)
    : BaseCommand(CommonCommandTypes.WHEEL_SKIP_COOLDOWN, ("user_object_id", wheel.instanceId))
{
    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        wheel.OnCommandRefused();
    }
}
