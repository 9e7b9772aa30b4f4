namespace Furrowdale.World;

// What the view and the input read from the model, and what the model tells them.
public partial class BaseLocationModel
{
    const int SOCIAL_USE_DELAY_MS = 1000;

    // What the arrow last pointed at on the map, until something opened over it takes the lead on, or the arrow goes.
    LocationEntityModel? pointedOut;

    /// <summary>The best by the comparison (positive keeps the first), then the nearest, then the last in the list.</summary>
    public static T? SelectOptimalObject<T>(
        IEnumerable<T>? objectModels,
        Vector2 position,
        Comparison<T>? compare = null
    )
        where T : class, IPositioned
    {
        T? best = null;
        foreach (var next in objectModels ?? [])
            if (best == null || Rank(best, next) <= 0)
                best = next;
        return best;

        int Rank(T a, T b) =>
            compare?.Invoke(a, b) is { } order and not 0 ? order : PositionComparer.CompareByDistance(a, b, position);
    }

    public List<AtlasData> GetAssets() => staticModel.atlases;

    /// <summary>The atlases that hold the ground's tiles.</summary>
    public IReadOnlySet<int> GetGroundAtlases() => staticModel.backgrouds.Select(tile => tile.atlas_id).ToHashSet();

    public List<BackgroundData> GetBackgroundTextures()
    {
        if (staticModel == null)
            Logger.LogError("[Base Location Model] RawLocationBackgroundData model must be not null");
        return [.. staticModel?.backgrouds ?? []];
    }

    public List<DefaultObjectModel> GetDefaultObjects() => objectsHandler.GetDefaultObjects();

    public List<ObjectModel> GetLocationObjects() => objectsHandler.GetLocationObjects();

    public List<CharacterModel> GetLocationCharacters() => charactersHandler.GetLocationCharacters();

    public List<CharacterModel> GetAllCharacters() => charactersHandler.GetCharacters();

    /// <summary>Makes the location's animals.</summary>
    public IEnumerable<LocationEntityModel> GetSatelliteCharacters() => GetEventSatelliteCharacters(0);

    public IEnumerable<LocationEntityModel> GetEventSatelliteCharacters(int eventId) =>
        charactersHandler.CreateLocationSatelliteCharacters(staticModel.GetEventSatelliteCharacters(eventId) ?? []);

    public List<LocationParticleModel> GetLocationParticles() => particlesHandler.GetLocationParticles();

    public List<LocationParticleModel> GetEventParticles(int eventId) => particlesHandler.GetEventParticles(eventId);

    public AvatarModel? GetAvatar() => charactersHandler.GetAvatar();

    /// <summary>The avatar that walks here; on a visit it is the guest's.</summary>
    public AvatarModel GetAvatarModel() => avatar;

    public PetModel? GetPet() => charactersHandler.GetPet();

    public PetModel? GetPetModel() => pet;

    public LocationEntityModel? GetVisitor() => charactersHandler.GetVisitor();

    public TownHallModel? GetTownHall() => objectsHandler.GetTownHall();

#pragma warning disable IDE1006 // as the game's design names it
    public bool containsArea(int id) => staticModel?.containsArea(id) ?? false;
#pragma warning restore IDE1006

    public string? GetLocationContextImageUrl(bool isWaterObject = false) =>
        isWaterObject ? staticModel?.waterImageUrl : staticModel?.landImageUrl;

    public string? GetRecruitsImageUrl() => staticModel?.recruitsImageUrl;

    public bool IsAreaUnlockedAtPoint(float isoX, float isoY) => isometricLayout.IsAreaUnlockedAtPoint(isoX, isoY);

    public bool IsInGridBounds(float isoX, float isoY) => isometricLayout.IsInGridBounds(isoX, isoY);

    public string GetGridNodeDebugInfo(float isoX, float isoY) => isometricLayout.GetNodeDebugInfo(isoX, isoY);

    public void EngageNodes(BaseObjectModel model, bool occupied) => isometricLayout.EngageNodes(model, occupied);

    /// <summary>A character comes before the object that it stands on.</summary>
    public LocationEntityModel? GetRolledEntityAt(float gridX, float gridY) =>
        (LocationEntityModel?)charactersHandler.GetCharacterAtCords(gridX, gridY)
        ?? objectsHandler.GetObjectAtCords(gridX, gridY);

    public ObjectModel? GetOutOfGridRolledObject(Vector2 point) => objectsHandler.GetOutOfGridObjectAtCords(point);

    public void UpdateCharacterPositions(float enterFrameMultiplier) =>
        charactersHandler.UpdateCharacterPositions(enterFrameMultiplier);

    public void MoveCharactersToRandomPosition() => charactersHandler.MoveCharactersToRandomPosition();

    /// <summary>The camera stops following a character.</summary>
    public void OnStageClick() => charactersHandler.StopCameraFollow();

    public void SetActiveCharacter(object? target) => charactersHandler.SetActiveCharacter(target as CharacterModel);

    /// <summary>Sends the picked character, or else the avatar, to a cell.</summary>
    public void MoveActiveCharacter(float x, float y)
    {
        if (charactersHandler.activeCharacter == null)
            SetActiveCharacter(avatar);
        charactersHandler.MoveActiveCharacter(x, y);
    }

    public void AddAvatarGoal(IAvatarGoal goal) => avatar.AddGoal(goal);

    public void ClearAvatarGoals()
    {
        if (avatar == null)
            Logger.LogError("[location] unable to clear avatar goals. Avatar model not found");
        avatar?.ClearGoals();
    }

    uint closestObjectHint;

