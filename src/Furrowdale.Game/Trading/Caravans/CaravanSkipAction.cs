/*
 * Sends the skip command for the one timer that trip and rest share, then logs the price.
 */
namespace Furrowdale.Trading;

/// <summary>Pays to end the trip or the rest, whichever runs.</summary>
public class CaravanSkipAction(CaravanModel caravan, IUserData userData) : AbstractObjectSkipAction(caravan, userData)
{
    /// <summary>
    /// Asked of the timer at each read, not stored, so the log gets the price at that moment.
    /// </summary>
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
