namespace Furrowdale.Seasons;

/// <summary>Ends the wheel's rest for premium currency, once the player has confirmed it.</summary>
public class FortuneWheelSkipAction(FortuneWheelModel wheel, IUserData userData)
    : AbstractObjectSkipAction(wheel, userData)
{
    public override int confirmAmount => wheel.skipPrice;
    public override BaseTimer skipTimer => wheel.timer;
    protected override Signal? skipCompleteSignal => null;

    protected override void BeforeExecute() => wheel.OnSkipSent();

    protected override void AfterExecute()
    {
        userData.SendCommand(new FortuneWheelSkipCommand(wheel));
        userData.fbLogger.SkipCooldown(wheel.libraryId, confirmAmount);
    }
}
