namespace Furrowdale.Hud;

// TODO(hud): the signals that show the list and the gifts window.
public class ChangeLocationPopupService
{
    public readonly Signal hideLocationListSignal = new();
}
