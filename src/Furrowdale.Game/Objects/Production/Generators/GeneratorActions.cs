/*
 * Carries a player's dealings with a generator to the server: collecting, starting a new series,
 * recharging and skipping the wait. Each of these actions does its work in AfterExecute, where it
 * builds a command from its target and sends it. New amounts and times come back to the generator
 * through GeneratorBehavior.Update, not from here. The last action sends nothing and only shows
 * the hint.
 */
namespace Furrowdale.Objects.Production;

/// <summary>Collects what a generator holds. The server checks the costs.</summary>
public class GeneratorUseAction(GeneratorBehavior generatorBehavior, ObjectModel target, IUserData userData)
    : ObjectUseAction(target, userData, generatorBehavior.staticModel.useCosts)
{
    public override string cursorIconTextureName => generatorBehavior.cursorIconTextureName;

    protected override void AfterExecute()
    {
        userData.SendCommand(new ObjectUseCommand(target, 1));
        VibrationController.Instance.VibratePeek();
    }
}

/// <summary>Pays for a new series of cycles.</summary>
public class GeneratorRecycleAction : AbstractObjectAction
{
    const int SEND_DELAY_MS = 1000;

    readonly GeneratorBehavior generatorBehavior;
    readonly List<CostModel> useCosts;

    /// <summary>
    /// The goal is built here with the same cost list that the cursor properties read, so what is
    /// checked and what is displayed agree. A null result from CreateCostModels becomes an empty
    /// list.
    /// </summary>
    public GeneratorRecycleAction(GeneratorBehavior generatorBehavior, GeneratorModel target, IUserData userData)
        : base(target, userData)
    {
        this.generatorBehavior = generatorBehavior;
        var data = generatorBehavior.staticModel;
        useCosts = userData.resourcesHandler.CreateCostModels(data.startCosts, CostTarget.OBJECT_USE) ?? [];
        workerGoal = new ObjectUseGoal(this, data.animationStateAlias, useCosts);
    }

    public override bool hasWorkerGoal => generatorBehavior.staticModel.startAvatarRequired;
    public override string mouseDragGroup => "object-use";
    public override string cursorIconTextureName => generatorBehavior.startCycleIconTextureName;
    /// <summary>
    /// This and cursorAmount read the first cost, so they need a generator with at least one start
    /// cost.
    /// </summary>
    public string? cursorIconTextureUrl => useCosts[0].resource.iconUrl;
    /// <summary>
    /// Costs may be negative deltas, so the sign is dropped: a delta of -2 with a fakeAmount of 5
    /// reads "2/5".
    /// </summary>
    public string cursorAmount => $"{Math.Abs(useCosts[0].delta)}/{useCosts[0].resource.fakeAmount}";

    public override void Execute()
    {
        // When a worker is required the action goes ahead without a cost check here. Otherwise it
        // runs only if the goal's costs can be met, and a failed check ends the call with no
        // command sent.
        if (hasWorkerGoal || workerGoal!.CheckGoalCosts())
            base.Execute();
    }

    /// <summary>
    /// The command leaves one second after the action is done. The timeout's id is not kept, so
    /// nothing here can call it off once it is set.
    /// </summary>
    protected override void AfterExecute() =>
        Ticker.SetTimeout(() => userData.SendCommand(new GeneratorStartCycleCommand(target)), SEND_DELAY_MS);
}

public class GeneratorStartCycleCommand(ObjectModel target)
    : ObjectCommand(CommonCommandTypes.OBJECT_GENERATOR_START_CYCLE, target, ("user_object_id", target.instanceId))
{
    /// <summary>
    /// A refused start also clears the avatar's goals at the location, after the base class has
    /// handled the error.
    /// </summary>
    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        userData.locationHandler.ClearAvatarGoals();
    }
}

/// <summary>Sends the chosen workers to make a spent generator yield again.</summary>
public class GeneratorRechargeAction(ObjectModel target, IUserData userData, List<int> workerIds)
    : AbstractObjectAction(target, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new GeneratorRechargeCommand(target, workerIds));
}

public class GeneratorRechargeCommand(ObjectModel target, List<int> workersIds)
    : ObjectCommand(
        CommonCommandTypes.OBJECT_GENERATOR_RECHARGE,
        target,
        ("bot_ids", workersIds),
        ("user_object_id", target.instanceId)
    )
{
    /// <summary>
    /// The same ids that go out as bot_ids, exposed so that the command itself tells which workers
    /// it has sent.
    /// </summary>
    public override IReadOnlyCollection<int> sentWorkerIds { get; } = workersIds;
}

/// <summary>Ends a cycle or a recharge for premium currency.</summary>
public class GeneratorSkipAction(GeneratorModel generator, IUserData userData)
    : AbstractObjectSkipAction(generator, userData)
{
    /// <summary>
    /// Worked out at each read, so the price falls along with the time left on the timer.
    /// </summary>
    public override int confirmAmount => generator.GetSkipPrice();
    public override BaseTimer skipTimer => generator.GetTimer();
    protected override Signal? skipCompleteSignal => null;

    /// <summary>
    /// Overridden to be empty, so the base class's step before execution does not run for
    /// generators.
    /// </summary>
    protected override void BeforeExecute() { }

    protected override void AfterExecute()
    {
        userData.SendCommand(new GeneratorSkipCommand(target));
        userData.fbLogger.SkipCooldown(target.libraryId, confirmAmount);
        userData.uiModel.HideHintView();
        userData.uiModel.HideRadialMenu();
    }
}

public class GeneratorSkipCommand(ObjectModel target)
    : BaseCommand(
        CommonCommandTypes.OBJECT_GENERATOR_SKIP,
        ("user_object_id", $"{target.instanceId}"),
        ("library_object_id", $"{target.libraryId}")
    );

/// <summary>Shows a running generator's hint.</summary>
public class ShowBusyGeneratorHintAction(ObjectModel target, IUserData userData) : ShowBusyHintAction(target, userData)
{
    bool attractAttentionOnUpgrade;

    /// <summary>Has the next showing point at the hint's upgrade button.</summary>
    public void ApplyUpgradeButtonAnimation() => attractAttentionOnUpgrade = true;

    /// <summary>
    /// The hint is shown first, because the arrow is placed on its upgrade button. The flag is
    /// spent by a single showing, even when the target is not a GeneratorModel.
    /// </summary>
    protected override void AfterExecute()
    {
        base.AfterExecute();
        if (attractAttentionOnUpgrade)
            (target as GeneratorModel)?.AttractHintUpgradeButton();
        attractAttentionOnUpgrade = false;
    }
}
