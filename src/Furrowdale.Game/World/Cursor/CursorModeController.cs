namespace Furrowdale.World;

// TODO(world): build this; so far it holds only what its callers need, and is inert.
public class CursorModeController
{
    public CursorModeController(UserInterfaceModel uiModel, IUserData userData) { }

    public Signal cancelModeSignal { get; } = new();

    public void SetModeMain() { }

    public LocationInputStateHandler? inputStateHandler { get; set; }

    public void OnEntityRollOut() { }

    public void HideIsoCursor() { }

    public void HideHelperIsoCursor() { }
}
