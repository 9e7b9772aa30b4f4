namespace Furrowdale.Seasons;

/// <summary>Sends the spin. The wheel is not marked as waiting: the window keeps it still meanwhile.</summary>
public class FortuneWheelSpinAction(FortuneWheelModel wheel, IUserData userData)
    : AbstractObjectAction(wheel, userData, "start")
{
    protected override void BeforeExecute() { }

    protected override void AfterExecute()
    {
        var command = new FortuneWheelSpinCommand(wheel);
        command.rewardSignal.AddOnce(wheel.SetRewards);
        userData.SendCommand(command);
    }
}
