namespace Furrowdale.Hud;

// TODO(hud): build this; so far it holds only what its callers need, and is inert.
public class ShowLocationPopupAction : IAction
{
    public ShowLocationPopupAction(
        List<UserLocationModel> locations,
        IUserData userData,
        Action? onLocationReady,
        bool isAboveClick
    ) { }

    public void Execute() { }
}
