/*
 * Supplies three parts of the daily task's window: its buttons, the row of day circles and the
 * list of quests. Each is made by a static Build, which fills the view's fields and returns the
 * node to place, so a view is usable only after Build. The buttons pass a tap on to the task model
 * and then lock or unlock by its processing flag. The row turns a day counted from zero into the
 * look of each circle, and the list settles its ornament whenever its data is set.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>The buttons of the daily task's window: take the reward, start over, or buy a failed day.</summary>
public class DailyTaskWindowButtonContainer : UIComponent
{
    ActionButton rewardButton = null!;
    ActionButton confirmFailButton = null!;
    PremiumButtonBig skipDayButton = null!;

    /// <summary>
    /// While this is null a tap sends nothing and an update locks the buttons, so the owner sets it
    /// before the first update.
    /// </summary>
    public DailyTaskModel? taskModel { get; set; }

    public override void Init()
    {
        base.Init();
        rewardButton.SetLabel(Translator.Translate("ui_button_get_reward"));
        skipDayButton.Init(Translator.Translate("ui_daily_task_skip_day"));
        confirmFailButton.SetLabel(Translator.Translate("ui_button_start_over"));
        rewardButton.onClick.Add(OnReward);
        skipDayButton.onClick.Add(OnSkipDay);
        confirmFailButton.onClick.Add(OnConfirmFail);
    }

    public void UpdateButtonsProcessingStatus()
    {
        // The pattern fails for a missing model as well as for a busy one, so either locks all
        // three buttons.
        var free = taskModel is { isProcessing: false };
        (rewardButton.interactable, confirmFailButton.interactable, skipDayButton.interactable) = (free, free, free);
    }

    public void SetSkipDayValue(int price) => skipDayButton.SetPrice($"{price}");

    public void HideButtons() =>
        (rewardButton.visible, confirmFailButton.visible, skipDayButton.visible) = (false, false, false);

    public void ConfirmFailVisible(bool value) => confirmFailButton.visible = value;

    public void SkipDayButtonVisible(bool value) => skipDayButton.visible = value;

    public void RewardButtonVisible(bool value) => rewardButton.visible = value;

    void OnReward()
    {
        // The flag is read after the command has gone out, so a model that turns busy at once
        // locks the buttons against a second tap.
        taskModel?.SendGetRewardCommand();
        UpdateButtonsProcessingStatus();
    }

    void OnSkipDay()
    {
        taskModel?.SkipDay();
        UpdateButtonsProcessingStatus();
    }

    void OnConfirmFail()
    {
        taskModel?.ConfirmFail();
        UpdateButtonsProcessingStatus();
    }

    public static UiNode Build(out DailyTaskWindowButtonContainer view)
    {
        view = new();
        return Kit.Row(
                16,
                Kit.Button(out view.rewardButton, ButtonStyle.Green).Named("Take reward").Hidden(),
                Kit.Button(out view.confirmFailButton, ButtonStyle.Orange).Named("Start over").Hidden(),
                Kit.PriceButton(out view.skipDayButton).Named("Skip day").Hidden()
            )
            .With(view);
    }
}

/// <summary>A circle for each day: a tick for those done, the current one lit, the rest with their number.</summary>
public class DailyTaskSegmentProgress : UIComponent
{
    /// <summary>
    /// One circle per day in day order, filled by Build, so an index here is a day counted from
    /// zero.
    /// </summary>
    readonly List<DailyTaskSegmentProgressCircle> circles = [];
    int _currentLevel;
    int _maxLevel;
    bool currentLevelCompleted;

    /// <summary>
    /// Takes the level counted from zero. The maximum is capped at the circles built, which keeps
    /// DrawBgr inside the list.
    /// </summary>
    public void Initialize(int level, int maxLevel, bool completed)
    {
        (_currentLevel, _maxLevel, currentLevelCompleted) = (level, Math.Min(maxLevel, circles.Count), completed);
        DrawBgr();
    }

    void DrawBgr()
    {
        for (var i = 0; i < _maxLevel; i++)
        {
            var circle = circles[i];
            var current = i == _currentLevel && !currentLevelCompleted;
            // With level 2 still open, circles 0 and 1 are ticked, 2 is lit and the later ones
            // show their numbers; once it is completed, 2 is ticked as well and none is lit.
            var ticked = i < _currentLevel || i == _currentLevel && currentLevelCompleted;
            circle.Draw(current, ticked, i + 1);
        }
    }

    public static UiNode Build(out DailyTaskSegmentProgress view)
    {
        view = new();
        var row = Kit.Row(20);
        for (var i = 0; i < DailyTaskModel.DAY_COUNT; i++)
        {
            row.AddChild(DailyTaskSegmentProgressCircle.Build(out var circle).Named($"Day {i + 1}"));
            view.circles.Add(circle);
        }
        return row.With(view);
    }
}

public class DailyTaskSegmentProgressCircle : UIComponent
{
    UiNode tick = null!;
    UiNode activeSegment = null!;
    UiNode segment = null!;
    TextBox levelTF = null!;

    public void Draw(bool current, bool ticked, int number)
    {
        tick.Active = ticked;
        activeSegment.Active = current && !ticked;
        // Exactly one of the two discs is active: a ticked or a waiting day has the plain one, the
        // current day the gold one.
        segment.Active = !activeSegment.Active;
        levelTF.visible = !ticked;
        levelTF.text = $"{number}";
        RefreshUI();
    }

    public static UiNode Build(out DailyTaskSegmentProgressCircle view)
    {
        view = new();
        return Ui.Box(
                Ui.Shape(new(Palette.Sand, ShapeStyle.Round) { Stroke = Palette.Wood, StrokeWidth = 4 })
                    .Ref(out view.segment)
                    .Stretch(),
                Ui.Shape(new(Palette.Gold, ShapeStyle.Round) { Stroke = Palette.Wood, StrokeWidth = 6 })
                    .Ref(out view.activeSegment)
                    .Stretch()
                    .Hidden(),
                Kit.Line(out view.levelTF, TextStyles.Number).Pin(Place.Center),
                Kit.Icon(UITextureNames.ui_ico_tick, 64).Ref(out view.tick).Pin(Place.Center).Hidden()
            )
            .Sized(96)
            .With(view);
    }
}

/// <summary>The list of the day's quests, with an ornament under a short list.</summary>
public class DailyTaskLoader : ScrollableItemLoader<DailyTaskItem, DailyTaskQuestModel>
{
    DecorationOrnamentView loaderDecoration = null!;

    protected override void AfterDataSet()
    {
        base.AfterDataSet();
        loaderDecoration.visible = data.Count < 7;
    }

    public static UiNode Build(out DailyTaskLoader loader, float width, float height)
    {
        var node = Ui.Box(
                Kit.List(out loader, width, height - 60).Pin(Place.Top),
                Kit.Ornament(out var ornament, 300).Pin(Place.Bottom)
            )
            .Sized(width, height);
        // The ornament is a sibling of the list, not a child, so the loader must be given it here,
        // before any data is set.
        loader.loaderDecoration = ornament;
        return node;
    }
}
