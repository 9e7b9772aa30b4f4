namespace Furrowdale.Objects.Special;

/// <summary>A decision about one slot. Whatever it gains is shown in a window.</summary>
public abstract class OrderCommand(string name, BaseOrderboardModel target, OrderModel orderModel)
    : BaseCommand(
        name,
        ("user_object_id", target.instanceId),
        ("library_id", target.libraryId),
        ("slot_index", orderModel.index)
    )
{
    protected BaseOrderboardModel target { get; } = target;

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        userData.resourcesHandler.ProcessDropWindowLoot(appliedCosts.positiveCosts);
        userData.resourcesHandler.UpdateResourceCosts(appliedCosts.negativeCosts);
    }

    protected override void ProcessErrorResponse() => orderModel.isProcessing = false;

    // The board's record frees the order's slot.
    protected override string? LeftWaiting(ServerResponse data, bool applied) =>
        orderModel.isProcessing ? $"order {orderModel.index} of object {target.instanceId}" : null;
}

public class OrderSkipCommand(BaseOrderboardModel target, OrderModel orderModel)
    : OrderCommand(CommonCommandTypes.ORDERBOARD_SKIP, target, orderModel);

public class OrderCancelCommand(BaseOrderboardModel target, OrderModel orderModel)
    : OrderCommand(CommonCommandTypes.ORDERBOARD_CANCEL, target, orderModel);

/// <summary>
/// The reward windows of one board's orders open one after the other, and a bonus comes after them all. What they are
/// to show is held from the answer on, so that a reload before they open shows it after.
/// </summary>
public class OrderCompleteCommand(BaseOrderboardModel target, OrderModel orderModel, Point? notificationPosition)
    : OrderCommand(CommonCommandTypes.ORDERBOARD_COMPLETE, target, orderModel)
{
    bool hasBonus;

    public Signal<UntoldReward> bonusSignal { get; } = new();

    protected virtual string GetOrderboardBonusName() => "orderboard_bonus";

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        var resources = userData.resourcesHandler;
        resources.UpdateResourceCosts(appliedCosts.negativeCosts);
        var (common, windowed) = ResourcesHandler.SplitOrderRewards(
            target.rareRewardResourceId,
            new()
            {
                ["orderboard_rewards"] = appliedCosts.SplitPositiveCosts("orderboard_rewards") ?? [],
                ["orderboard_random_rewards"] = appliedCosts.SplitPositiveCosts("orderboard_random_rewards") ?? [],
            }
        );
        var rewards = UntoldReward.Hold(userData, windowed);
        var bonus = UntoldReward.Hold(
            userData,
            appliedCosts.SplitPositiveCosts(GetOrderboardBonusName()),
            target.instanceId
        );
        // Whatever else came with the answer, such as the pay of a hidden quest.
        resources.UpdateResourceCosts(appliedCosts.positiveCosts);

        var shown = target.dropOrderLootWindowPromise = ShowRewards(target.dropOrderLootWindowPromise, common, rewards);
        hasBonus = bonus is not null;
        (bonus is not null ? HandOverBonus(shown, bonus) : shown).Forget();
    }

    protected override void OnUpdateObjects(Dictionary<int, RawUserObjectData?>? objects)
    {
        if (hasBonus && objects?.GetValueOrDefault(target.instanceId) is RawOrderboardUserObjectData record)
            record.GetBoard()?.hasBonus = true;
        base.OnUpdateObjects(objects);
    }

    async Task ShowRewards(Task? earlier, List<Cost> common, UntoldReward? rewards)
    {
        await (earlier ?? Task.CompletedTask);
        if (
            await userData.resourcesHandler.ProcessDropOrderLoot(common, rewards, notificationPosition)
            is not { } window
        )
            return;
        var closed = new TaskCompletionSource();
        window.closeSignal.AddOnce(() => Ticker.SetTimeout(closed.SetResult, 0));
        await closed.Task;
    }

    async Task HandOverBonus(Task rewardsShown, UntoldReward bonus)
    {
        await rewardsShown;
        target.dropOrderLootWindowPromise = null;
        bonusSignal.Invoke(bonus);
    }
}

/// <summary>Asks for the order that ends a cooldown. The answer changes only that slot.</summary>
public class OrderTriggerCommand(BaseOrderboardModel board, int slotIndex)
    : ObjectCommand(
        CommonCommandTypes.ORDERBOARD_TRIGGER_SLOT,
        board,
        ("user_object_id", board.instanceId),
        ("library_id", board.libraryId),
        ("slot_index", slotIndex)
    )
{
    protected override void OnUpdateObjects(Dictionary<int, RawUserObjectData?>? objects)
    {
        if (objects?.GetValueOrDefault(target.instanceId) is RawOrderboardUserObjectData record)
            record.orderboard?.slots?.RemoveAll(slot => slot.index != slotIndex);
        base.OnUpdateObjects(objects);
    }
}
