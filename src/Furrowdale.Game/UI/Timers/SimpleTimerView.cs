/*
 * Shows the text it is given on a coloured pill and switches its look between normal, grey and
 * expired; it counts no time itself.
 */
namespace Furrowdale.UI;

/// <summary>A countdown on a pill, whose owner writes the text.</summary>
public class SimpleTimerView : UIComponent
{
    private static readonly Color BackgroundColor = Color.FromRgb(0xf6c317);
    private static readonly Color ExpiredColor = Color.FromRgb(0xc6181e);

    public UiShape background = null!;
    public TextBox timerTF = null!;
    public UiImage? icon;

    /// <summary>
    /// The text's colour before the first grey or expired look. It is stored only while null, so
    /// that a later call does not take red or grey for the normal colour.
    /// </summary>
    private Color? colorTextTimer;

    public override void Init() => InitBackground();

    public virtual void InitBackground() => background.Color = BackgroundColor;

    public virtual void SetTimerText(string? value) => timerTF.text = value;

    public void EnabledParams() => SetGrey(false);

    public void DisabledParams() => SetGrey(true);

    public void DrawExpiredTimerView()
    {
        colorTextTimer ??= timerTF.color;
        timerTF.color = ExpiredColor;
        timerTF.text = $"00{Translator.Translate("ui_minutes")} 00{Translator.Translate("ui_seconds")}";
    }

    public void SetBackgroundVisibility(bool visible) => background.Enabled = visible;

    public void SetTimerFilters(TextEffect? outline) => timerTF.ChangeOutline(outline);

    private void SetGrey(bool grey)
    {
        // Without an icon the text's colour stays as it is too.
        if (icon == null)
            return;
        colorTextTimer ??= timerTF.color;
        (icon.Grey, timerTF.color) = grey ? (1, Color.Grey) : (0, colorTextTimer.Value);
    }
}
