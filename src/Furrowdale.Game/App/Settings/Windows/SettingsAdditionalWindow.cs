namespace Furrowdale.App;

/// <summary>Graphics quality and frame rate, each a pair of boxes of which one is ticked.</summary>
[Window("settings_additional")]
public class SettingsAdditionalWindow : BaseWindow
{
    private CheckboxCircle graphicsHI = null!;
    private CheckboxCircle graphicsLOW = null!;
    private CheckboxCircle frameRateCheckBoxLow = null!;
    private CheckboxCircle frameRateCheckBoxHigh = null!;
    private TextBox graphicTitle = null!;
    private TextBox fpsLimitTitle = null!;

    /// <summary>The frame rate handled last; a press of it again stores nothing.</summary>
    private string activeId = "";
    private bool drawing;
    private SettingsWindowAdditionalModel? settingsWindowAdditionalModel;

    private PlayerPreferences? preferences => settingsWindowAdditionalModel?.preferences;

    protected override void AfterModelSet()
    {
        settingsWindowAdditionalModel = model as SettingsWindowAdditionalModel;
        activeId = "";
        if (preferences == null)
            return;
        DrawGraphics();
        DrawFrameRate();
        graphicsLOW.SetLabel(Translator.Translate("ui_graphics_checkbox_low"));
        graphicsHI.SetLabel(Translator.Translate("ui_graphics_checkbox_hi"));
        frameRateCheckBoxLow.SetLabel($"{TargetFrameRate.LOW}");
        frameRateCheckBoxHigh.SetLabel($"{TargetFrameRate.HIGH}");

        (graphicsHI.checkId, graphicsLOW.checkId) = (GraphicQuality.HIGH, GraphicQuality.LOW);
        graphicTitle.text = Translator.Translate("ui_settings_graphic_label");
        Listen(graphicsHI.trigger, OnChangeGraphicQuality);
        Listen(graphicsLOW.trigger, OnChangeGraphicQuality);

        (frameRateCheckBoxHigh.checkId, frameRateCheckBoxLow.checkId) = (
            TargetFrameRate.HIGH_ID,
            TargetFrameRate.LOW_ID
        );
        preferences.UpdateApplicationFps(preferences.fps);
        fpsLimitTitle.text = Translator.Translate("ui_settings_fps_label");
        Listen(frameRateCheckBoxHigh.trigger, OnChangeFrameRate);
        Listen(frameRateCheckBoxLow.trigger, OnChangeFrameRate);
    }

    // Ticking the boxes to draw them is no choice of the player's.
    private void OnChangeGraphicQuality(string id)
    {
        if (drawing)
            return;
        preferences?.SetGraphicQuality(id);
        DrawGraphics();
    }

    // A press of the rate in use has cleared its box: it is ticked again, and nothing is stored.
    private void OnChangeFrameRate(string id)
    {
        if (drawing)
            return;
        if (id != activeId)
        {
            activeId = id;
            preferences?.SetFrameRate(id);
        }
        DrawFrameRate();
    }

    private void DrawGraphics()
    {
        drawing = true;
        graphicsHI.selected = graphicsLOW.selected = false;
        (preferences?.graphicQuality == GraphicQuality.HIGH ? graphicsHI : graphicsLOW).selected = true;
        drawing = false;
    }

    /// <summary>Unlike the graphics pair, nothing clears a box of this pair but the other box.</summary>
    private void DrawFrameRate()
    {
        drawing = true;
        var high = preferences?.fps == TargetFrameRate.HIGH;
        frameRateCheckBoxHigh.selected = high;
        frameRateCheckBoxLow.selected = !high;
        drawing = false;
    }

    [Template("Prefabs/Windows/SettingsWindow/SettingsWindowAdditional")]
    private Node Build() =>
        Kit.Window(
            900,
            0,
            Kit.Heading(out graphicTitle),
            Kit.Row(
                60,
                Kit.Checkbox(out graphicsHI).Named("Graphics high"),
                Kit.Checkbox(out graphicsLOW).Named("Graphics low")
            ),
            Kit.Divider(),
            Kit.Heading(out fpsLimitTitle),
            Kit.Row(
                60,
                Kit.Checkbox(out frameRateCheckBoxHigh).Named("60 fps"),
                Kit.Checkbox(out frameRateCheckBoxLow).Named("30 fps")
            )
        );
}
