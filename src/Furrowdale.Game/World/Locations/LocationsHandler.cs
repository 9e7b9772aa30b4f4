namespace Furrowdale.World;

/// <summary>Owns the player's locations, the model of their world and the grid, and applies the server's news to them.</summary>
public partial class LocationsHandler : ILocationHandler
{
    static readonly TimeSpan TilesOnScreenPatience = TimeSpan.FromSeconds(3);

    readonly UserData userData;
    readonly List<UserLocationModel> locations = [];

    // These are made by Init.
    PopulationHandler populationHandler = null!;
    CharacterWishHandler wishController = null!;
    InboxObjectsHandler inboxObjects = null!;

    public LocationsHandler(UserData userData)
    {
        this.userData = userData;
        resourcesHandler.lootAddedSignal.Add(OnLootAdded);
        resourcesHandler.petCoinAddedSignal.Add(OnPetCoinAdded);
        cursorModesController.cancelModeSignal.Add(() => locationModel.avatar.OnCancelAvatarGoal());
    }

    /// <summary>The player's own location has been drawn for the first time.</summary>
    public Signal initializedSignal { get; } = new();

    /// <summary>The active model is ready to be drawn.</summary>
    public Signal locationChangedSignal { get; } = new();
    public Signal townHallConstructedSignal { get; } = new();

    /// <summary>The player's own world.</summary>
    public BaseLocationModel locationModel { get; private set; } = null!;

    /// <summary>The world that is drawn: the player's own, or a neighbour's during a visit.</summary>
    public BaseLocationModel? activeModel { get; private set; }
    public UserLocationModel? activeUserLocation { get; private set; }
    public LocationIsometricLayout isometricLayout { get; } = new();
    public AreasHandler areasHandler { get; private set; } = null!;
    public CustomDecorationHandler customDecorationHandler { get; } = new();
    public EpisodesAccessHandler episodesAccessHandler { get; private set; } = null!;

    public ResourcesHandler resourcesHandler => userData.resourcesHandler;
    public CursorModeController cursorModesController => userData.cursorModesController;
    public UserInterfaceModel ui => userData.uiModel;
    public VisitHandler visitHandler => userData.visitHandler;
    public EntityWaresHandler waresController => userData.entityWaresHandler;

    ObjectsHandler objects => locationModel.objectsHandler;
    CharactersHandler characters => locationModel.charactersHandler;

    public void Init(ILocationData? data)
    {
        if (data == null)
            throw new ArgumentException("Unable to init locations handler without data");
        Attempt.OrThrow("Init locations error ", () => InitLocations(data.locations));
        Attempt.OrLog("[location] init areas handler error. ", () => InitAreas(data.areas));
        isometricLayout.areasHandler = areasHandler;
        Attempt.OrThrow("Init population handler error ", () => populationHandler = new(userData));
        Attempt.OrThrow("Init character wish handler error ", () => wishController = new());
        Attempt.OrThrow("Init custom decorations handler error ", () =>
            customDecorationHandler.Init(data.decoration_states)
        );
        Attempt.OrThrow("Init location model error : ", () => InitLocationModel(data));
        Attempt.OrThrow("Init inbox objects handler error ", () => InitInboxObjectsHandler(data.inbox_objects));
        Attempt.OrThrow("Init map window handler error ", () => episodesAccessHandler = new(userData, locations));
        ui.windowObjectService.enableTouchSignal.Add(ChangeTouchStatus);
    }

    public LocationIsometricLayout GetIsometricLayout() => isometricLayout;

    public BaseLocationModel GetLocationModel() => locationModel;

    public BaseLocationModel? GetActiveLocationModel() => activeModel;

    public void UpdateLocations(Dictionary<int, RawUserLocationData>? locations)
    {
        foreach (var (_, data) in locations ?? [])
            Attempt.OrLog($"Error [location] update location {data?.id} error. ", () => UpdateLocation(data));
    }

