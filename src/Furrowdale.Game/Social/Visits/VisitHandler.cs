namespace Furrowdale.Social;

/// <summary>
/// The visits to neighbours' villages: which neighbour and which of their locations is visited, the way there through
/// the question and the loading screen, the visit energy while there, and the way home.
/// </summary>
public class VisitHandler
{
    /// <summary>How long a refused visit's reason stays on the loading screen before the player is taken back.</summary>
    public const int REFUSED_VISIT_PAUSE = 2500;

    readonly UserData userData;
    readonly UserInterfaceModel ui;
    readonly PanelModelController panel;
    readonly EntityWaresHandler? waresHandler;

    int _locationId;
    bool _isVisiting;
    bool _isVisitLocationDrawing;
    uint backTimeout;

    public VisitHandler(UserData userData)
    {
        this.userData = userData;
        ui = userData.uiModel;
        panel = ui.panelModel;
        waresHandler = userData.entityWaresHandler;
    }

    /// <summary>The neighbour visited, or whose visit is on its way; none between visits.</summary>
    public NeighbourModel? target { get; private set; }

    public int locationId => _locationId;
    public bool isVisiting => _isVisiting;
    public bool isVisitLocationDrawing => _isVisitLocationDrawing;
    public bool isVisitingArtificial => target?.isArtificialFriend == true;

    LocationsHandler locationHandler => userData.locationHandler;
    ResourcesHandler resourcesHandler => userData.resourcesHandler;

    public void Visit(NeighbourModel? target, int locationId, Action? onLocationReady)
    {
        if (target == null)
            throw new ArgumentException("Neighbour data must be not null");
        if (this.target?.id == target.id && locationId == _locationId)
            ui.ShowErrorNotification(Library.Translate("ui_location_already_active"));
        else if (locationHandler.IsAvatarGoalsEmpty())
            ConfirmVisit(target, locationId, onLocationReady);
        else
            ui.ShowConfirmWindow(new VisitNeighbourConfirm(this, target, locationId));
    }

    public void ConfirmVisit(NeighbourModel target, int locationId, Action? onLocationReady)
    {
        Clear();
        _isVisitLocationDrawing = true;
        this.target = target;
        _locationId = locationId;

        ui.CloseAllWindows();
        SoundManager.enable = false;
        ui.ShowPreloader(locationId);
        ui.CloseAllWindowsAndPanels();
        ui.Hide();
        ui.HideAllNotifications();
        ui.SetPreloaderText(PreloaderPhases.PRELOADER_VISITING, target.user?.name);

        locationHandler.OnVisitStart();
        userData.visitorsHandler.Clear();
        userData.SendCommand(new SocialVisit(target, locationId, onLocationReady));
    }

    /// <summary>
    /// The server would not let the player in: the loading screen tells why, the visit is forgotten, and the player
    /// is taken back to the own location that the visit left, which was cleared for it.
    /// </summary>
    public void OnVisitRefused(string? message)
    {
        // Stopped before it set off, the visit has nothing to undo.
        if (!_isVisitLocationDrawing)
        {
            ui.ShowErrorNotification(message ?? "");
            return;
        }
        ui.SetPreloaderErrorMessage(PreloaderPhases.VISIT_UNABLE, message);
        Ticker.ClearTimeout(backTimeout);
        backTimeout = Ticker.SetTimeout(ReturnAfterRefusal, REFUSED_VISIT_PAUSE);
    }

    void ReturnAfterRefusal()
    {
        backTimeout = 0;
        _isVisitLocationDrawing = false;
        if (_isVisiting)
        {
            // The location of the visit before is gone already; going home ends that visit as leaving it would.
            locationHandler.LeaveVisit();
        }
        else
            Clear();
        locationHandler.ReturnHomeAfterRefusedVisit();
    }

    public void OnVisitLocationDrawComplete()
    {
        if (target == null)
            return;
        _isVisiting = true;
        _isVisitLocationDrawing = false;
        waresHandler?.locationId = _locationId;
        userData.cursorModesController.OnVisitStart(target.objectSocialUseEnabled);
        resourcesHandler.OnVisitStart();
        resourcesHandler.UpdateNeighbourEnergyAmount(target.visitEnergyAmount);
        panel.RightBottomPanel.backToHomeSignal.Add(OnBackToHomeRequest);
        panel.RightBottomPanel.showSocialBuildMenuSignal.Add(OnSocialBuildMenuRequest);
        panel.HandleVisit(target);
        target.changeVisitEnergySignal.Add(OnVisitEnergyChange);
        target.OnVisitStart();
        ui.RemovePreloader();
        ui.Show();
    }

    public void OnBackToHome()
    {
        _isVisiting = false;
        userData.cursorModesController.OnVisitEnd();
        panel.RightBottomPanel.backToHomeSignal.Remove(OnBackToHomeRequest);
        panel.RightBottomPanel.showSocialBuildMenuSignal.Remove(OnSocialBuildMenuRequest);
        panel.HandleBackToHome();
        Clear();
    }

    public void OnVisitEnergyChange(int delta)
    {
        resourcesHandler.UpdateNeighbourEnergyAmount(delta);
        if (target is { objectSocialUseEnabled: true, visitEnergyAmount: > 0 })
            return;
        userData.neighboursHandler.OnVisitComplete();
        ui.HideHintView();
    }

    /// <summary>
    /// The visit energy's capacity changed, with a VIP level: what the visited neighbour has left becomes the visit
    /// energy, as it already holds what was there before the change.
    /// </summary>
    public void OnSocialEnergyCapacityChange()
    {
        if (target != null)
            resourcesHandler.UpdateNeighbourEnergyAmount(
                target.visitEnergyAmount - resourcesHandler.visitSocialEnergy.amount
            );
    }

    public void OnBackToHomeRequest() => locationHandler.SetHomeLocation();

    public void OnSocialBuildMenuRequest()
    {
        if (target == null)
            return;
        if (!target.objectSocialGiftEnabled && !IsGroupMember(target))
            ui.ShowErrorNotification(Library.Translate("ui_visit_object_gift_not_available"));
        else
            waresHandler?.OnSocialBuildMenuRequest();
    }

    /// <summary>Both are in one group; players in none share no group.</summary>
    bool IsGroupMember(NeighbourModel neighbour) =>
        neighbour.user?.groupId is > 0 and var group && group == userData.player.groupId;

    public List<LocationListItemModel> GetTargetLocations() => target?.GetUnlockedLocations() ?? [];

    public void Clear()
    {
        resourcesHandler.ResetNeighbourEnergyAmount();
        resourcesHandler.OnVisitEnd();
        ClearActiveTarget();
        _locationId = 0;
    }

    public void ClearActiveTarget()
    {
        if (target == null)
            return;
        target.changeVisitEnergySignal.Remove(OnVisitEnergyChange);
        target.OnVisitEnd();
        target = null;
    }
}
