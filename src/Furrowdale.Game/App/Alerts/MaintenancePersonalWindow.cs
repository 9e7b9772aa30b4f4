/*
 * Shows a reason and, when seconds are left, a countdown that ends in a reload of the game. Init
 * sets the texts, fixes the end time and starts a tick each second; UpdateTimer works out the rest
 * from the clock, and OnDeactivated stops the ticking.
 */
namespace Furrowdale.App;

/// <summary>Says why this player's account is closed. If it has an end, it counts down to it and reloads.</summary>
public class MaintenancePersonalWindow : UIComponent
{
    private TextBox HeaderTextBox = null!;
    private TextBox MessageTextBox = null!;
    private TextBox MessageTimerTimeLeftTextBox = null!;
    private SimpleTimerView TimerView = null!;
    private UiNode countdown = null!;
    private uint _tickInterval;
    private DateTimeOffset end;

    public void Init(string? alias, int? maintenanceTimeLeft)
    {
        HeaderTextBox.text = PreloaderTranslator.Translate("maintenance_title");
        MessageTextBox.text = PreloaderTranslator.Translate(alias ?? "maintenance_personal_message");
        MessageTimerTimeLeftTextBox.text = PreloaderTranslator.Translate("maintenance_finish_timer_label");
        // Stops the ticking of an earlier Init, so that two intervals never run together.
        Ticker.ClearInterval(_tickInterval);

        // With no time left, a reload would only meet the same answer again, without end.
        countdown.Active = maintenanceTimeLeft > 0;
        // Null compares as not above 0, so a missing time hides the countdown just as 0 does.
        if (!countdown.Active)
            return;
        end = Clock.UtcNow.AddSeconds(maintenanceTimeLeft!.Value);
        _tickInterval = Ticker.SetInterval(UpdateTimer, 1000);
        // Fills the timer now instead of a second later.
        UpdateTimer();
    }

    protected override void OnDeactivated()
    {
        Ticker.ClearInterval(_tickInterval);
        base.OnDeactivated();
    }

    private void UpdateTimer()
    {
        // Rounded up, less one: with 9.9 seconds left it shows 9, with 0.4 it shows 0, and once
        // the end is reached it gives -1, which reloads.
        var timeLeft = (int)Math.Ceiling((end - Clock.UtcNow).TotalSeconds) - 1;
        if (timeLeft < 0)
            ApplicationBase.Reload();
        else
            TimerView.SetTimerText(StringUtils.TimeInActiveFormat(timeLeft));
    }

    [Template("Prefabs/Windows/MaintenancePersonalWindow")]
    private Node Build() =>
        Kit.Alert(
            out HeaderTextBox,
            Kit.Icon("ui_icon_build", 160),
            Kit.Text(out MessageTextBox),
            Kit.Row(Kit.Line(out MessageTimerTimeLeftTextBox), Kit.Timer(out TimerView, 60)).Ref(out countdown)
        );
}
