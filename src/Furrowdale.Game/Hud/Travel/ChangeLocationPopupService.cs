namespace Furrowdale.Hud;

/// <summary>Carries the requests for the list of locations to the HUD.</summary>
public class ChangeLocationPopupService
{
    public readonly Signal hideLocationListSignal = new();
    public readonly Signal<string> showGiftsWindowSignal = new();

    /// <summary>The entries, what to do once the chosen location is ready, and whether to stand above the click.</summary>
    public readonly Signal<IReadOnlyCollection<ILocationListItemModel>, Action?, bool> showLocationListSignal = new();
}
