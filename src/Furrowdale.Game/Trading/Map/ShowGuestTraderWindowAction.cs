/*
 * Builds the window's model from the action's target, which must be a GuestTraderObjectModel.
 */
namespace Furrowdale.Trading;

public class ShowGuestTraderWindowAction(GuestTraderObjectModel trader, IUserData userData)
    : ShowWindowAction(trader, userData)
{
    protected override WindowBaseModel CreateWindowParameters() =>
        new GuestTraderWindowModel((GuestTraderObjectModel)target);
}
