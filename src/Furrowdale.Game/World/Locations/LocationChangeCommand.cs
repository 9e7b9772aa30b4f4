namespace Furrowdale.World;

/// <summary>Asks to travel to another own location. The old one is already cleared, so a refusal loads it again.</summary>
public class LocationChangeCommand(LocationsHandler handler, UserLocationModel target, Action? onLocationReady)
    : BaseCommand(CommonCommandTypes.LOCATION_CHANGE, ("location_id", $"{target.id}"))
{
    protected override void OnHandleComplete() => handler.SetLocation(target, onLocationReady, ignorePhase: true);

    protected override void ProcessErrorResponse() =>
        handler.SetLocation(
            handler.activeUserLocation,
            () => handler.ui.ShowErrorNotification(Library.Translate("ui_location_change_failed")),
            ignorePhase: true
        );
}
