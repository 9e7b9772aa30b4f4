/*
 * Turns each thing a player can do with a queue into a command for the server. The work sits in
 * AfterExecute, which builds the matching command and hands it to userData; the slots are not
 * changed here, but when the answer is applied to the factory. Starting, enqueuing and skipping
 * also refresh the plans' processing status before they send.
 */
namespace Furrowdale.Objects.Production;

/// <summary>One request to a queue factory.</summary>
public abstract class QueueFactoryAction(
    QueueFactoryObjectModel building,
    IUserData userData,
    string soundType = "base"
) : AbstractObjectAction(building, userData, soundType)
{
    protected QueueFactoryObjectModel factory => (QueueFactoryObjectModel)target;
}

/// <summary>Sets an idle queue going.</summary>
public class QueueFactoryStartAction(
    QueueFactoryObjectModel target,
    IUserData userData,
    List<int> workerIds,
    QueueFactoryPlanModel plan
) : QueueFactoryAction(target, userData, "start")
{
    protected override void AfterExecute()
    {
        // Done before sending; if the server refuses, the command's error handling refreshes the
        // status again.
        factory.UpdatePlansProcessingStatus();
        userData.SendCommand(new QueueFactoryStartCommand(factory, plan, workerIds));
    }
}

/// <summary>Puts a plan behind the running one.</summary>
public class QueueFactoryEnqueueAction(QueueFactoryObjectModel target, IUserData userData, QueueFactoryPlanModel plan)
    : QueueFactoryAction(target, userData)
{
    protected override void AfterExecute()
    {
        factory.UpdatePlansProcessingStatus();
        // Sends no worker ids, unlike a start: the plan joins a queue whose workers are already at
        // it.
        userData.SendCommand(new QueueFactoryEnqueueCommand(factory, plan));
    }
}

/// <summary>Takes a waiting plan out of the queue.</summary>
public class QueueFactoryCancelAction(QueueFactoryObjectModel target, IUserData userData, int slot)
    : QueueFactoryAction(target, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new QueueFactoryCancelCommand(factory, slot));
}

/// <summary>Buys the next slot, which the player has agreed to.</summary>
public class QueueFactoryBuySlotAction(
    QueueFactoryObjectModel target,
    IUserData userData,
    QueueFactorySlotModel slotModel,
    Action? bought = null
) : QueueFactoryAction(target, userData)
{
    protected override void AfterExecute()
    {
        // The callback travels with the command and runs only after a successful answer, whereas
        // the purchase is logged as soon as it is sent.
        userData.SendCommand(new QueueFactoryBuySlotCommand(factory, bought));
        userData.fbLogger.BuySlotQueueFactory(target.libraryId, slotModel.confirmAmount, slotModel.index);
    }
}

/// <summary>Collects what one slot has made.</summary>
public class QueueFactoryTakeResultAction(QueueFactoryObjectModel target, IUserData userData, int slotIndex)
    : QueueFactoryAction(target, userData)
{
    public override string cursorIconTextureName => "collect";
    public override string mouseDragGroup => "object-use";

    protected override void AfterExecute()
    {
        userData.SendCommand(new QueueFactoryTakeResultCommand(factory, slotIndex));
        // Follows the sending directly, without waiting for the answer.
        VibrationController.Instance.VibratePeek();
    }
}

/// <summary>Pays premium currency to finish the running slot.</summary>
public class QueueFactorySkipAction(QueueFactoryObjectModel building, IUserData userData, PlanModelBase plan)
    : FarmSkipPlanAction(building, userData, plan)
{
    public override string descriptionText =>
        $"{Translator.Translate("ui_window_confirm_speedup_queue_factory")} {confirmAmount} {Library.Instance.premiumResourceName}?";

    protected override void AfterExecute()
    {
        // The base method is not called, so this replaces what an ordinary farm skip does at this
        // step. The class descends from the farm's skip action, not QueueFactoryAction, hence the
        // cast of the target below.
        farm.UpdatePlansProcessingStatus();
        userData.SendCommand(new QueueFactorySkipCommand((QueueFactoryObjectModel)target));
        userData.fbLogger.SkipTimerQueueFactory(target.libraryId, confirmAmount);
    }
}

/// <summary>Opens a queue in the window of the given type.</summary>
public class QueueFactoryShowWindowAction(QueueFactoryObjectModel target, IUserData userData, string windowType)
    : StaffedShowWindowAction(target, userData)
{
    /// <summary>
    /// The building picks the type: "queue_factory" if it needs workers, otherwise "queue_farm".
    /// </summary>
    protected override WindowBaseModel CreateWindowParameters() => new QueueFactoryWindowModel(farm, windowType);
}

/// <summary>
/// Adds no state of its own; the target plan and the characters to point at are carried over by the
/// inherited UpdateBy.
/// </summary>
public class QueueFactoryWindowModel(FarmModel target, string type) : StaffedWindowModel(target, type);
