namespace Furrowdale.Hud;

// TODO(hud): build this; so far it holds only what its callers need, and is inert.
public class ShowUserLocationPopupAction : IAction
{
    public ShowUserLocationPopupAction(
        IReadOnlyCollection<int> locationIds,
        IUserData userData,
        Action? onLocationReady = null,
        bool isAboveClick = false
    ) { }

    public void Execute() { }
}
