namespace Furrowdale.Trading;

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
