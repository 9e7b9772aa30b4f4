namespace Furrowdale.Seasons;

/// <summary>The tasks tab: the daily tasks above the stages of global tasks.</summary>
public class SeasonTaskCategoryItem : SeasonCategoryBaseItem
{
    SeasonDailyTaskView dailyTaskView = null!;
    GlobalTaskView globalTaskView = null!;

    public override void Init(SeasonModel season)
    {
        base.Init(season);
        dailyTaskView.Init(season);
        globalTaskView.Init(season);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(dailyTaskView.animateRewardSignal, ForwardReward);
        Listen(globalTaskView.animateRewardSignal, ForwardReward);
        Listen(season.modifierChangeSignal, DrawItem);
    }

    public override void DrawItem()
    {
        dailyTaskView.DrawView();
        globalTaskView.DrawView();
    }

    [Template("Prefabs/Windows/Season/SeasonTaskCategoryItem")]
    Node Build() =>
        Kit.Column(12, Kit.Nested(out dailyTaskView), Kit.Nested(out globalTaskView))
            .Sized(SeasonPassWindow.CONTENT_WIDTH, SeasonPassWindow.BODY_HEIGHT)
            .With(this);
}

/// <summary>The daily tasks: the ones done today, then the slots, with the time to the day's renewal.</summary>
public class SeasonDailyTaskView : UIComponent
{
    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();

    SeasonModel season = null!;
    BaseTimer timer = null!;
    TextBox title = null!;
    ObjectTimerView timerView = null!;
    SeasonDailyTaskLoader loader = null!;
    ModifierIconView modifierView = null!;
    ActionButtonMiddle skipTimerButton = null!;

    public void Init(SeasonModel season)
    {
        Init();
        this.season = season;
        timer = season.GetResetDailyTaskTimer();
        title.text = Translator.Translate("ui_season_daily_task_item");
        skipTimerButton.SetLabel("Skip");
        loader.Init(SeasonQuestModel.ITEM_TYPE);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(timer.tickSignal, DrawTimer);
        Listen(loader.animateRewardSignal, animateRewardSignal.Invoke);
        Listen(skipTimerButton.onClick, season.SkipResetTimer);
    }

    public void DrawView()
    {
        loader.Show([.. season.GetDailyTaskRenderedModels().OfType<IRenderableItem>()]);
        DrawTimer();
        DrawModifierIcon(modifierView, season.dailyTaskPointModifier != null);
        skipTimerButton.visible = season.canSkipResetTimer;
    }

    /// <summary>The task points perk's icon, whose hint tells what it adds, while one works on these tasks.</summary>
    public static void DrawModifierIcon(ModifierIconView view, bool active)
    {
        view.visible = active;
        view.SetHintModel(active ? new() { modifierType = "season_task_points" } : null);
    }

    void DrawTimer() =>
        timerView.DrawView(
            Translator.Translate("ui_season_daily_task_refresh_timer_descr"),
            timer.GetTimeUSFormat(),
            withBackground: false
        );

    [Template("Prefabs/Windows/Season/SeasonDailyTaskView")]
    Node Build() =>
        Kit.Panel(
                Kit.Column(
                    6,
                    Kit.Row(
                            16,
                            Kit.Line(out title, TextStyles.Heading, Place.Left).Sized(360, 44),
                            Kit.ModifierIcon(out modifierView),
                            Ui.Spacer(),
                            Kit.TimerRow(out timerView),
                            Kit.Button(out skipTimerButton)
                        )
                        .Sized(SeasonPassWindow.CONTENT_WIDTH - 60, 70),
                    Kit.ScrollItems(
                        out loader,
                        SeasonPassWindow.CONTENT_WIDTH - 60,
                        SeasonTaskQuestItem.HEIGHT,
                        Axis.Horizontal
                    )
                )
            )
            .Sized(SeasonPassWindow.CONTENT_WIDTH, 270)
            .With(this);
}

/// <summary>The row of daily tasks and slots; it passes on its cells' wish to fly their points.</summary>
public class SeasonDailyTaskLoader : ScrollableItemLoader
{
    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();

    protected override void AddListeners(BaseRenderableItem item)
    {
        if (item is SeasonTaskQuestItem quest)
            quest.animateRewardSignal.Add(animateRewardSignal.Invoke);
        else if (item is SeasonDailyTaskSlotItem slot)
            slot.animateRewardSignal.Add(animateRewardSignal.Invoke);
    }

