namespace Furrowdale.Hud;

/// <summary>Offers a list of locations beside the button that the player has just pressed.</summary>
public class ShowLocationPopupAction(
    IReadOnlyCollection<ILocationListItemModel> locations,
    IUserData userData,
    Action? onLocationReady = null,
    bool isAboveClick = false
) : IAction
{
    public bool canExecute => locations.Count > 0;

    public void Execute() => userData.uiModel.ShowLocationsPopup(locations, onLocationReady, isAboveClick);
}

/// <summary>Offers those of the player's own locations that are alive now.</summary>
public class ShowUserLocationPopupAction(
    IReadOnlyCollection<int> locationIds,
    IUserData userData,
    Action? onLocationReady = null,
    bool isAboveClick = false
) : ShowLocationPopupAction(GetLocationModels(locationIds, userData), userData, onLocationReady, isAboveClick)
{
    public IReadOnlyCollection<int> locationIds { get; } = locationIds;

    public static List<UserLocationModel> GetLocationModels(IEnumerable<int> locationIds, IUserData userData) =>
        [
            .. locationIds
                .Select(id => userData.locationHandler.GetUserLocation(id, ignoreEvent: true))
                .OfType<UserLocationModel>()
                .Where(location => location.alive),
        ];
}

/// <summary>Leads the player to a location: on the map of the locations, where they go on from its marker.</summary>
public class ShowMapWindowAction(IUserData userData, int locationId) : IAction
{
    public void Execute() => userData.locationHandler.episodesAccessHandler?.ShowMapWindow(locationId, false);
}
