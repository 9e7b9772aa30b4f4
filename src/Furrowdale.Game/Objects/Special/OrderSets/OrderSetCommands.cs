namespace Furrowdale.Objects.Special;

/// <summary>Fills one order of a set. The set's commentators remark on it once the answer is applied.</summary>
public class OrderSetOrderCompleteCommand(OrderSetObjectModel set, int orderIndex)
    : ObjectCommand(
        CommonCommandTypes.ORDER_SET_ORDER_COMPLETE,
        set,
        ("user_object_id", set.instanceId),
        ("order_index", orderIndex)
    )
{
    /// <summary>Only about an order that the answer filled: one that came as the round ran out opens the next round.</summary>
    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        if (set.GetOrderByIndex(orderIndex) is not { completed: true })
            return;
        set.messageSignal.Invoke(
            set.isAllOrdersComplete ? OrderSetMessageTypes.ORDER_SET_COMPLETE : OrderSetMessageTypes.ORDER_COMPLETE
        );
    }

    readonly OrderSetOrderModel? order = set.GetOrderByIndex(orderIndex);

    // The set itself was never marked: only the order waits for the answer.
    protected override void ProcessErrorResponse() => set.GetOrderByIndex(orderIndex)?.isProcessing = false;

    // The set's record frees the order, unless a new round has come in its place.
    protected override string? LeftWaiting(ServerResponse data, bool applied) =>
        order is { isProcessing: true } && set.GetOrderByIndex(orderIndex) == order
            ? $"order {orderIndex} of object {set.instanceId}"
            : null;
}

/// <summary>Starts the performance of a set whose orders are all filled.</summary>
public class OrderSetCompleteCommand(OrderSetObjectModel set)
    : ObjectCommand(CommonCommandTypes.ORDER_SET_FULL_COMPLETE, set, ("user_object_id", set.instanceId));

/// <summary>Pays to end a set's performance or cooldown.</summary>
public class OrderSetSkip(OrderSetObjectModel set)
    : ObjectCommand(CommonCommandTypes.ORDER_SET_SKIP, set, ("user_object_id", set.instanceId));
