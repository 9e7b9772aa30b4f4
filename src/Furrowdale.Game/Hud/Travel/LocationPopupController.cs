namespace Furrowdale.Hud;

/// <summary>Shows the list of locations beside the last pressed button, until a press elsewhere.</summary>
public class LocationPopupController : UIComponent
{
    private LocationInputStateHandler? inputStateHandler;
    private LocationsListView locationList = null!;

    public void Init(ChangeLocationPopupService service, LocationInputStateHandler? inputStateHandler)
    {
        this.inputStateHandler = inputStateHandler;
        locationList = Templates.Create<LocationsListView>(Node);
        locationList.Init();
        ListenForLife(locationList.closeSignal, RemoveLocationsListView);
        ListenForLife(service.showLocationListSignal, ShowLocationList);
        ListenForLife(service.hideLocationListSignal, HideLocationList);
        // A press anywhere puts the list away; with none shown it is passed over.
        ListenForLife(inputStateHandler?.onPressStart, HideLocationList);
    }

    /// <param name="isAboveClick">Has no say: the room on the screen decides.</param>
    public void ShowLocationList(
        IReadOnlyCollection<ILocationListItemModel> locations,
        Action? onCompleteLoadLocation,
        bool isAboveClick
    )
    {
        RemoveLocationsListView();
        if (LocationInputController.GetSelectedObject() is not { IsDestroyed: false } pressed)
            return;
        locationList.DrawView(locations);
        locationList.onCompleteLoadLocation = onCompleteLoadLocation;
        AlignLocationList(pressed);
    }

    public void HideLocationList()
    {
        // Every window that opens or closes asks, and a hit test of the whole interface is not free.
        if (!locationList.visible)
            return;
        if (UiSystem.HitTest(Pointer.Position)?.GetInParents<LocationsListView>() != locationList)
            RemoveLocationsListView();
    }

    public void AlignLocationList(Node selected) =>
        ScreenSpaceDeterminant.RotateRelativeToScreen(selected, locationList);

    public void RemoveLocationsListView()
    {
        locationList.Clear();
    }
}
