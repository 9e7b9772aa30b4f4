namespace Furrowdale.Seasons;

/// <summary>
/// Leads to the objects a started event points the player to. A gate or sign that opens the way to a location the
/// player already stands on leads nowhere: the event's panel then shows the event's own place instead.
/// </summary>
public class EventTargetObjectHelper(List<int> targetObjectIds, UserData userData)
    : FindObjectHelper(targetObjectIds, null, userData)
{
    protected override IAction? FindAction() =>
        !isVisiting
        && SelectOptimalObject(GetObjects(GetObjectIds())) is AreaUnlockModel { isLocationUnlock: true } unlocker
        && locations.IsActiveLocation(unlocker.areaData.locationId)
            ? null
            : base.FindAction();
}