    public void UpdateLocation(RawUserLocationData? data)
    {
        if (data == null)
            Logger.Log("updateLocation: data == null");
        else if (GetUserLocation(data.id, ignoreEvent: true) is { } location)
            location.Update(data);
        else
            Logger.Log($"Location: data.id = {data.id} not found");
    }

    public void UpdateAreas(Dictionary<int, RawUserAreaData?>? data) => areasHandler.Update(data);

    public void UpdateObjects(Dictionary<int, RawUserObjectData?>? objects) => this.objects.UpdateObjects(objects);

    public void UpdateCharacters(Dictionary<int, RawCharacterLocationData?>? characters) =>
        this.characters.UpdateCharacters(characters);

    public void UpdateCharacterAppearances(Dictionary<int, RawAppearancesLocationData>? appearances) =>
        characters.UpdateCharacterAppearances(appearances);

    public void AddInboxObjects(Dictionary<string, RawInboxObject>? data) => inboxObjects.Add(data);

    public void HandleObjectsAfterAreaUnlock(Dictionary<int, RawUserObjectData?>? updatedObjects) =>
        objects.HandleObjectsAfterAreaUnlock(updatedObjects ?? []);

    public void UpdateAppearancesByLevel(int level) => characters.UpdateAppearancesByLevel(level);

    public void ProcessChangedStatusCharacters(Dictionary<int, RawUserQuestData?> data) =>
        characters.ProcessChangedStatusCharacters(data);

    public void UpdateLocationCharacterCount() => populationHandler.UpdateLocationCharacterCount();

    public void RedrawAreaDefaultObjects(int id)
    {
        locationModel.RemoveDefaultObjectsFromArea(id);
        locationModel.AddDefaultObjectsFromArea(id);
    }

    public void InitLocationPet()
    {
        locationModel.pet = locationModel.GetPet();
        activeModel?.pet = locationModel.pet;
    }

    public void ChangeTouchStatus(bool value) => locationModel.touchEnabled = value;

    public void OnDisconnect()
    {
        wishController?.Stop();
        activeModel?.ClearAvatarGoals();
        // A journey to another place waits for the server's word, which no longer comes: the loading screen would
        // stay for good, so it gives way to the disconnect window and its Refresh.
        if (isLocationLoading)
        {
            ui.RemovePreloader();
            ui.Show();
        }
    }

    void InitLocations(Dictionary<int, RawUserLocationData>? data)
    {
        locations.AddRange(
            Library.Instance.GetLocations().Values.Select(location => new UserLocationModel(location, this))
        );
        UpdateLocations(data);
    }

    void InitAreas(Dictionary<int, RawUserAreaData?>? areas)
    {
        areasHandler = new(userData);
        areasHandler.areaUnlockedSignal.Add(OnAreaUnlocked);
        areasHandler.areaLockedSignal.Add(OnAreaLocked);
        areasHandler.Init(areas);
    }

    void InitLocationModel(ILocationData data)
    {
        locationModel = new(userData, isometricLayout, populationHandler, wishController);
        locationModel.InitEntities(data);
        locationModel.avatar = locationModel.GetAvatar()!;
        locationModel.pet = locationModel.GetPet();
        locationModel.drawCompleteSignal.Add(OnDrawComplete);
        locationModel.townHallConstructedSignal.Add(townHallConstructedSignal.Invoke);
        if (GetTownHall() != null)
            townHallConstructedSignal.Invoke();
    }

    void InitInboxObjectsHandler(Dictionary<string, RawInboxObject>? data)
    {
        inboxObjects = new(locationModel, isometricLayout, userData);
        inboxObjects.Init(data);
    }

    void OnAreaUnlocked(UserAreaModel area)
    {
        isometricLayout.AddAreaNodesToUnlockedNodes(area.id, updatePathfinder: true);
        locationModel.RemoveDefaultObjectsFromArea(area.id);
    }

    void OnAreaLocked(UserAreaModel area)
    {
        if (!locationModel.containsArea(area.id))
            return;
        RedrawAreaDefaultObjects(area.id);
        isometricLayout.RemoveAreaNodesToUnlockedNodes();
    }

