/*
 * Lets a placed object open an area, which may lie on another location. The unlock action sends
 * AreaUnlockCommand with the object's instance id, and the answer frees the model, offers sharing,
 * logs the opening and passes on the objects it brought. The area is looked up at construction,
 * and names, entities and location questions are then answered through it. After that the object
 * can also lead the player to the area's location.
 */
namespace Furrowdale.World;

/// <summary>A sign or gate that opens an area. When the area is on another location, it then serves as the way there.</summary>
public class AreaUnlockModel(RawUserObjectData data, AreaUnlockObjectData unlocker, IUserData player)
    : EntityUnlockModel<AreaUnlockAttributes>(data, unlocker, player)
{
    /// <summary>
    /// Resolved at construction, so an object whose area is not in the library fails here and not
    /// when the player uses it.
    /// </summary>
    public AreaData areaData { get; } =
        Library.Instance.GetAreaData(unlocker.GetUnlockAreaId())
        ?? throw new InvalidDataException("Library data not found");
    /// <summary>
    /// True when the object stands on a different location from its area: an object on location 1
    /// for an area of location 2 is such a case.
    /// </summary>
    public bool isLocationUnlock => locationId != areaData.locationId;
    /// <summary>
    /// The location is asked for only when the area is elsewhere, as &amp;&amp; stops at the first
    /// false.
    /// </summary>
    public bool needShowMapWindowAfterUnlock => isLocationUnlock && GetUserLocation().isNavigationEnabled;
    protected override float socialUseAlphaValue => 1;
    protected override AreaUnlockAttributes terms => unlocker.attributes;
    protected override string unlockCostTarget => CostTarget.AREA_UNLOCK;

    IEntityAction showChangeLocationWindowAction => field ??= new ShowChangeLocationWindowAction(this, userData);

    public IShareModel GetShareModel() => new AreaUnlockShareModel(this, areaData, userData);

    public int GetUnlockAreaId() => areaData.id;

    /// <summary>
    /// Found through the area, so this is the location to be opened, not the one on which the
    /// object stands.
    /// </summary>
    public UserLocationModel GetUserLocation() => userData.locationHandler.GetLocationModelByArea(areaData.id)!;

    public void ShowMapWindow() =>
        userData.locationHandler.episodesAccessHandler?.ShowMapWindow(areaData.locationId, true);

    public void HandleChangeLocation() => GetUserLocation().HandleChangeLocation();

    /// <summary>
    /// The change of location is offered only when the base class has no main action to give.
    /// </summary>
    public override IEntityAction GetMainAction() => base.GetMainAction() ?? showChangeLocationWindowAction;

    public override bool IsUnableToUnlock() => !userData.locationHandler.areasHandler.IsAreaUnlocked(areaData.id);

    public override string GetWindowType() => ObjectType.TYPE_AREA_UNLOCK;

    public override string GetQuestDescriptionAlias() => "ui_area_unlocker_required_quest_descr";

    public override List<object>? GetUnlockEntities() => areaData.GetUnlockEntities();

    protected override IEntityAction CreateUnlockAction() => new AreaUnlockAction(this, userData);
}

public class AreaUnlockAction(AreaUnlockModel model, IUserData player) : AbstractObjectAction(model, player, "unlock")
{
    protected override void AfterExecute() => userData.SendCommand(new AreaUnlockCommand(model));
}

public class AreaUnlockCommand(AreaUnlockModel model)
    : AreaOpeningCommand(CommonCommandTypes.AREA_UNLOCK, ("user_object_id", model.instanceId))
{
    protected override void OnHandleComplete()
    {
        model.isProcessing = false;
        userData.sharingActivity.ShowSharingWindow(model.GetShareModel());
        userData.fbLogger.UnlockArea(model.GetUnlockAreaId());
        if (model.needShowMapWindowAfterUnlock)
            model.ShowMapWindow();
        // Uses the objects stored by OnUpdateObjects, and runs after the sharing and map windows
        // have been asked for.
        userData.locationHandler.HandleObjectsAfterAreaUnlock(updatedObjects);
    }

    /// <summary>
    /// Frees the object after a refusal too, without the sharing, logging or map steps.
    /// </summary>
    protected override void ProcessErrorResponse() => model.isProcessing = false;
}
