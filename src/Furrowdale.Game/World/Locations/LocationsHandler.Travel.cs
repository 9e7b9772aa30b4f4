namespace Furrowdale.World;

// Entering a location: at start-up, by travelling between the player's own, and on a visit.
public partial class LocationsHandler
{
    const string ATLAS_TIMER = "load atlases";

    Action? locationReadyHandler;

    /// <summary>True from the start of a journey or visit until the new location's model is built.</summary>
    public bool isLocationLoading { get; private set; }

    public VisitData visitData => field ??= new(userData, isometricLayout);

    /// <summary>Travels to a location, after the checks and the question that this may need.</summary>
    public void ChangeLocation(UserLocationModel target, Action? onLocationReady = null)
    {
        if (target.isActive && !visitHandler.isVisiting)
            ui.ShowErrorNotification(Library.Translate("ui_location_already_active"));
        else if (!target.unlocked)
            ShowLocationUnlocker(target);
        else if (!target.changeLocationEnabled)
            ShowUnreachable();
        else if (IsAvatarGoalsEmpty())
            ConfirmChangeLocation(target, onLocationReady);
        else
            ui.ShowConfirmWindow(new ChangeLocationConfirm(target, this));
    }

    /// <summary>
    /// An event's or an episode's place whose last minutes run is entered no more: the server would refuse it, at the
    /// latest in the last second, when it has closed.
    /// </summary>
    void ShowUnreachable() => ui.ShowErrorNotification(Library.Translate("ui_location_change_failed"));

    public void ShowLocationUnlocker(UserLocationModel userLocationModel)
    {
        ui.ShowErrorNotification(Library.Translate("ui_location_locked"));
        new LocationUnlockHelper(userLocationModel, userData).UpdateAndExecute();
    }

    public void ConfirmChangeLocation(UserLocationModel target, Action? onLocationReady)
    {
        // The question whether to leave the avatar's work may have stood open into the place's last minutes.
        if (!target.changeLocationEnabled)
        {
            ShowUnreachable();
            return;
        }
        isLocationLoading = true;
        SoundManager.enable = false;
        if (visitHandler.isVisiting)
        {
            target.isActive = false;
            LeaveVisit();
        }
        ClearAvatarGoals();
        ui.ShowPreloader(target.id);
        ui.CloseAllWindowsAndPanels();
        ui.HideAllNotifications();
        ui.Hide();
        ui.SetPreloaderProgress(100);
        ClearActiveLocation();
        userData.visitorsHandler.Clear();
        userData.SendCommand(new LocationChangeCommand(this, target, onLocationReady));
    }

    /// <summary>Makes a location the current one and loads it, without asking the server.</summary>
    /// <param name="ignorePhase">False at start-up, where the load is one of the preloader's phases.</param>
    public void SetLocation(UserLocationModel? target, Action? onLocationReady, bool ignorePhase)
    {
        target ??= GetMainLocation();
        activeUserLocation?.isActive = false;
        activeUserLocation = target;
        target.isActive = true;
        isometricLayout.areasHandler = areasHandler;
        resourcesHandler.resourceHelper = userData.resourceHelper;
        ChangeLocationModel(target.id, locationModel, randomizeAvatarStartPoint: false, onLocationReady, ignorePhase)
            .Forget();
    }

    /// <summary>
    /// The way back from a visit that the server refused: the own location that the visit cleared loads again. The
    /// server has kept the player where they were.
    /// </summary>
    public void ReturnHomeAfterRefusedVisit()
    {
        isLocationLoading = false;
        SetLocation(
            activeUserLocation is { changeLocationEnabled: true } ? activeUserLocation : GetMainLocation(),
            null,
            ignorePhase: true
        );
    }

    public void SetHomeLocation()
    {
        if (isLocationLoading)
            Logger.LogWarn("[location] unable to set home location while loading");
        else
            ChangeLocation(
                activeUserLocation is { changeLocationEnabled: true } ? activeUserLocation : GetMainLocation()
            );
    }

    /// <summary>Where the avatar lives; the start area's location when it has no home that can be entered.</summary>
    public UserLocationModel GetMainLocation() =>
        (GetObjectInstance(locationModel.avatar.dwellingId) is { } home ? GetUserLocation(home.locationId) : null)
        ?? locations.First(location => location.isHome);

    /// <summary>Only changes where "home" leads; nothing is loaded.</summary>
    public void ReplaceExpiredHomeLocationToMain()
    {
        if (activeUserLocation is { changeLocationEnabled: false } && !isLocationLoading)
            activeUserLocation = GetMainLocation();
    }

    /// <summary>The view calls this when it has drawn the location.</summary>
    public void OnLocationReady() => locationReadyHandler?.Invoke();

