namespace Furrowdale.Objects.Production;

/// <summary>A command about a queue, of whose answer an open window hears.</summary>
public class BaseQueueFactoryCommand(
    string commandType,
    QueueFactoryObjectModel factory,
    params ReadOnlySpan<(string key, object? value)> parameters
) : ObjectCommand(commandType, factory, [("user_object_id", factory.instanceId), .. parameters])
{
    readonly string commandType = commandType;

    protected override void OnHandleComplete() =>
        ((QueueFactoryObjectModel)target).commandHandleCompleteSignal.Invoke(commandType);

    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        ((FarmModel)target).UpdatePlansProcessingStatus();
    }
}

/// <summary>A command that puts a plan into a slot, to which its picture then flies.</summary>
public abstract class QueueFactoryPlanCommand(
    string commandType,
    QueueFactoryObjectModel target,
    QueueFactoryPlanModel plan,
    params ReadOnlySpan<(string key, object? value)> parameters
) : BaseQueueFactoryCommand(commandType, target, [("plan_id", plan.libraryId), .. parameters])
{
    // A plan sent as the last one ran out, its workers gone, is answered as done with nothing queued: nothing flies.
    readonly int engagedBefore = target.GetEngagedSlotCount();

    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        if (((QueueFactoryObjectModel)target).GetEngagedSlotCount() > engagedBefore)
            plan.StartAnimation();
    }
}

public class QueueFactoryStartCommand(QueueFactoryObjectModel target, QueueFactoryPlanModel plan, List<int> workerIds)
    : QueueFactoryPlanCommand(CommonCommandTypes.QUEUE_FACTORY_START, target, plan, ("worker_ids", workerIds))
{
    public override IReadOnlyCollection<int> sentWorkerIds { get; } = workerIds;
}

public class QueueFactoryEnqueueCommand(QueueFactoryObjectModel target, QueueFactoryPlanModel plan)
    : QueueFactoryPlanCommand(CommonCommandTypes.QUEUE_FACTORY_ENQUEUE, target, plan);

public class QueueFactoryCancelCommand(QueueFactoryObjectModel target, int slot)
    : BaseQueueFactoryCommand(CommonCommandTypes.QUEUE_FACTORY_CANCEL, target, ("slot", slot));

public class QueueFactorySkipCommand(QueueFactoryObjectModel target)
    : BaseQueueFactoryCommand(CommonCommandTypes.QUEUE_FACTORY_SKIP, target);

/// <summary>A refused purchase does not run <paramref name="bought"/>.</summary>
public class QueueFactoryBuySlotCommand(QueueFactoryObjectModel target, Action? bought = null)
    : BaseQueueFactoryCommand(CommonCommandTypes.QUEUE_FACTORY_BUY_SLOT, target)
{
    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        bought?.Invoke();
    }
}

/// <summary>The only one that sends the building's id as a text.</summary>
public class QueueFactoryTakeResultCommand(QueueFactoryObjectModel building, int slotIndex)
    : ObjectLootCommand(
        CommonCommandTypes.QUEUE_FACTORY_TAKE_RESULT,
        building,
        ("user_object_id", $"{building.instanceId}"),
        ("slot", slotIndex)
    )
{
    protected override void OnHandleComplete() =>
        ((QueueFactoryObjectModel)target).commandHandleCompleteSignal.Invoke(
            CommonCommandTypes.QUEUE_FACTORY_TAKE_RESULT
        );

    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        ((FarmModel)target).UpdatePlansProcessingStatus();
    }
}
