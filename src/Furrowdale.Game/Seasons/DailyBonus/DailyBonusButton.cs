namespace Furrowdale.Seasons;

/// <summary>
/// The calendar's button in the menu under the experience bar. Its mark shows while a day waits to be claimed, and a
/// day that comes due brings out the button if it was away.
/// </summary>
public class DailyBonusButton : SettingsOptionButton
{
    /// <summary>No switch, as the settings' options are: its mark is off until a day is due.</summary>
    public override void Init() => base.SetNotificationVisible(false);

    public override void SetNotificationVisible(bool value)
    {
        if (value && !visible)
            visible = true;
        base.SetNotificationVisible(value);
    }
}
