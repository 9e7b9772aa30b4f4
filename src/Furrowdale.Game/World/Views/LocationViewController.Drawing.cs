/*
 * Draws the active location when the location-changed signal arrives. OnLocationChanged clears a
 * world that still stands, builds the new one, subscribes to added entities, draws the background
 * and the groups, adds what belongs to the running event, and lastly lets OnDrawViewComplete
 * switch on input and frames. A failure of the view or the background ends the sequence with an
 * error on the preloader. Entities drawn in a group or added later pass through DrawEntity, which
 * also engages grid nodes for the objects that require them.
 */
namespace Furrowdale.World;

// Drawing a location. Only the world view itself and the ground are vital: any other failure loses just its group.
public partial class LocationViewController
{
    const string DRAW_TIME_LABEL = "draw location view";

    void OnLocationChanged()
    {
        // A change that no clearing came before would otherwise draw one world over another.
        if (worldView != null)
            OnLocationClear(clearTextures: false);
        // This must follow the clearing above, which unsubscribes from the model still held in
        // locationModel; assigned earlier, the old model would keep its handlers.
        var model = locationModel = locationHandler.activeModel!;
        inputStateHandler.Update(model);
        if (!TryInitView(model.isometricLayout))
            return;
        // Subscribed before the drawing, so that an entity which joins while the groups are being
        // drawn gets its view too. The other signals wait for OnDrawViewComplete.
        model.entityAddSignal.Add(OnEntityAdd);
        if (!TryDrawLocationView(model))
            return;
        InitActiveEvent(model);
        OnDrawViewComplete(model);
    }

    /// <summary>
    /// Returns false instead of throwing, so the caller stops before drawing into a half-made
    /// world. worldView may be set by then; the next location change finds it and clears it.
    /// </summary>
    bool TryInitView(LocationIsometricLayout layout)
    {
        try
        {
            worldView = new Node(nameof(WorldView), Node).Add<WorldView>();
            worldView.Init(layout, userData);
            openLandEdge.Show(worldView.GetOpenLandEdgeLayer(), layout);
            cameraController.landSize = layout.worldSize;
            areaHighlightController.SetContainer(worldView.GetAreaBoundsLayer(), layout);
            if (layout.startPoints is [var start, ..])
                cameraController.JumpTo(IsometricUtil.WorldToScreen(start.x, start.y));
            return true;
        }
        catch (Exception e)
        {
            userData.uiModel.SetPreloaderErrorMessage(
                PreloaderPhases.DRAW_LOCATION_ERROR,
                ". Init location view error"
            );
            Logger.LogError("Init location view error" + e.Message);
            return false;
        }
    }

    /// <summary>
    /// False means that the background failed or something threw outside the groups' own guards.
    /// The time is reported either way, from the finally block.
    /// </summary>
    bool TryDrawLocationView(BaseLocationModel model)
    {
        Logger.Time(DRAW_TIME_LABEL);
        try
        {
            DrawLocationView(model);
            return true;
        }
        catch (Exception e)
        {
            Logger.LogError(e.Message);
            userData.uiModel.SetPreloaderErrorMessage(PreloaderPhases.DRAW_LOCATION_ERROR, e.Message);
            Logger.LogError($"Draw location {model.id} error : {e}");
            return false;
        }
        finally
        {
            ExternalLogger.LogInfo(
                $"[LocationViewController] draw location view time {Logger.TimeEnd(DRAW_TIME_LABEL)}ms"
            );
        }
    }

    void DrawLocationView(BaseLocationModel model)
    {
        try
        {
            worldView!.DrawBackground(model.GetBackgroundTextures());
        }
        catch (Exception e)
        {
            // The wrapping puts the failed step into the message, which the caller shows on the
            // preloader, and keeps the cause for the log.
            throw new InvalidOperationException("Draw background textures error. " + e.Message, e);
        }
        // Each group is fetched inside its guarded lambda, so a getter that throws also costs only
        // its own group.
        Attempt.OrLog("Draw default objects error. ", () => DrawLocationEntities(model.GetDefaultObjects()));
        Attempt.OrLog("Draw particles error. ", () => DrawParticles(model.GetLocationParticles()));
        Attempt.OrLog("Draw satellite characters error. ", () => DrawLocationEntities(model.GetSatelliteCharacters()));
        Attempt.OrLog("Draw objects error. ", () => DrawLocationEntities(model.GetLocationObjects()));
        Attempt.OrLog("Init characters before draw error. ", model.InitCharactersBeforeDraw);
        Attempt.OrLog("Draw characters error. ", () => DrawLocationEntities(model.GetLocationCharacters()));
    }

    void InitActiveEvent(BaseLocationModel model)
    {
        // Only an id above 0 counts as a running event: 7 is bound to eventId and drawn, 0 leaves
        // at once.
        if (userData.eventsHandler.activeEventId is not (> 0 and var eventId))
            return;
        DrawParticles(model.GetEventParticles(eventId));
        DrawLocationEntities(model.GetEventSatelliteCharacters(eventId));
    }

    void OnDrawViewComplete(BaseLocationModel model)
    {
        Logger.Log("[location] draw view complete");
        // Input and frames start only now, because OnUpdate uses worldView and locationModel
        // without a null check.
        inputController.enabled = _enable = true;
        worldView!.Sort();
        StartListenModelEvents(model);
        model.OnDrawViewComplete();
        locationHandler.OnLocationReady();
    }

    /// <summary>
    /// The guard keeps a null entity or a failure to engage nodes from throwing back into whoever
    /// raised the signal.
    /// </summary>
    void OnEntityAdd(LocationEntityModel entity) =>
        Attempt.OrLog("[location] add entity view error. ", () => DrawEntity(entity));

    static void DrawParticles(IEnumerable<LocationParticleModel>? particles)
    {
        foreach (var particle in particles ?? [])
            worldView!.AddParticle(particle);
    }

    // A copy, since drawing an entity can add another to the location.
    void DrawLocationEntities(IEnumerable<LocationEntityModel> entities) => entities.ToList().ForEach(DrawEntity);

    /// <summary>
    /// A view that cannot be made is logged and skipped, and its object then engages no nodes. A
    /// null entity throws instead, which ends the drawing of its group.
    /// </summary>
    void DrawEntity(LocationEntityModel? entity)
    {
        if (entity == null)
            throw new ArgumentException("[LocationViewController].DrawEntity  Model must be not null");
        try
        {
            worldView!.AddEntityView(entity);
        }
        catch (Exception e)
        {
            Logger.LogError($"[location] add entity view error. Entity {entity.GetDebugInfo()}. {e.Message}");
            ExternalLogger.LogError($"Draw entity {entity.libraryId} error. {e.Message}");
            return;
        }
        if (entity is not BaseObjectModel { requiredEngageNodes: true } placed)
            return;
        if (placed.isNullPosition)
            FixObjectPosition(placed);
        locationModel!.EngageNodes(placed, true);
    }

    /// <summary>
    /// Gives an object without a position a random free point that fits its footprint and preferred
    /// areas, then sends the new position as a command. If there is no such point, the object is
    /// not moved and no command goes out.
    /// </summary>
    void FixObjectPosition(BaseObjectModel placed)
    {
        if (
            locationModel!.isometricLayout.GetFreeRandomPoint(
                placed.isoWidth,
                placed.isoHeight,
                placed.waterObject,
                placed.preferredAreaIds
            )
            is not { } point
        )
            return;
        placed.Move(point.x, point.y);
        userData.SendCommand(new CommitObjectPositionCommand(placed));
    }
}
