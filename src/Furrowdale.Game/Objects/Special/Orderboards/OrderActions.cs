namespace Furrowdale.Objects.Special;

/// <summary>Delivers an order. Only its slot waits for the answer, so the others can be completed meanwhile.</summary>
public class OrderCompleteAction(
    BaseOrderboardModel board,
    IUserData userData,
    OrderModel orderModel,
    Point? notificationPosition
) : AbstractObjectAction(board, userData, "complete")
{
    protected override void BeforeExecute() => orderModel.isProcessing = true;

    protected override void AfterExecute()
    {
        var command = CreateCommand(board, orderModel, notificationPosition);
        command.bonusSignal.AddOnce(board.BonusProcess);
        userData.SendCommand(command);
    }

    protected virtual OrderCompleteCommand CreateCommand(
        BaseOrderboardModel board,
        OrderModel order,
        Point? position
    ) => new(board, order, position);
}

/// <summary>Pays to end a slot's cooldown.</summary>
public class OrderSkipAction(BaseOrderboardModel board, IUserData userData, OrderModel orderModel)
    : AbstractObjectSkipAction(board, userData)
{
    public override int confirmAmount => board.skipAmount;
    public override BaseTimer skipTimer => orderModel.timerBehavior.timer;
    protected override Signal? skipCompleteSignal => board.skipCompleteSignal;

    protected override void BeforeExecute() => orderModel.isProcessing = true;

    protected override void AfterExecute()
    {
        userData.SendCommand(new OrderSkipCommand(board, orderModel));
        userData.fbLogger.SkipCooldown(board.libraryId, confirmAmount);
    }
}

/// <summary>
/// Throws an order away; its slot then cools down. The slot waits for the answer, so a second tap does not cancel the
/// next order too.
/// </summary>
public class OrderCancelAction(BaseOrderboardModel board, IUserData userData, OrderModel orderModel)
    : AbstractObjectAction(board, userData)
{
    protected override void BeforeExecute() => orderModel.isProcessing = true;

    protected override void AfterExecute() => userData.SendCommand(new OrderCancelCommand(board, orderModel));
}

public class OrderboardShowWindowAction(OrderboardModel board, IUserData userData)
    : ShowUpgradableObjectWindowAction(board, userData)
{
    protected override WindowBaseModel CreateWindowParameters() => board.layout.CreateWindowModel(board);
}
