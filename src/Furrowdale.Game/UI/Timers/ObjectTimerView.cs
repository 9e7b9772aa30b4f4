namespace Furrowdale.UI;

/// <summary>A row with a description and a countdown, whose owner writes both.</summary>
public class ObjectTimerView : UIComponent
{
    public TextBox descriptionTB = null!;
    public SimpleTimerView timerView = null!;
    public UiShape background = null!;

    /// <summary>When false, a background that is on stays on.</summary>
    public bool rubber = true;

    public virtual void DrawView(string description, string time, bool withBackground = true)
    {
        descriptionTB.text = description;
        UpdateTime(time);
        RedrawBackground(withBackground);
    }

    public void RedrawBackground(bool withBackground)
    {
        if (rubber || !background.Enabled)
            background.Enabled = withBackground;
    }

    public void DrawOnlyText(string text) => (descriptionTB.text, timerView.visible) = (text, false);

    public void DrawExpiredTimerView(string description)
    {
        descriptionTB.text = description;
        UpdateTime($"00{Translator.Translate("ui_minutes")} 00{Translator.Translate("ui_seconds")}");
    }

    public void UpdateTime(string time) => timerView.SetTimerText(time);
}
