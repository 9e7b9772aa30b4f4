namespace Furrowdale.World;

// TODO(world): build this; so far it holds only what its callers need, and is inert.
public class CursorModeController
{
    public CursorModeController(UserInterfaceModel uiModel, IUserData userData) { }

    public Signal cancelModeSignal { get; } = new();

    public Signal changeModeSignal { get; } = new();
    public Signal<IEntityAction?> activateDragModeSignal { get; } = new();
    public AbstractCursorMode mode { get; } = new CursorModeMain();

    public void SetModeMain() { }

    public IEntityAction? GetEntityAction(IInteractiveEntity? entity) => entity?.GetAction(mode);

    public void OnMapClicked() { }

    public void UpdateObjectPlaceAvailabilityFlag(bool canPlace) { }

    public LocationInputStateHandler? inputStateHandler { get; set; }

    public void OnEntityRollOut() { }

    public void HideIsoCursor() => LocationViewController.worldView?.HideIsoCursor();

    public void HideHelperIsoCursor() => LocationViewController.worldView?.HideHelperIsoCursor();

    public void SetModeBuild(ModeBuildCursorParams parameters) { }

    public void SetModeSocialGiftObjectBuild(string placeMode, string textureName) { }

    public void SetModeRestore(StoredObjectResource resource) { }

    public IEntityAction? GetModeAction(ObjectModel target) => null;

    // TODO(production): the planting mode.
    public void SetModePlant(PlantCursorParams parameters) { }
}
