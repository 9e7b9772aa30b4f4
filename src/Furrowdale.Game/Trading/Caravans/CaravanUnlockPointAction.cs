namespace Furrowdale.Trading;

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
