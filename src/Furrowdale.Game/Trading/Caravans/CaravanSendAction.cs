namespace Furrowdale.Trading;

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
