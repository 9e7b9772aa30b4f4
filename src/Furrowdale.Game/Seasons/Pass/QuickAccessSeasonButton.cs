/*
 * Keeps one HUD button in step with the season that it is given. Init without arguments sets up
 * the hidden button, Init with a season binds and shows it, and Hide lets the season go. Each
 * change of the season's state runs UpdateView, which picks the one thing to tell and hands it to
 * Draw. Draw also stores the tab that the next tap opens, so label and tab change together.
 */
namespace Furrowdale.Seasons;

/// <summary>
/// The season's button on the HUD: the golden ticket, the countdown to the season's end and a call to look, the
/// rewards that wait, a task done, a new task, or the results after the end. A tap opens the tab that it speaks of.
/// </summary>
public class QuickAccessSeasonButton : LabelButton
{
    public const string TEMPLATE = "Prefabs/Buttons/QuickAccessSeasonButton";
    const float WIDTH = 170;

    public readonly Signal onUpdateSize = new();

    SeasonPassIconView seasonIcon = null!;
    RibbonSmallEventTimerView timerView = null!;
    UiNode timerViewRect = null!;
    UiNode textBackground = null!;
    ExclamationIcon exclamationIcon = null!;
    SeasonRewardNotification rewardIcon = null!;

    public SeasonModel? season { get; private set; }
    /// <summary>
    /// The season whose signal is being listened to, held apart from the one shown and passed by
    /// reference to ListenTo.
    /// </summary>
    SeasonModel? followed;

    void Follow(SeasonModel shown) => ListenForLife(shown.changeStateSignal, UpdateView);

    public string activeCategoryName { get; private set; } = SeasonCategoryName.TASK;

    public override void Init()
    {
        base.Init("");
        rewardIcon.Init();
        ListenForLife(onClick, OnTap);
        // Stays hidden until a season is given.
        visible = false;
    }

    public void Init(SeasonModel value)
    {
        // Hidden between seasons, the button follows the season that it shows while the HUD is rolled away too.
        season = value;
        // Goes through followed, so that giving the same or another season does not pile up
        // listeners.
        ListenTo(ref followed, value, Follow);
        seasonIcon.DrawView(value.ui.premiumPassImageUrl, value.passResourceIconUrl);
        DrawTimer();
        // Called directly, since the signal tells only of later changes.
        UpdateView();
        visible = true;
    }

    public void Hide()
    {
        visible = false;
        // Ends the following along with the showing; with season null, UpdateView and OnTap do
        // nothing.
        ListenTo(ref followed, null, Follow);
        season = null;
    }

    public void DrawTimer() => timerView.Init(season);

    /// <summary>
    /// The first case that holds wins: not started, rewards waiting, a completed task, a new task,
    /// nothing to tell, and the results once entities are disabled. With 3 rewards waiting and a
    /// completed task, the button shows the reward label and the number 3, but a tap opens the task
    /// tab; without such a task it opens the reward tab.
    /// </summary>
    public void UpdateView()
    {
        if (season is not { } current)
            return;
        if (current.isNotStarted)
            Draw(false, View.Idle, "", SeasonCategoryName.TASK, 186);
        else if (current.enableEntities && current.GetLevelNotTakenReward() is var rewards and not 0)
            Draw(
                true,
                View.Reward,
                "ui_season_btn_label_reward",
                current.HasCompletedTask() ? SeasonCategoryName.TASK : SeasonCategoryName.REWARD,
                240,
                rewards
            );
        else if (current.enableEntities && current.HasCompletedTask())
            Draw(true, View.Task, "ui_season_btn_label_complete_task", SeasonCategoryName.TASK, 240);
        else if (current.enableEntities && current.HasNewTask())
            Draw(true, View.Task, "ui_season_btn_label_new_task", SeasonCategoryName.TASK, 240);
        else if (current.enableEntities)
            Draw(true, View.Idle, "", SeasonCategoryName.TASK, 192);
        else
            Draw(false, View.Completed, "ui_season_results", SeasonCategoryName.RATING, 198);
    }

    /// <summary>
    /// Chooses the marks on the button: Idle has no label, Reward adds the number, Task the
    /// exclamation mark, and Completed the label alone.
    /// </summary>
    enum View
    {
        Idle,
        Reward,
        Task,
        Completed,
    }

    void Draw(bool ribbon, View view, string labelAlias, string category, float newHeight, int rewards = 0)
    {
        timerView.visible = ribbon;
        activeCategoryName = category;
        // An empty alias means no label and is not looked up.
        SetLabel(labelAlias == "" ? "" : Translator.Translate(labelAlias));
        textBackground.Active = view != View.Idle;
        exclamationIcon.visible = view == View.Task;
        if (view == View.Task)
            exclamationIcon.Animate();
        // Every other view passes 0, so an earlier number does not linger.
        rewardIcon.SetNotificationNumber(view == View.Reward ? rewards : 0);
        // The label's back starts at -148 and is 44 high, so it ends at -192 and the ribbon at
        // -194 clears it; without a label the ribbon moves up to -146. Completed hides the ribbon,
        // so its place is left alone.
        if (view != View.Completed)
            timerViewRect.At(0, textBackground.Active ? -194 : -146);
        UpdateHeight(newHeight);
    }

    /// <summary>
    /// The order matters: the new size first, then the parent column's layout, then the signal, so
    /// that listeners measure a column already laid out.
    /// </summary>
    void UpdateHeight(float newHeight)
    {
        UiNode.SizeDelta = new(WIDTH, newHeight);
        if (UiNode.Parent is UiNode column)
            column.LayoutNow();
        onUpdateSize.Invoke();
    }

    /// <summary>
    /// Opens the tab chosen by the last Draw; without a season a tap does nothing.
    /// </summary>
    void OnTap() => season?.ShowSeasonWindow(activeCategoryName);

    public void ShowArrowPointer() => PanelArrowPointer.ShowArrowPointerAt(this, offsetY: WIDTH / 2, numJumps: 6);

    [Template(TEMPLATE)]
    Node Build() =>
        Ui.Box(
                Ui.Image(UIAssets.GetFrame("ui_season_quick_access_button_back")).Sized(150).Pin(Place.Top),
                SeasonPassIconView.Build(out seasonIcon, 120).Pin(Place.Top, 0, 14).NoHits(),
                Ui.Box(
                        Ui.Image(UIAssets.GetFrame("ui_fast_access_text_back")).Stretch(),
                        Kit.Line(out labelTB, TextStyles.Outlined(22, Palette.WoodDark)).Stretch(new(8, 0, 8, 0))
                    )
                    .Ref(out textBackground)
                    .Sized(WIDTH, 44)
                    .Pin(Place.Top, 0, -148)
                    .NoHits(),
                // Under the ticket, or under the label when one shows: placed from the top, as the label is.
                Kit.Lifetime(out timerView).Ref(out timerViewRect).Pin(Place.Top, 0, -146).NoHits(),
                // Wholly inside the button: the column stands at the screen's right edge.
                Kit.Icon(out exclamationIcon, 44).OnCorner(Place.TopRight, 22).NoHits(),
                SeasonRewardNotification.Build(out rewardIcon).OnCorner(Place.TopLeft, 6).NoHits()
            )
            .Sized(WIDTH, 192)
            .Named("Season")
            .Hittable()
            .With(button);
}