    /// <summary>
    /// On arriving at a neighbour's, a moment later, the hint of the nearest thing that the player can help with opens,
    /// unless the player has done something in that moment: tapped the map, opened a panel, a window or a hint.
    /// </summary>
    public void ShowClosestToAvatarInteractableObject()
    {
        CancelClosestObjectHint();
        if (
            avatar == null
            || SelectOptimalObject(GetLocationObjects().Where(model => model.selectable), avatar.GetPosition())
                is not { } nearest
        )
            return;
        closestObjectHint = Ticker.SetTimeout(() => ShowArrivalHint(nearest), SOCIAL_USE_DELAY_MS);
        inputStateHandler?.onPressStart.Add(CancelClosestObjectHint);
    }

    /// <summary>The hint that the arrival would open is not wanted any more.</summary>
    public void CancelClosestObjectHint()
    {
        inputStateHandler?.onPressStart.Remove(CancelClosestObjectHint);
        Ticker.ClearTimeout(closestObjectHint);
        closestObjectHint = 0;
    }

    LocationInputStateHandler? inputStateHandler => userData.cursorModesController.inputStateHandler;

    void ShowArrivalHint(ObjectModel nearest)
    {
        closestObjectHint = 0;
        inputStateHandler?.onPressStart.Remove(CancelClosestObjectHint);
        var ui = userData.uiModel;
        var busy =
            ui.panelModel.hasActivePanel()
            || ui.windowObjectService.HasAnyWindow()
            || inputStateHandler?.state is HintState
            || !userData.cursorModesController.isFallbackMode;
        // Only the hint opens from here: a use runs from the avatar's queue, once it has walked there.
        if (!busy && nearest.isActive && nearest.GetSocialUseAction() is ShowSocialHintAction show)
            show.Execute();
    }

    public void AddEntityToLocation(LocationEntityModel model, bool force = false)
    {
        if (!force && model.locationId > 0 && model.locationId != id)
            return;
        Logger.Log($"Add entity to location {model.instanceId}");
        entityAddSignal.Invoke(model);
    }

    public void RemoveEntityFromLocation(LocationEntityModel model)
    {
        if (model.locationId == id)
            entityRemoveSignal.Invoke(model);
    }

    public void DispatchCharacterAddedSignal(CharacterModel target, bool force) =>
        charactersHandler.characterAddedSignal.Invoke(target, force);

    /// <summary>False when the pet was on the location already.</summary>
    public bool ChangePetLocation(PetModel target) => charactersHandler.ChangePetLocation(target, avatar);

    public void OnLootAdded(List<LootModel> loot, string position, Vector2? point) =>
        lootDropSignal.Invoke(loot, position, point);

    public void OnPetCoinAdded(List<PetCoinLootView> coins, string position) =>
        petCoinDropSignal.Invoke(coins, position);

    /// <summary>
    /// Brings the entity into view, and then runs what was to follow its arrival: a hint, a panel or a word about it.
    /// An entity that has left the map is not shown, and what waits for the camera is dropped if it leaves meanwhile,
    /// so that nothing opens for what is gone; nor does it open while the player holds something, which only its own
    /// Apply or Cancel may end: the player has taken something out of the storage or the catalogue as the camera
    /// travelled.
    /// </summary>
    public void OnMoveCameraToEntity(LocationEntityModel entity, bool showPointer, IAction? onCompleteAction)
    {
        if (entity.isRemoved)
            return;
        if (showPointer)
            pointedOut = entity;
        var arrived = onCompleteAction is null
            ? null
            : new CustomAction(() =>
            {
                if (!entity.isRemoved && inputStateHandler?.isHolding != true)
                    onCompleteAction.Execute();
            });
        moveCameraToEntitySignal.Invoke(entity, showPointer, arrived);
    }

    public void MoveCameraToAvatar(bool showPointer) => OnMoveCameraToEntity(avatar, showPointer, null);

    public void MoveCameraToPoint(Point point, bool showPointer)
    {
        if (showPointer)
            pointedOut = null;
        moveCameraToPointSignal.Invoke(point, showPointer);
    }

    /// <summary>
    /// Whether the arrow last pointed at this entity on the map. If so, what opens over it points on to its next step,
    /// and the arrow leaves the map: the lead is taken once.
    /// </summary>
    public bool TakePointerFrom(LocationEntityModel entity)
    {
        if (pointedOut is null || !ReferenceEquals(pointedOut, entity))
            return false;
        pointedOut = null;
        pointerTakenSignal.Invoke();
        return true;
    }

    /// <summary>A hint takes the map's arrow away, and with it the lead to what it pointed at.</summary>
    public void OnShowHint(LocationEntityModel entity)
    {
        pointedOut = null;
        showHintSignal.Invoke(entity);
    }

    public void OnShowCameraEffect(string type, string? quality) => showCameraEffectSignal.Invoke(type, quality);

    public void SetMovableEntity(MovableEntityParams parameters) => setMovableEntitySignal.Invoke(parameters);

    public void OnEntityEffect(string effectId, LocationEntityModel? target)
    {
        if (Library.Instance.GetVisualEffect(effectId) is not { } effect)
            Logger.LogError($"[location] entity visual effect data not found. Effect id {effectId}");
        else if (target != null)
            entityEffectSignal.Invoke(effect, target.screenPosition, target.GetBounds());
    }

    public void OnWaterClick(Vector2 localPoint)
    {
        if (Library.Instance.GetVisualEffect(LocationData.WATER_CLICK_EFFECT_ID) is { } effect)
            entityEffectSignal.Invoke(effect, localPoint, new Rect(0, 0, 1, 1));
    }
}
