/*
 * Shows what has run out, the time left to decide and the plans on offer. The window knows its
 * subject only as an IProlongTarget, so recruits and other targets share it. DrawContent reads
 * everything anew from the target and listens to its timer and plans. The window goes when a plan
 * is confirmed or the timer triggers, while the close button either closes it or asks about giving
 * up.
 */
namespace Furrowdale.Characters;

public class ProlongWindowModel : WindowBaseModel
{
    public ProlongWindowModel(IProlongTarget target, bool canClose, bool discardOnClose)
        : base("character_prolong")
    {
        (this.target, this.canClose, this.discardOnClose) = (target, canClose, discardOnClose);
        headerText = Translator.Translate(target.GetProlongHeaderAlias());
    }

    public IProlongTarget target { get; }

    /// <summary>The close button asks whether to give the target up.</summary>
    public bool discardOnClose { get; }

    /// <summary>
    /// Only the target counts, so two windows for one target are the same even if their close flags
    /// differ.
    /// </summary>
    public override bool IsSameWindow(WindowBaseModel other) =>
        other is ProlongWindowModel prolong && prolong.target == target;
}

/// <summary>Offers more time for something that has run out. It closes when the offer does.</summary>
[Window("character_prolong")]
public class ProlongWindow : BaseWindow<ProlongWindowModel>
{
    ContextImagePreview contextImage = null!;
    ImageLoader characterImage = null!;
    ObjectTimerView timerView = null!;
    ScrollableItemLoader planLoader = null!;
    TextBox description = null!;
    BaseTimer? timer;
    List<ProlongHiringPlanModel> plans = [];
    /// <summary>
    /// The list whose signals are being listened to, kept apart from plans so that ListenTo can
    /// compare or replace it on a redraw.
    /// </summary>
    List<ProlongHiringPlanModel>? listenedPlans;

    const float DESCRIPTION_WIDTH = 576;
    const float DESCRIPTION_HEIGHT = 136;
    /// <summary>
    /// 66 more than the timed height, for use when the timer row is hidden.
    /// </summary>
    const float DESCRIPTION_HEIGHT_UNTIMED = 202;

    IProlongTarget target => windowModel.target;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        planLoader.Init(ProlongPlanItem.TYPE);
    }

    /// <summary>
    /// The timer has to be taken first, because the row's visibility, its text and the
    /// description's height all depend on it. A target without plans gives an empty list, not null.
    /// </summary>
    protected override void DrawContent()
    {
        plans = target.GetProlongPlans() ?? [];
        ListenTo(ref timer, target.GetTimer(), ListenToTimer);
        ListenTo(ref listenedPlans, plans, ListenToPlans);
        timerView.visible = timer != null;
        UpdateTimerView();
        description.text = target.GetProlongDescription();
        // Without a timer the description takes the timer's room too.
        description.UiNode.Height = timer != null ? DESCRIPTION_HEIGHT : DESCRIPTION_HEIGHT_UNTIMED;
        contextImage.SetContextImage(target.GetLocationContextImageUrl());
        characterImage.Reload(target.GetProlongCharacterPreviewUrl());
        planLoader.Show(plans);
    }

    /// <summary>
    /// With discardOnClose the button shows even if canClose is false, since it then leads to a
    /// question and not straight out.
    /// </summary>
    protected override void DrawCloseButton() => closeButton?.visible = canClose || windowModel.discardOnClose;

    protected override void CloseButtonClick()
    {
        if (windowModel.discardOnClose)
            target.ProlongDiscard();
        else
            Close();
    }

    // Its time may have run out while the window waited behind another.
    protected override void AfterAddedToStage()
    {
        // A missing timer does not match, so an offer without a time limit stays open.
        if (timer is { running: false })
            CloseAsTimeIsUp();
    }

    /// <summary>There is nothing left to keep on, so the window goes even where the player may not close it.</summary>
    void CloseAsTimeIsUp()
    {
        var closable = windowModel.canClose;
        // Raised only around Close, which would otherwise respect the ban, and then put back so
        // that the model keeps its own setting.
        windowModel.canClose = true;
        Close();
        windowModel.canClose = closable;
    }

    void ListenToTimer(BaseTimer shown)
    {
        Listen(shown.tickSignal, UpdateTimerView);
        Listen(shown.triggerSignal, CloseAsTimeIsUp);
    }

    void ListenToPlans(List<ProlongHiringPlanModel> shown)
    {
        // Any one of the plans can end the offer, so each is listened to; its AfterConfirm fires
        // the signal.
        foreach (var plan in shown)
            Listen(plan.confirmSignal, Close);
    }

    /// <summary>
    /// Also runs without a timer, when the time is an empty text in a hidden row.
    /// </summary>
    void UpdateTimerView() =>
        timerView.DrawView(Translator.Translate("ui_time_left") + ":", timer?.GetTimeUSFormat() ?? "");

    [Template("Prefabs/Windows/ProlongWindow")]
    Node Build() =>
        Kit.Window(
            1290,
            0,
            Kit.Row(
                Kit.CharacterStage(out contextImage, out characterImage, height: 500),
                Kit.Column(
                    16,
                    Kit.Text(out description).Sized(DESCRIPTION_WIDTH, DESCRIPTION_HEIGHT),
                    Kit.TimerRow(out timerView),
                    Kit.ScrollItems(out planLoader, 770, 276, Axis.Horizontal)
                )
            )
        );
}