    protected override void RemoveListeners(BaseRenderableItem item)
    {
        if (item is SeasonTaskQuestItem quest)
            quest.animateRewardSignal.Remove(animateRewardSignal.Invoke);
        else if (item is SeasonDailyTaskSlotItem slot)
            slot.animateRewardSignal.Remove(animateRewardSignal.Invoke);
    }
}

/// <summary>A daily task slot: its task, or while it rests, the time to its next one and a skip for gems.</summary>
[ItemView<SeasonDailyTaskSlotModel>(SeasonQuestModel.ITEM_TYPE)]
public class SeasonDailyTaskSlotItem : BaseRenderableItem<SeasonDailyTaskSlotModel>
{
    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();

    PremiumButtonSmall skipButton = null!;
    UiNode questContainer = null!;
    UiNode cooldownView = null!;
    BaseTimer? timer;
    SeasonTaskQuestItem? questItem;
    SeasonQuestModel? activeQuest;

    public SeasonDailyTaskSlotModel slot => model;

    public override void Init(SeasonDailyTaskSlotModel model)
    {
        base.Init(model);
        skipButton.Init(Translator.Translate("ui_season_daily_task_skip"));
        skipButton.enable = true;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(slot.changeStateSignal, Redraw);
        Listen(skipButton.onClick, OnSkip);
    }

    protected override void AfterRemovedFromStage()
    {
        ListenToTimer(null);
        base.AfterRemovedFromStage();
    }

    public override void DrawItem()
    {
        if (slot.IsOnCooldown() || slot.quest == null)
            DrawCooldown();
        else
            DrawQuest();
    }

    public override void Redraw()
    {
        DrawItem();
        if (!slot.isProcessing)
            slot.quest?.OnDisplayQuest();
    }

    void DrawCooldown()
    {
        cooldownView.Active = true;
        skipButton.visible = true;
        RemoveQuestView();
        ListenToTimer(slot.GetTimer());
        OnTimerTick();
    }

    void ListenToTimer(BaseTimer? value)
    {
        timer?.tickSignal.Remove(OnTimerTick);
        (timer = value)?.tickSignal.Add(OnTimerTick);
    }

    void OnTimerTick()
    {
        if (timer == null)
            return;
        SetTitleText(timer.GetTimeActiveFormat());
        skipButton.enable = timer.secondsLeft > 0;
        skipButton.SetPrice(slot.GetSkipPrice());
    }

    void DrawQuest()
    {
        cooldownView.Active = false;
        skipButton.visible = false;
        ListenToTimer(null);
        if (activeQuest != slot.quest)
            RemoveQuestView();
        if (questItem != null)
        {
            questItem.DrawItem();
            return;
        }
        if (slot.quest?.Render(SeasonQuestModel.ITEM_TYPE) is not SeasonTaskQuestItem made)
            return;
        made.Node.SetParent(questContainer);
        made.Node.Scale = new(1);
        made.animateRewardSignal.Add(OnQuestReward);
        (questItem, activeQuest) = (made, slot.quest);
        made.DrawItem();
    }

    void RemoveQuestView()
    {
        if (questItem is not { } shown)
            return;
        shown.animateRewardSignal.Remove(OnQuestReward);
        shown.Node.KillTweens();
        if (!shown.IsDestroyed)
            shown.Node.Destroy();
        (questItem, activeQuest) = (null, null);
    }

    void OnQuestReward(ImageLoader icon, Vector2 point, int count)
    {
        questItem?.Node.TweenScale(new Vector2(0.3f, 0), 0.3f);
        animateRewardSignal.Invoke(icon, point, count);
        DrawItem();
    }

    void OnSkip()
    {
        skipButton.enable = false;
        slot.SkipCooldown();
    }

    [Template("Prefabs/Items/Season/SeasonDailyTaskSlotItem")]
    Node Build() =>
        Ui.Box(
                Kit.Card(
                        Kit.Column(
                            6,
                            Kit.Text("ui_season_daily_task_cooldown", TextStyles.Small).Sized(280, 52),
                            Kit.Line(out title, TextStyles.Number).Sized(280, 40),
                            Kit.PriceButton(out skipButton)
                        )
                    )
                    .Sized(SeasonTaskQuestItem.WIDTH, SeasonTaskQuestItem.HEIGHT)
                    .Ref(out cooldownView),
                Ui.Box().Ref(out questContainer).Stretch()
            )
            .Sized(SeasonTaskQuestItem.WIDTH, SeasonTaskQuestItem.HEIGHT)
            .With(this);
}
