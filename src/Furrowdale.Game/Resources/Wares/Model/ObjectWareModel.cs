/*
 * Starts the placing of a ware's object on the map and adds the stored copies to that object's
 * count. The constructor subscribes to the storable resource, and its changes go through
 * CountStored into entityCounter, which GetBuildObjectCount reads. BuildWare raises buildSignal,
 * then hands over to the location handler.
 */
namespace Furrowdale.Resources;

/// <summary>A ware that is placed on the map. Copies kept in the storage count towards its limit.</summary>
public class ObjectWareModel : WareModel
{
    readonly ObjectWareData data;

    public ObjectWareModel(UserData userData, ObjectWareData data)
        : base(userData, data)
    {
        this.data = data;
        if (@object.storableResource is { } storable && resourcesHandler.GetResource(storable.id) is { } stored)
        {
            // The handler adds differences, so the amount already held is added once by hand: with
            // 3 in store the count rises by 3, and a later change of 1 makes it 4.
            stored.changeAmountSignal.Add(CountStored);
            CountStored(stored.amount);
        }
    }

    public int objectId => data.objectId;
    public AbstractObjectData @object => data.@object;

    public string? GetHarvestCountAlias() => data.harvestCountAlias;

    public override int GetBuildObjectCount() => entityCounter.GetObjectCount(objectId);

    public override bool GetLockedByBuildLimitUseCursorVisible() => isCanBuildHere;

    public override List<RandomSetChoice> GetRandomChoices() => @object.useRandomChoices;

    public override void BuildWare(bool? flipped, bool activatedDrag, Point? iso)
    {
        // Without a given point, placing starts at the centre of the screen.
        iso ??= IsometricUtil.GetScreenCenterIso();
        buildSignal.Invoke();
        var locations = userData.locationHandler;
        if (isSocial)
            locations.PrepareToPlaceSocialGiftObject(this, GetPlaceMode(), GetCursorTextureName(), flipped, iso);
        else
            locations.PrepareToPlaceObject(this, GetPlaceMode(), flipped, iso);
    }

    public override void ShowBuiltObject()
    {
        var locations = userData.locationHandler;
        // The comparison is negative when only next is constructed, positive when only held is,
        // and 0 when they are alike.
        var best = locations.SelectOptimalObject(
            locations.GetObjectsByStrategy(new ObjectStaticIdsStrategy([objectId])),
            (held, next) => held.isConstructed.CompareTo(next.isConstructed)
        );
        // With no such object the windows stay open.
        if (best is not null)
            userData.uiModel.CloseAllWindows(() => best.ShowObjectOnMap());
    }

    protected override ItemView? FindView(string itemType) =>
        base.FindView(
            itemType == BaseWareItem.ITEM_TYPE && @object.type == ObjectType.TYPE_CUSTOM_DECORATION
                ? CustomDecorationWareItem.CUSTOM_ITEM_TYPE
                : itemType
        );

    // The count belongs to the object, so only the first of its wares keeps it.
    void CountStored(int delta)
    {
        // Without this test, two wares of one object would count 3 stored copies as 6.
        if (@object.GetWares()[0] == data)
            entityCounter.ChangeObjectCount(objectId, delta);
    }
}
