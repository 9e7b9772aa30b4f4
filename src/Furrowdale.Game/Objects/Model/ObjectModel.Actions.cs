namespace Furrowdale.Objects;

// What the player can do with the object, and what it asks of the map. Every action is made anew.
public partial class ObjectModel : IInteractiveEntity
{
    public Signal<ObjectModel, bool, IAction?> showObjectSignal { get; } = new();
    public Signal<string, string> cameraEffectSignal { get; } = new();
    public Signal<ObjectModel, bool> addOutOfGridObjectSignal { get; } = new();
    public Signal<ObjectModel> removeOutOfGridObjectSignal { get; } = new();

    public BaseLocationModel? locationModel => userData.locationHandler.GetActiveLocationModel();
    public bool isOnActiveLocation =>
        !userData.visitHandler.isVisiting && userData.locationHandler.IsActiveLocation(locationId);
    public virtual bool canHandleActions => isActive && !isInUseQueue && !isProcessing;

    /// <summary>Its sale is being asked about or awaits its answer: the object is not offered for sale again.</summary>
    public bool isSelling { get; set; }

    /// <summary>What a use may give by chance.</summary>
    public virtual List<RandomSetChoice> useRandom =>
        staticModel.useRandomChoices.FindAll(IsRandomChoiceEnabledByEvent);

    /// <summary>A choice counts only while the event that its resource belongs to, if any, is on.</summary>
    public bool IsRandomChoiceEnabledByEvent(RandomSetChoice choice) =>
        resourcesHandler.GetResource(choice.resourceId) is { isEnableByEvent: true };

    public IEntityAction? GetAction(AbstractCursorMode cursorMode) => cursorMode.GetModeAction(this);

    /// <summary>What a tap on the finished object does.</summary>
    public virtual IEntityAction? GetMainAction() => null;

    public override IAction? GetLongPressAction() => isBusy ? GetBusyHintAction() : GetEditingModePanelAction();

    public IEntityAction GetEditingModePanelAction() => new ShowEditingModePanelAction(this, userData, true);

    public virtual IEntityAction? GetBusyHintAction() => new ShowBusyHintAction(this, userData);

    public virtual IEntityAction? GetShowBuildWindowAction() =>
        !isConstructed ? new ShowBuildWindowAction(this, userData)
        : isUnderConstruction ? GetShowUpgradeWindowAction()
        : null;

    public virtual IEntityAction GetBuildAction() => new ObjectBuildAction(this, userData);

    public IEntityAction GetMultiBuildAction() => new ObjectMultiBuildAction(this, userData);

    public IEntityAction GetMoveAction() => new ObjectMoveAction(this, userData);

    public IEntityAction GetFlipAction() => new ObjectFlipAction(this, userData);

    public IEntityAction GetRemoveAction() => new ObjectRemoveAction(this, userData);

    public IEntityAction GetStoreAction() => new ObjectStoreAction(this, userData);

    public IEntityAction GetRestoreAction(StoredObjectResource resource) =>
        new ObjectRestoreAction(this, userData, resource);

    public ConcreteObjectStrategy GetConcreteObjectStrategy(int id) => new(id);

    /// <summary>Puts the next ghost of a series where this object stands.</summary>
    public void ContinueBuilding(bool flipped, ObjectWareModel? ware) =>
        ware?.HandleBuild(flipped, activatedDrag: false, new Point(isoX, isoY));

    /// <inheritdoc cref="ContinueBuilding"/>
    public void ContinueRestoring(StoredObjectResource resource, bool flipped) =>
        userData.locationHandler.PrepareToRestoreObject(resource, flipped, new Point(isoX, isoY));

    public void OpenPurchaseWindow(IPurchaseResource resource) => resourcesHandler.OpenPurchaseWindow(resource);

    public void OnRollOver() => rollOverSignal.Invoke();

    public void OnRollOut() => rollOutSignal.Invoke();

    public void ShowObjectOnMap(bool showPointerArrow = true, IAction? onCompleteAction = null) =>
        showObjectSignal.Invoke(this, showPointerArrow, onCompleteAction);

    /// <summary>Offers to travel to the object's location.</summary>
    public void ShowUserLocationPopup() =>
        new ShowUserLocationPopupAction([locationId], userData, () => ShowObjectOnMap()).Execute();

    public void ShowCameraEffect(string type, string quality) => cameraEffectSignal.Invoke(type, quality);

    public void AddOutOfGridObject(ObjectModel model, bool addViewRequired) =>
        addOutOfGridObjectSignal.Invoke(model, addViewRequired);

    /// <summary>Brings the object into view with that window of it open again, as when the player comes back to it.</summary>
    public void ShowWindowAgain(ObjectWindowModel window) =>
        (
            window is UpgradeWindowModel
                ? GetGuidanceAction(new ShowUpgradeWindowAction(this, userData), opensWindow: true)
                : GetWindowGuidanceAction()
        ).Execute();

    /// <summary>Brings the object into view and opens its build window, or else the window that a tap opens.</summary>
    protected IAction GetWindowGuidanceAction()
    {
        var window = GetShowBuildWindowAction() as ShowWindowAction ?? GetMainAction() as ShowWindowAction;
        return GetGuidanceAction(window, window != null);
    }

    /// <summary>Brings the object into view, with an arrow unless what follows opens a window.</summary>
    protected IAction GetGuidanceAction(IAction? then, bool opensWindow) =>
        new ActionContainer(
            new CloseAllWindowAction(userData.uiModel),
            new ShowObjectOnMapAction(this, !opensWindow),
            then
        );
}
