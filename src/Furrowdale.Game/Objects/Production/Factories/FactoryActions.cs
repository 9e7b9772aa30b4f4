/*
 * Starts and skips a factory's plans and opens its window, on top of the farm actions. The plan
 * actions leave conditions and payment to their base classes and use AfterExecute to send the
 * server a command holding the factory's instance id and the plan's library id. Starting also
 * sends the ids of the chosen workers.
 */
namespace Furrowdale.Objects.Production;

/// <summary>Sets workers to a plan at a factory, or offers the ingredients that are missing.</summary>
public class FactoryStartPlanAction(ObjectModel target, IUserData userData, List<int> workerIds, PlanModelBase plan)
    : FarmStartPlanAction(target, userData, plan)
{
    public override string purchaseDescription => Translator.Translate("ui_purchase_ingredients_confirm");
    public override int spinnerMaxCount => 1;

    /// <summary>
    /// The command goes out before the signal asks the plan's window to close, so it is built while
    /// the choice still stands.
    /// </summary>
    protected override void AfterExecute()
    {
        userData.SendCommand(new FactoryStartPlanCommand(target, plan.libraryId, workerIds));
        plan.closeWindowSignal.Invoke();
    }
}

/// <summary>
/// The worker ids travel under bot_ids, the key the server command uses.
/// </summary>
public class FactoryStartPlanCommand(ObjectModel target, int planId, List<int> workersIds)
    : ObjectCommand(
        CommonCommandTypes.FACTORY_PLAN_START,
        target,
        ("bot_ids", workersIds),
        ("user_object_id", target.instanceId),
        ("plan_id", planId)
    )
{
    /// <summary>
    /// Exposes the same list that is sent, so code handling the command can tell which workers it
    /// concerns without reading its parameters.
    /// </summary>
    public override IReadOnlyCollection<int> sentWorkerIds { get; } = workersIds;
}

/// <summary>Pays premium currency to end a factory's running cycle.</summary>
public class FactorySkipPlanAction(FarmModel target, IUserData userData, PlanModelBase plan)
    : FarmSkipPlanAction(target, userData, plan)
{
    public override string descriptionText => Translator.Translate("ui_window_confirm_speedup_factory") + "?";

    protected override void AfterExecute()
    {
        userData.SendCommand(new FactorySkipPlanCommand(target, plan.libraryId));
        // The log takes the library id, which names the kind of factory, while the command
        // identifies this one by its instance id.
        userData.fbLogger.SkipTimerFactory(target.libraryId, confirmAmount);
    }
}

public class FactorySkipPlanCommand(ObjectModel target, int planId)
    : ObjectCommand(
        CommonCommandTypes.FACTORY_PLAN_SKIP,
        target,
        ("user_object_id", target.instanceId),
        ("plan_id", planId)
    );

/// <summary>Opens a factory's plans and workers.</summary>
public class FactoryShowWindowAction(FactoryModel target, IUserData userData)
    : StaffedShowWindowAction(target, userData)
{
    protected override WindowBaseModel CreateWindowParameters() => new FactoryWindowModel(farm);
}

public class FactoryWindowModel(FarmModel target) : StaffedWindowModel(target, "factory");
