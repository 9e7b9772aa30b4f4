/*
 * Shows the countdown to a restart in a window that keeps no time of its own: the model reaches
 * through the schedule to its timer. The picture and the message come from the window's library
 * config, the header from the translations. DrawContent fills in the window, and each tick of the
 * timer then redraws the time left.
 */
namespace Furrowdale.App;

public class RestartWindowModel(RestartSchedule schedule) : WindowBaseModel("restart")
{
    public override string? headerText { get; set; } = Translator.Translate("ui_window_header_restart");

    public BaseTimer GetRestartTimer() => schedule.GetTimer();
}

/// <summary>The picture and the message of the restart window.</summary>
[LibraryType("restart")]
public class RestartWindowConfig(RawWindowConfigData data) : WindowConfigData(data)
{
    public string? backgroundImageUrl { get; } = Library.Instance.GetFileUrl(data.attributes?.background_image_file_id);
    public string? messageAlias { get; } = data.attributes?.message_alias;
}

/// <summary>Announces a restart of the server. Closing it does not stop the countdown.</summary>
[Window("restart")]
public class RestartWindow : BaseWindow<RestartWindowModel>
{
    private ContextImagePreview backgroundImage = null!;
    private TextBox messageView = null!;
    private SimpleTimerView timerView = null!;

    private BaseTimer timer => windowModel.GetRestartTimer();

    protected override void DrawContent()
    {
        // With a config of another type the picture and message are left as built, but the time is
        // still drawn.
        if (config is RestartWindowConfig settings)
        {
            backgroundImage.SetContextImage(settings.backgroundImageUrl);
            messageView.text = Translator.Translate(settings.messageAlias);
        }
        DrawTime();
    }

    /// <summary>
    /// Ticks only refresh the time; DrawContent draws it too, without waiting for one.
    /// </summary>
    protected override void AfterAddedToStage() => Listen(timer.tickSignal, DrawTime);

    private void DrawTime() => timerView.SetTimerText(timer.GetTimeActiveFormat());

    [Template("Prefabs/Windows/RestartWindow")]
    private Node Build() =>
        Kit.Window(
            940,
            0,
            Kit.Scenery(out backgroundImage, 640, 260),
            Kit.Text(out messageView),
            Kit.Timer(out timerView, 64)
        );
}
