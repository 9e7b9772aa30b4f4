namespace Furrowdale.App;

/// <summary>Owns the two halves of what the player sees: the interface and the location.</summary>
public class PresentationLayer : Component
{
    private UserData userData = null!;

    public InterfaceView interfaceView { get; private set; } = null!;
    public LocationViewController locationController { get; private set; } = null!;

    /// <summary>From here on the loading screen and system alerts can be shown.</summary>
    public void Init(UserData userData)
    {
        this.userData = userData;
        locationController = new Node("Location", Node).Add<LocationViewController>();
        interfaceView = Templates.Create<InterfaceView>(Node);
        interfaceView.SetModel(userData);
    }

    /// <summary>
    /// Starts the world and the HUD, and tells whether it did: the first step that fails ends it, with the loading screen
    /// still up.
    /// </summary>
    public bool InitLayer() =>
        Try(SetDependencies, PreloaderPhases.CONTROLLER_ERROR, "Set location controller dependencies error {0}")
        && Try(InitInterface, PreloaderPhases.INTERFACE_ERROR, "Init interface view error {0}")
        && Try(locationController.Init, PreloaderPhases.INTERFACE_ERROR, "Init location controller {0} ");

    private void SetDependencies() => locationController.SetDependencies(userData);

    private void InitInterface()
    {
        interfaceView.Init();
        locationController.pointerArrowController = interfaceView.pointerArrowController;
    }

    private bool Try(Action step, IPreloaderPhase errorPhase, string logFormat)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception e)
        {
            userData.uiModel.SetPreloaderErrorMessage(errorPhase, e.Message);
            Logger.LogError(string.Format(logFormat, e));
            return false;
        }
    }
}
