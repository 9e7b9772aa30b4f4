/*
 * Answers the model's signals while a location is shown. StartListenModelEvents runs once the
 * drawing is complete and StopListenModelEvents when the location is cleared; in between, the
 * handlers turn signals into camera moves, pointers, loot, effects and placements. They rely on
 * the static worldView and locationModel, which are set for that span. The timer in hideIsoTween
 * is shared by the methods that show and hide the helper cursor, and RemoveLocationView kills it
 * along with the world.
 */
namespace Furrowdale.World;

// What the drawn model asks of its view: camera moves, pointers, loot, and entities to be placed.
public partial class LocationViewController
{
    const float HELPER_CURSOR_SECONDS = 2.7f;

    Tween? hideIsoTween;

    /// <summary>
    /// With a null entity nothing happens and onComplete is not run; otherwise the action is handed
    /// on to the camera controller.
    /// </summary>
    public void MoveCameraToEntity(LocationEntityModel? entity, bool showPointer, IAction? onComplete = null)
    {
        if (entity == null)
            return;
        cameraController.MoveCameraToTarget(entity, onComplete);
        if (!showPointer)
            return;
        // A timer left from an earlier call would hide the new cursor too soon: asked again after
        // 2 seconds, the old one would fire 0.7 seconds later.
        hideIsoTween?.Kill();
        if (worldView is { } world)
        {
            world.ShowHelperIsoCursor(entity);
            // Bound to the world captured above and not to the static property, which can be null
            // by the time the timer fires.
            hideIsoTween = Tween.After(HELPER_CURSOR_SECONDS, world.HideHelperIsoCursor);
        }
        // A figure stands up from its cell: pointed at there, the arrow would hide it while it bounces.
        if (entity is CharacterModelBase figure)
        {
            pointerArrowController?.MovePointerArrowToScenePoint(figure.overHeadPoint);
            pointerArrowController?.ShowPointerArrow();
        }
        else
            ShowPointerArrow(entity.worldPosition);
    }

    public void MoveCameraToPoint(Point point, bool showPointer)
    {
        // The camera wants screen coordinates, while the pointer arrow takes the point in cells,
        // so only this call converts it.
        cameraController.MoveCameraToPosition(IsometricUtil.WorldToScreen(point.x, point.y));
        if (showPointer)
            ShowPointerArrow(point.ToVector2());
    }

    public void ShowPointerArrow(Vector2 isoPoint)
    {
        pointerArrowController?.MovePointerArrow(isoPoint);
        pointerArrowController?.ShowPointerArrow();
    }

    /// <summary>
    /// A handler added here must also be removed in StopListenModelEvents, or a cleared location
    /// would go on calling into a world that is gone.
    /// </summary>
    void StartListenModelEvents(BaseLocationModel model)
    {
        model.entityRemoveSignal.Add(OnEntityRemove);
        model.clearViewSignal.Add(OnLocationClear);
        model.lootDropSignal.Add(OnLootDrop);
        model.petCoinDropSignal.Add(OnPetCoinDrop);
        model.setMovableEntitySignal.Add(SetMovableEntity);
        model.entityEffectSignal.Add(OnEntityEffect);
        model.moveCameraToEntitySignal.Add(MoveCameraToEntity);
        model.moveCameraToPointSignal.Add(MoveCameraToPoint);
        model.showHintSignal.Add(OnShowHint);
        model.pointerTakenSignal.Add(HidePointer);
        model.showCameraEffectSignal.Add(ShowCameraEffect);
    }

