namespace Furrowdale.Quests.Containers;

/// <summary>
/// The daily task's button in the HUD: a tick for each day done, the day's progress, and a mark for what waits: the
/// reward, a start over, or the quests.
/// </summary>
public class DailyTaskButton : LabelButton
{
    readonly List<UiNode> ticks = [];
    UiNode exclamationMark = null!;
    UiNode restartMark = null!;
    UiNode tickMark = null!;
    UiNode? notificationIcon;
    DailyTaskModel? model;

    public override void Init(string label)
    {
        base.Init(label);
        ListenForLife(onClick, HandlePanelClick);
    }

    public void InitButton() => Init(Translator.Translate("ui_btn_daily_bonus"));

    /// <summary>Followed while the HUD's panel is hidden too, so that it shows the day as it comes back.</summary>
    public void SetModel(DailyTaskModel value) => ListenTo(ref model, value, ListenToTask);

    void ListenToTask(DailyTaskModel task)
    {
        ListenForLife(task.refreshSignal, DrawButton);
        ListenForLife(task.conditionCompleteSignal, DrawProgress);
    }

    public void DrawButton()
    {
        if (model == null)
            return;
        UpdateTickIcons(model.day - 1, model.hasRewards);
        DrawState();
        if (notificationIcon != null)
            AnimationUtil.Pulse(notificationIcon, 1.2f, 0.3f);
    }

    /// <summary>The days before the current one, and the current one once its reward is taken.</summary>
    public void UpdateTickIcons(int day, bool hasRewards)
    {
        for (var i = 0; i < ticks.Count; i++)
            ticks[i].Active = i < day || i == day && !hasRewards;
    }

    void DrawState()
    {
        (exclamationMark.Active, restartMark.Active, tickMark.Active) = (false, false, false);
        DrawProgress();
        notificationIcon =
            model!.failed && !model.readyToReward ? restartMark
            : model.readyToReward ? tickMark
            : model.isCompleted ? null
            : exclamationMark;
        notificationIcon?.Active = true;
    }

    void DrawProgress()
    {
        if (model != null)
            SetLabel($"{model.GetCompletedQuestCount()}/{model.GetQuestCount()}");
    }

    void HandlePanelClick()
    {
        if (model == null)
            return;
        notificationIcon?.Active = false;
        model.HandlePanelClick();
    }

    const float DAY_SIZE = 12;

    // Where the other buttons of the HUD bear theirs.
    const float MARK_INSET = 17;

    public static UiNode Build(out DailyTaskButton button)
    {
        var node = Kit.HudButton(out button, "ui_icon_daily_task", 120);
        var row = Ui.Row(3).Named("Days");
        for (var i = 0; i < DailyTaskModel.DAY_COUNT; i++)
        {
            var tick = Kit.Icon(UITextureNames.ui_ico_tick, DAY_SIZE).Hidden();
            row.AddChild(
                Ui.Box(Ui.Shape(new(Palette.WoodDark.WithAlpha(0.6f), ShapeStyle.Round)).Stretch(), tick)
                    .Sized(DAY_SIZE)
            );
            button.ticks.Add(tick);
        }
        node.Holding(
            // The days under the count, on its plate within the ring: clear of the mark on the ring's corner and of
            // the buttons above, where a press is the button's.
            Kit.Plate(Ui.Column(2, Kit.Line(out button.labelTB, TextStyles.Light), row.NoHits()))
                .Pin(Place.Bottom, 0, 16),
            Kit.Icon("ui_icon_exclamation", 44)
                .Ref(out button.exclamationMark)
                .OnCorner(Place.TopRight, MARK_INSET)
                .NoHits()
                .Hidden(),
            Kit.Icon("ui_icon_restart", 44)
                .Ref(out button.restartMark)
                .OnCorner(Place.TopRight, MARK_INSET)
                .NoHits()
                .Hidden(),
            Kit.Icon(UITextureNames.ui_ico_tick, 44)
                .Ref(out button.tickMark)
                .OnCorner(Place.TopRight, MARK_INSET)
                .NoHits()
                .Hidden()
        );
        return node.Named("Daily task");
    }
}
