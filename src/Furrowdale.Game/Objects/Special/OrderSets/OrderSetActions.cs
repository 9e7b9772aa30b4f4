namespace Furrowdale.Objects.Special;

public class OrderSetCompleteAction(OrderSetObjectModel set, IUserData userData) : AbstractObjectAction(set, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new OrderSetCompleteCommand(set));
}

/// <summary>Pays to end the running countdown, at its price when the player confirms.</summary>
public class OrderSetSkipAction(OrderSetObjectModel set, IUserData userData) : AbstractObjectSkipAction(set, userData)
{
    public override int confirmAmount => set.GetSkipPrice();
    public override BaseTimer skipTimer => set.GetTimer();
    protected override Signal? skipCompleteSignal => null;

    protected override void AfterExecute()
    {
        userData.SendCommand(new OrderSetSkip(set));
        userData.fbLogger.SkipCooldown(set.libraryId, confirmAmount);
    }
}

/// <summary>Collects the rewards of a performance, shown in a window from which they can be shared.</summary>
public class OrderSetUseAction(OrderSetObjectModel set, IUserData userData) : ObjectUseAction(set, userData)
{
    protected override void AfterExecute()
    {
        userData.fbLogger.OrderSetGetBonus(set.libraryId, set.completeOrdersCount, set.ordersCount);
        base.AfterExecute();
    }
}

public class OrderSetShowWindowAction(OrderSetObjectModel set, IUserData userData) : ShowWindowAction(set, userData)
{
    protected override WindowBaseModel CreateWindowParameters() => new OrderSetWindowModel(set);
}

public class OrderSetWindowModel(OrderSetObjectModel set) : ObjectWindowModel(set, "order_set");
