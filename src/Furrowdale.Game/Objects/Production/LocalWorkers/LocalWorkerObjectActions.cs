/*
 * Holds what a player can do with a workshop's plans: start one, pay to skip it, or open the
 * window. The start and skip actions each send their own command from AfterExecute, naming the
 * building by its instance id and the plan by its library id. The window action sends nothing and
 * only supplies the window model.
 */
namespace Furrowdale.Objects.Production;

/// <summary>Sets a workshop's own worker to a plan.</summary>
public class LocalWorkerObjectPlanStartAction(ObjectModel target, IUserData userData, int workerId, PlanModelBase plan)
    : AbstractObjectAction(target, userData, "start")
{
    protected override void AfterExecute()
    {
        // The command goes out first, and only then is the plan's window told to close.
        userData.SendCommand(new LocalWorkerObjectPlanStartCommand(target, plan.libraryId, workerId));
        plan.closeWindowSignal.Invoke();
    }
}

public class LocalWorkerObjectPlanStartCommand(ObjectModel target, int planId, int workerId)
    : ObjectCommand(
        CommonCommandTypes.LOCAL_WORKER_OBJECT_PLAN_START,
        target,
        ("bot_id", workerId),
        ("user_object_id", target.instanceId),
        ("plan_id", planId)
    )
{
    /// <summary>
    /// Names the worker who travels with this command, the same id that is sent as bot_id.
    /// </summary>
    public override IReadOnlyCollection<int> sentWorkerIds { get; } = [workerId];
}

/// <summary>Pays premium currency to end a workshop's running cycle.</summary>
public class LocalWorkerObjectPlanSkipAction(FarmModel target, IUserData userData, PlanModelBase plan)
    : FarmSkipPlanAction(target, userData, plan)
{
    /// <summary>
    /// Names the product of the plan in the confirmation, in the form that fits inside a sentence.
    /// </summary>
    public override string descriptionText =>
        Translator.Translate(
            "ui_window_confirm_speedup_local_worker_object",
            new() { ["target_name"] = Translator.InSentence(plan.rewardResource.name) }
        );

    /// <summary>
    /// Replaces the inherited step without calling it, so whatever FarmSkipPlanAction would send
    /// here is not sent as well.
    /// </summary>
    protected override void AfterExecute()
    {
        userData.SendCommand(new LocalWorkerObjectPlanSkipCommand(target, plan.libraryId));
        userData.fbLogger.SkipTimerLocalWorkerObject(target.libraryId, confirmAmount);
    }
}

/// <summary>
/// Carries no worker id, unlike the start command: building and plan are enough.
/// </summary>
public class LocalWorkerObjectPlanSkipCommand(ObjectModel target, int planId)
    : ObjectCommand(
        CommonCommandTypes.LOCAL_WORKER_OBJECT_PLAN_SKIP,
        target,
        ("user_object_id", target.instanceId),
        ("plan_id", planId)
    );

/// <summary>Opens a workshop's plans over the panel of its worker.</summary>
public class LocalWorkerObjectShowWindowAction(FarmModel target, IUserData userData)
    : StaffedShowWindowAction(target, userData)
{
    public void CloseWindow() => windowModel.CloseWindow();

    /// <summary>
    /// Built from the inherited farm, so the window shows the same building that the action was
    /// created for.
    /// </summary>
    protected override WindowBaseModel CreateWindowParameters() => new LocalWorkerObjectWindowModel(farm);
}

public class LocalWorkerObjectWindowModel(FarmModel target) : StaffedWindowModel(target, "local_worker_object");
