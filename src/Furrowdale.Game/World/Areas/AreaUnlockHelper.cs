namespace Furrowdale.World;

/// <summary>A way to open an area: an unlocker object, or the area's own stages.</summary>
public interface IAreaUnlocker
{
    int id { get; }
    int locationId { get; }
}

/// <summary>An unlocker and the location on which it is found.</summary>
public record UnlockerData(IAreaUnlocker unlocker, UserLocationModel location);

/// <summary>Guides the player to where one of some areas can be opened.</summary>
public class AreaUnlockHelper(IReadOnlyList<int> areaIds, IUserData player) : Helper(player)
{
    ILocationHandler locationHandler => userData.locationHandler;

    public static List<IAreaUnlocker> GetAreaUnlockersData(int areaId)
    {
        List<IAreaUnlocker> unlockers = [.. AreaUnlockObjectData.all.Where(data => data.GetUnlockAreaId() == areaId)];
        if (Library.Instance.GetAreaData(areaId) is { unlockData: not null } area)
            unlockers.Add(area);
        return unlockers;
    }

    public override void UpdateAction() =>
        action = userData.visitHandler.isVisiting ? null : GetShowAreaUnlockerAction(areaIds);

    public List<UnlockerData> GetAvailableUnlockers(int areaId) =>
        [
            .. from unlocker in GetAreaUnlockersData(areaId)
            let location = locationHandler.GetUserLocation(unlocker.locationId)
            where location != null
            select new UnlockerData(unlocker, location),
        ];

    /// <summary>Shows the unlocker when all of them are here; otherwise offers the locations that have one.</summary>
    public IAction? GetShowAreaUnlockerAction(IEnumerable<int> areaIds)
    {
        var found = areaIds
            .SelectMany(GetAvailableUnlockers)
            .OrderBy(data => (data.location.isActive, data.location.unlocked))
            .ToList();
        return found switch
        {
            [] => null,
            [{ location.isActive: true } first, ..] => ShowThisLocationUnlockerAction(first.unlocker),
            _ => new ShowLocationPopupAction(
                [.. found.Select(data => data.location).Distinct()],
                userData,
                UpdateAndExecute,
                false
            ),
        };
    }

    public IAction? ShowThisLocationUnlockerAction(IAreaUnlocker unlocker)
    {
        IAction? show = null;
        if (unlocker is AreaData area)
            show = area.GetHelperArrowPoint(locationHandler) is { } point ? new ShowPointOnMap(userData, point) : null;
        else if (
            locationHandler
                .GetObjectsByType(ObjectType.TYPE_AREA_UNLOCK, onlyThisLocation: true)
                .Find(model => model.libraryId == unlocker.id) is
            { } placed
        )
            show = new ShowObjectOnMapAction(placed, showPointerArrow: true);
        return show == null ? null : new ActionContainer(new CloseAllWindowAction(userData.uiModel), show);
    }
}

/// <summary>Guides the player to the unlockers, standing elsewhere, that open a locked location.</summary>
public class LocationUnlockHelper(UserLocationModel location, IUserData userData)
    : AreaUnlockHelper(GetLocationUnlockerAreaIds(location), userData)
{
    public static List<int> GetLocationUnlockerAreaIds(UserLocationModel targetLocation) =>
        [
            .. AreaUnlockObjectData
                .all.Where(data => data.locationId != targetLocation.id)
                .Select(data => data.GetUnlockAreaId())
                .Where(targetLocation.ContainsArea),
        ];
}