    public void ClearActiveLocation()
    {
        Logger.Log("clearActiveLocation start ");
        if (activeModel == null)
            Logger.LogError("clearActiveLocation activeModel == null");
        else
            Attempt.OrLog("error clearActiveLocation ", () =>
            {
                activeModel.Clear();
                Logger.Log("[location] clear location model DONE");
            });
    }

    public void OnVisitStart()
    {
        isLocationLoading = true;
        ClearAvatarGoals();
        ClearActiveLocation();
        DisposeVisitedLocation();
    }

    public void DisposeVisitedLocation() => visitData.visitedLocationHandler.DisposeVisitedLocation();

    /// <summary>The visit ends for a journey home: what was the visited player's goes.</summary>
    public void LeaveVisit()
    {
        visitHandler.OnBackToHome();
        visitData.researchHandler.Clear();
        visitData.visitedLocationHandler.ClearActiveLocation();
        DisposeVisitedLocation();
    }

    public void HandleVisitNeighbour(int locationId, ILocationData? data, int groupId, Action? onLocationReady)
    {
        if (data == null)
        {
            ui.SetPreloaderErrorMessage(PreloaderPhases.VISIT_ERROR, "");
            return;
        }
        var visited = visitData.visitedLocationHandler;
        isometricLayout.areasHandler = visited.areasHandler;
        resourcesHandler.resourceHelper = visitData.resourceHelper;
        visitData.researchHandler.Update(data.researches);
        visitData.SetGroupId(groupId);
        Attempt.OrLog("[visit] init visit location data error. ", () => visited.Init(data));
        Attempt.OrLog("[visit] change to visit location error. ", () =>
            ChangeLocationModel(
                    locationId,
                    visited.locationModel,
                    randomizeAvatarStartPoint: true,
                    onLocationReady,
                    ignorePhase: true
                )
                .Forget()
        );
    }

    async Task ChangeLocationModel(
        int id,
        BaseLocationModel model,
        bool randomizeAvatarStartPoint,
        Action? onLocationReady,
        bool ignorePhase
    )
    {
        activeModel = model;
        model.SetStaticModel(Library.Instance.GetLocationData(id));
        (model.avatar, model.pet) = (locationModel.GetAvatar()!, locationModel.GetPet());
        model.avatar.randomizeStartPoint = randomizeAvatarStartPoint;
        model.InitLayout();
        locationReadyHandler = onLocationReady;
        if (ignorePhase)
            ui.SetPreloaderText(PreloaderPhases.PRELOADER_CHANGE_LOCATION_ASSETS);
        else
            ui.SetNextState(PreloaderPhases.PRELOADER_ENTRY_LOCATION_ASSETS);

        // The atlases come while the rest of this turn builds the views. Those that are already here load at once, and
        // at start-up the view subscribes only after this call, so their end is awaited a turn later.
        Logger.Time(ATLAS_TIMER);
        // The ground's tiles are decoded as the camera nears them (see BackgroundRenderer), so that those far from
        // where the village opens cost no time while it loads.
        var atlases = AtlasLoadManager.LoadAtlases(
            model.GetAssets(),
            ignorePhase ? (_, done) => ui.SetPreloaderProgress(done) : null,
            model.GetGroundAtlases()
        );
        await Task.Yield();
        if (!await LoadAtlases(model, atlases))
            return;
        ui.SetNextState(PreloaderPhases.PRELOADER_INITIALIZING);
        InitActiveLocation(model);
    }

    async Task<bool> LoadAtlases(BaseLocationModel model, Task loading)
    {
        try
        {
            await loading;
            ExternalLogger.LogInfo($"[LocationsHandler] load atlases time {Logger.TimeEnd(ATLAS_TIMER)}ms");
            return true;
        }
        catch (Exception e)
        {
            Logger.TimeEnd(ATLAS_TIMER);
            Logger.LogError($"[assets] load location {model.id} atlases error {e.Message}");
            ui.SetPreloaderErrorMessage(null, e.Message);
            if (e is NotEnoughSpaceException)
            {
                userData.HandleNotEnoughSpace();
                Logger.LogError($"[assets] not enough space for location {model.id} atlases. {e.Message}");
            }
            return false;
        }
    }

    void InitActiveLocation(BaseLocationModel model)
    {
        try
        {
            model.Init();
        }
        catch (Exception e)
        {
            ui.SetPreloaderErrorMessage(null, $"Asserts initializing error:{e.Message}");
            Logger.LogError($"Init active location error {e.Message}");
            return;
        }
        isLocationLoading = false;
        locationChangedSignal.Invoke();

        // Its event may have ended during the load.
        if (activeUserLocation is { alive: false } && !visitHandler.isVisiting)
            SetHomeLocation();
    }
}
