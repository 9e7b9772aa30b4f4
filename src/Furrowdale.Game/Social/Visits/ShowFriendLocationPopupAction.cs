namespace Furrowdale.Social;

/// <summary>Offers the visited neighbour's other locations among those named, to go on there.</summary>
public class ShowFriendLocationPopupAction(List<int> locationIds, UserData userData, Action? onLocationReady)
    : ShowLocationPopupAction(GetFriendLocations(locationIds, userData), userData, onLocationReady, false)
{
    public static List<LocationListItemModel> GetFriendLocations(List<int> locationIds, UserData userData) =>
        [.. userData.visitHandler.GetTargetLocations().Where(location => locationIds.Contains(location.id))];
}
