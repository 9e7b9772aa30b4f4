/*
 * Asks the player to rate the game and makes sure the handler hears of one outcome for each
 * showing. The window model only passes calls on to RateAppHandler, which does the reporting. Both
 * buttons follow the same path: they set isButtonClicked, tell the model the answer, then close
 * the window. BeforeClose reads that flag and reports a plain close only when neither button was
 * used.
 */
namespace Furrowdale.App;

public class RateAppWindowModel(RateAppHandler handler) : WindowBaseModel("rate_app")
{
    public RateAppHandler handler { get; } = handler;

    public void ShowRateApp() => handler.ShowRateApp();

    public void DeclineRateApp() => handler.DeclineRateApp();

    public void CloseRateApp() => handler.CloseRateApp();
}

/// <summary>The picture of the window that asks for a rating.</summary>
[LibraryType("rate_app")]
public class RateAppWindowConfigData(RawWindowConfigData data) : WindowConfigData(data)
{
    /// <summary>
    /// Null when the window's data has no attributes or names no picture; Init passes that null on
    /// to GetFileUrl.
    /// </summary>
    public int? artFileId { get; } = data.attributes?.background_image_file_id;
}

/// <summary>Asks for a rating. It has no close button: the player answers, or all windows close.</summary>
[Window("rate_app")]
public class RateAppWindow : FramelessWindow
{
    /// <summary>
    /// Build fills these controls, so it must have run before OnAddedToStage listens to the buttons
    /// and DrawContent sets the texts.
    /// </summary>
    private TextBox description = null!;
    private ImageLoader art = null!;
    private UIShinyExtended starShine = null!;
    private ActionButtonBig acceptButton = null!;
    private ActionButton declineButton = null!;
    /// <summary>
    /// Tells BeforeClose that an answer has already been sent.
    /// </summary>
    private bool isButtonClicked;

    /// <summary>
    /// Null when the window was opened with another kind of model; the buttons then still close it,
    /// but nothing is reported.
    /// </summary>
    private RateAppWindowModel? rateModel => model as RateAppWindowModel;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        art.LoadImage(Library.Instance.GetFileUrl((config as RateAppWindowConfigData)?.artFileId));
    }

    public override void BeforeClose()
    {
        if (!isButtonClicked)
            rateModel?.CloseRateApp();
        // Reset so that a later showing of the same window object starts unanswered; left set, it
        // would suppress that showing's close report.
        isButtonClicked = false;
        base.BeforeClose();
    }

    protected override void InitHeader()
    {
        base.InitHeader();
        header?.SetHeaderText(Translator.Translate("ui_order_gift_inbox_header"));
    }

    protected override void DrawHeader() { }

    protected override void OnAddedToStage()
    {
        base.OnAddedToStage();
        Listen(declineButton.onClick, OnDeclineButtonClick);
        Listen(acceptButton.onClick, OnAcceptButtonClick);
    }

    protected override void DrawContent()
    {
        base.DrawContent();
        description.text = Translator.Translate("rate_app_translate");
        starShine.Rotation = -45;
        starShine.Play(isLoop: true, playDelay: 3);
        acceptButton.SetLabel(Translator.Translate("rate_app_accept"));
        declineButton.SetLabel(Translator.Translate("rate_app_decline"));
    }

    protected override void DrawCloseButton() => closeButton?.visible = false;

    protected override void CloseButtonClickHandler() { }

    private void OnAcceptButtonClick()
    {
        // Must come before Close, or BeforeClose would report "close" on top of the "good" just
        // sent.
        isButtonClicked = true;
        rateModel?.ShowRateApp();
        Close();
    }

    private void OnDeclineButtonClick()
    {
        isButtonClicked = true;
        rateModel?.DeclineRateApp();
        Close();
    }

    [Template("Prefabs/Windows/FramelessWindow/RateAppWindow")]
    private Node Build() =>
        Kit.FramelessWindow(
            1000,
            0,
            Kit.Picture(out art, 320).With(starShine = new UIShinyExtended()),
            Kit.Plate(Kit.Text(out description, TextStyles.Light)).Padded(new(36, 10)),
            Kit.Row(Kit.Button(out declineButton, ButtonStyle.Yellow), Kit.Button(out acceptButton, ButtonStyle.Green))
        );
}
