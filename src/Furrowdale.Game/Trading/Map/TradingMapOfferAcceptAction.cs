namespace Furrowdale.Trading;

/// <summary>Takes a deal of the guest trader. The building is the one addressed, and the trader waits for the answer.</summary>
public class TradingMapOfferAcceptAction(
    GuestTraderOfferModel offerModel,
    GuestTraderObjectModel trader,
    IUserData userData
) : AbstractObjectAction(trader, userData)
{
    protected override void AfterExecute() =>
        userData.SendCommand(new TradingMapOfferAcceptCommand(trader, offerModel));
}