    void OnDrawComplete()
    {
        if (locationModel.isFirstInit)
        {
            initializedSignal.Invoke();
            locationModel.AfterFirstInit();
        }
        else
            objects.AskReadyWishes(locationModel.id);
        objects.PlaceSpawnObjects(activeUserLocation!.spawnObjectIds ?? [], locationModel.id);
        if (!activeUserLocation.isTimeLimited)
            userData.visitorsHandler.Init();
        waresController.locationId = activeUserLocation.id;
        cursorModesController.SetModeMain();
        RemovePreloaderWhenDrawn().Forget();
    }

    // The views fetch the pictures that the location's own atlases lack as they are built. The loading screen stays
    // until those are in, and the ground's tiles on the screen are decoded, or the village would show as a bare
    // meadow for a moment before its objects pop in.
    async Task RemovePreloaderWhenDrawn()
    {
        // Loading leaves much garbage behind, which the host may give back to the system: while the last pictures come
        // in, on other threads, where they are still coming. A background sweep meanwhile, with the memory given back
        // only once they were in, kept the garbage's pages while the large village's atlases came in whole. Given back
        // first, and with the first frame drawing the atlases' copies at half their texels (Texture.WaitsForCopy), the
        // most it held as it loaded read 405-413 MB, against 453-460.
        var atlases = StateRenderer.WhenAtlasesLoaded();
        var givenBack = !atlases.IsCompleted;
        if (givenBack)
            Host.Current.ReturnMemory();
        await atlases;
        var tiles = TilesOnScreenReadyOrLate();
        ui.ShowWorld();
        await tiles;
        // A link lost while the pictures came in has stopped the loading screen with its word of the loss and its
        // way to try again: a village on a dead link could not be played.
        if (!isLocationLoading && userData.dataAccessLayer.connected)
        {
            ui.RemovePreloader();
            ui.Show();
            StartupAtlases.Keep();
        }
        if (!givenBack)
            await ReturnMemoryOnceShown();
    }

    // Where the atlases were in before the village was, as those that a warm launch loads ahead, nothing comes in on
    // other threads to give the memory back beside. Given back before the first frame, its pause (90-110 ms in the
    // large village) kept the village behind the loading screen; in the frame after it, the village shows that much
    // sooner, and the most the program holds is the same, for it lies as the village is ready: the first frame lets go
    // of more than it takes, as the atlases go to the card or give way to their copies at half the texels.
    static async Task ReturnMemoryOnceShown()
    {
        // Waited for by the frames, not through the main thread's queue: a host that steps frames by hand drains that
        // queue until it is empty, which a wait that queued itself again until the next frame would never let it be.
        await Wait.NextFrame;
        Host.Current.ReturnMemory();
    }

    // The ground's tiles on the screen only spare the first frames a bare meadow: a decode that fails or never ends
    // must not keep the village behind the loading screen. The patience is the game's time, which stands still in a
    // test while the tiles are being decoded.
    static async Task TilesOnScreenReadyOrLate()
    {
        try
        {
            await BackgroundRenderer.WhenTilesOnScreenReady().WaitAsync(TilesOnScreenPatience, Clock.Provider);
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[location] the ground's tiles on the screen are not ready: {e.Message}");
        }
    }

    // With no view to drop it in, the loot is credited at once.
    void OnLootAdded(List<LootModel> loot, string position, Vector2? point)
    {
        if (activeModel is { lootDropSignal.numListeners: > 0 })
            activeModel.OnLootAdded(loot, position, point);
        else
            while (loot.Count > 0 && loot.Pop() is var item)
                resourcesHandler.CollectResourceLoot(item.resource, item.delta, collectWindowRequired: true);
    }

    void OnPetCoinAdded(List<PetCoinLootView> coins, string position)
    {
        if (activeModel is { petCoinDropSignal.numListeners: > 0 })
            activeModel.OnPetCoinAdded(coins, position);
        else
            while (coins.Count > 0 && coins.Pop() is var coin)
            {
                coin.OnLootCollect();
                coin.Node.Destroy();
            }
    }
}
