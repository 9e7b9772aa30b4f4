namespace Furrowdale.Trading;

public class CaravanShowWindowAction(CaravanModel caravan, IUserData userData) : ShowWindowAction(caravan, userData)
{
    protected override WindowBaseModel CreateWindowParameters() => new CaravanWindowModel((CaravanModel)target);
}

/// <summary>Sends the loaded slots to the picked stop. The caravan stays free until its record says it has left.</summary>
public class CaravanSendAction(CaravanModel caravan, IUserData userData) : AbstractObjectAction(caravan, userData)
{
    protected override void BeforeExecute() { }

    protected override void AfterExecute()
    {
        var slots = caravan.GetSlotsForSend();
        userData.SendCommand(new CaravanSendCommand(caravan, caravan.pointId, slots));
        userData.fbLogger.CaravanSend(
            caravan.libraryId,
            caravan.CalculateSummaryValue(),
            slots.Values.Sum(cost => Math.Abs(cost.delta)),
            slots.Count
        );
    }
}

/// <summary>Pays to end the trip or the rest, whichever runs.</summary>
public class CaravanSkipAction(CaravanModel caravan, IUserData userData) : AbstractObjectSkipAction(caravan, userData)
{
    public override int confirmAmount => caravan.skipAmount;
    public override BaseTimer skipTimer => caravan.timerBehavior.timer;
    protected override Signal? skipCompleteSignal => null;

    protected override void BeforeExecute() { }

    protected override void AfterExecute()
    {
        userData.SendCommand(new CaravanSkipCommand(caravan));
        userData.fbLogger.SkipCooldown(caravan.libraryId, confirmAmount);
    }
}

/// <summary>Opens the next stop of the map. The caravan waits for the answer.</summary>
public class CaravanUnlockPointAction(CaravanModel caravan, IUserData userData)
    : AbstractObjectAction(caravan, userData)
{
    public CaravanPointModel? pointModel { get; set; }

    protected override void AfterExecute()
    {
        if (pointModel is { } point)
            userData.SendCommand(new CaravanUnlockPointCommand(caravan, point));
    }
}

/// <summary>
/// "slots" holds the filled slots in order, each with its position from 1 and its goods as a negative delta.
/// </summary>
public class CaravanSendCommand(CaravanModel caravan, int pointId, Dictionary<int, Cost> slots)
    : ObjectCommand(
        CommonCommandTypes.CARAVAN_SEND,
        caravan,
        ("user_object_id", caravan.instanceId),
        ("point_id", pointId),
        ("slots", slots.OrderBy(slot => slot.Key).Select(slot => new { index = slot.Key, cost = slot.Value }).ToList())
    )
{
    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        if (!userData.visitHandler.isVisiting)
            userData.locationHandler.CreateFakeCharacterGoal("send", caravan.fakeGoalsConfig, caravan);
    }
}

public class CaravanSkipCommand(CaravanModel caravan)
    : ObjectCommand(CommonCommandTypes.CARAVAN_SKIP, caravan, ("user_object_id", caravan.instanceId));

/// <summary>Opens a stop, then offers to share it.</summary>
public class CaravanUnlockPointCommand(CaravanModel caravan, CaravanPointModel point)
    : ObjectCommand(
        CommonCommandTypes.CARAVAN_POINT_UNLOCK,
        caravan,
        ("user_object_id", caravan.instanceId),
        ("point_id", point.index)
    )
{
    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        userData.sharingActivity.ShowSharingWindow(point, null, isModal: true, isAlwaysSmall: false);
    }
}
