/*
 * One instance is shared by the state handler and the input states, so a location that the
 * handler's Update puts in here reaches the state already running, with no new state made.
 */
namespace Furrowdale.World;

/// <summary>What the input states work with.</summary>
public class LocationInputDependenceLinks(
    UserData userData,
    AreaHighlightController areaHighlightController,
    LocationViewController locationViewController,
    LocationCameraController cameraController
)
{
    public UserData userData { get; } = userData;
    public AreaHighlightController areaHighlightController { get; } = areaHighlightController;
    public LocationViewController locationViewController { get; } = locationViewController;
    public LocationCameraController cameraController { get; } = cameraController;
    public LocationsHandler locationHandler => userData.locationHandler;
    public CursorModeController cursorModeController => userData.cursorModesController;
    /// <summary>
    /// Read from the type's static member, not from the instance held above, and it may be null:
    /// SocialHintState then skips its iso cursor.
    /// </summary>
    public WorldView? worldView => LocationViewController.worldView;

    /// <summary>The location now shown; no input comes before there is one.</summary>
    public BaseLocationModel locationModel { get; set; } = null!;
}