    /// <summary>
    /// Also takes off entityAddSignal, which is added before the drawing. After a drawing that
    /// failed midway this runs without StartListenModelEvents having been called.
    /// </summary>
    void StopListenModelEvents()
    {
        if (locationModel is not { } model)
            return;
        model.entityAddSignal.Remove(OnEntityAdd);
        model.entityRemoveSignal.Remove(OnEntityRemove);
        model.clearViewSignal.Remove(OnLocationClear);
        model.lootDropSignal.Remove(OnLootDrop);
        model.petCoinDropSignal.Remove(OnPetCoinDrop);
        model.setMovableEntitySignal.Remove(SetMovableEntity);
        model.entityEffectSignal.Remove(OnEntityEffect);
        model.moveCameraToEntitySignal.Remove(MoveCameraToEntity);
        model.moveCameraToPointSignal.Remove(MoveCameraToPoint);
        model.showHintSignal.Remove(OnShowHint);
        model.pointerTakenSignal.Remove(HidePointer);
        model.showCameraEffectSignal.Remove(ShowCameraEffect);
    }

    /// <summary>
    /// The entity's view takes itself away on the entity's own signal. Here the pointer only lets
    /// go of a model that is leaving, so that it does not stay rolled over.
    /// </summary>
    void OnEntityRemove(LocationEntityModel entity)
    {
        if (ReferenceEquals(inputStateHandler.state.rolledModel, entity))
            inputStateHandler.RollOutHandler(isOnInterface: false);
    }

    void OnEntityEffect(AbstractVisualEffect effect, Vector2 position, Rect bounds) =>
        worldView!.CreateVisualEffect(effect, position, bounds);

    void OnShowHint(LocationEntityModel entity) => HidePointer();

    void HidePointer()
    {
        hideIsoTween?.Kill();
        worldView!.HideHelperIsoCursor();
        pointerArrowController?.HidePointerArrow();
    }

    void OnLootDrop(List<LootModel> loot, string position, Vector2? point)
    {
        // An absent avatar or visitor, a missing point or an unknown word makes the whole switch
        // null, and the loot then falls at the centre of the screen.
        var place = position switch
        {
            DropLootPosition.AVATAR => locationModel!.GetAvatar()?.screenPosition,
            DropLootPosition.VISITOR => locationModel!.GetVisitor()?.screenPosition,
            DropLootPosition.TARGET_POSITION => point,
            _ => null,
        } ?? worldView!.GetScreenCenter();
        if (position == DropLootPosition.VISITOR)
            worldView!.DropFakeLoot(loot, place);
        else
            worldView!.DropLoot(loot, place);
    }

    void OnPetCoinDrop(List<PetCoinLootView> coins, string position)
    {
        // The pet is looked up only when the word asks for it; any other word, or no pet, means
        // the centre of the screen.
        var pet = position == DropLootPosition.PET ? locationModel!.GetPet() : null;
        worldView!.DropPetCoinFakeLoot(coins, pet?.screenPosition ?? worldView.GetScreenCenter());
    }

    void ShowCameraEffect(string type, string? quality)
    {
        if (type != CameraEffectType.EXPLOSION)
            return;

        // A shake that began in the middle of another would leave the world displaced.
        worldView!.Node.KillTweens(complete: true);
        worldView.Node.ShakePosition(new(8), duration: 0.6f, vibrato: 10, randomness: 0).WithLoops(2);
    }

    /// <summary>
    /// Puts an entity on the map to be placed by hand. Both checks come before the windows close
    /// and the view is added, so a request without a model or an action changes nothing on screen.
    /// </summary>
    void SetMovableEntity(MovableEntityParams parameters)
    {
        if (parameters.locationEntityModel is not { } entity)
        {
            Logger.LogWarn("[location] Can't create movable entity. Model must be not null");
            return;
        }
        if (parameters.entityAction == null)
        {
            Logger.LogWarn("[location] Movable entity action not found");
            return;
        }
        userData.uiModel.CloseAllWindows();
        // Added directly and not through DrawEntity, so no nodes are engaged while the place is
        // still being chosen.
        worldView!.AddEntityView(entity);
        // An entity that is not an ObjectModel is wrapped in a placeable one at the centre of the
        // screen, so the panel gets a target either way.
        var target = entity as ObjectModel ?? PlaceableCharacterObjectModel.AtScreenCenter(entity, userData);
        new ShowMoveModePanelAction(target, parameters.entityAction, userData, parameters.wareModel).Execute();
    }
}
