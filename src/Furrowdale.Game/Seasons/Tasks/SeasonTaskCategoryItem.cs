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
        Kit.Column(8, Kit.Nested(out dailyTaskView), Kit.Nested(out globalTaskView))
            .Sized(SeasonPassWindow.CONTENT_WIDTH, SeasonPassWindow.BODY_HEIGHT)
            .With(this);
}

/// <summary>
/// A panel of the tasks tab: its title, the task points perk's icon while one works on its tasks, the list of its
/// tasks, and the wish of those tasks to fly their points, passed on.
/// </summary>
public abstract class SeasonTaskPanelView : UIComponent
{
    public const float PANEL_WIDTH = SeasonPassWindow.CONTENT_WIDTH;
    public const float INNER_WIDTH = PANEL_WIDTH - 2 * PADDING;
    const float PADDING = 10;
    const float HEADER_HEIGHT = 68;

    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();

    protected SeasonModel season = null!;
    protected TextBox title = null!;
    protected ModifierIconView modifierView = null!;

    protected void Init(SeasonModel season, string titleAlias)
    {
        Init();
        this.season = season;
        title.text = Translator.Translate(titleAlias);
    }

    /// <summary>The perk's icon, whose hint tells what it adds, while one works on these tasks.</summary>
    protected void DrawModifierIcon(bool active)
    {
        modifierView.visible = active;
        modifierView.SetHintModel(active ? new() { modifierType = "season_task_points" } : null);
    }

    /// <summary>The title row with what a panel adds at its right, over its list of the given height.</summary>
    protected UiNode PanelFace(float listHeight, Node list, params ReadOnlySpan<Node?> right) =>
        Kit.Panel(
                Kit.Column(
                    4,
                    Kit.Row(
                            16,
                            Kit.Line(out title, TextStyles.Heading, Place.Left).Sized(360, 44),
                            Kit.ModifierIcon(out modifierView),
                            Ui.Spacer(),
                            Ui.Row(16, right)
                        )
                        .Sized(INNER_WIDTH, HEADER_HEIGHT),
                    list
                )
            )
            .Padded(PADDING)
            .Sized(PANEL_WIDTH, HeightFor(listHeight))
            .With(this);

    public static float HeightFor(float listHeight) => 2 * PADDING + HEADER_HEIGHT + 4 + listHeight;
}

/// <summary>The daily tasks: the ones done today, then the slots, with the time to the day's renewal.</summary>
public class SeasonDailyTaskView : SeasonTaskPanelView
{
    BaseTimer timer = null!;
    ObjectTimerView timerView = null!;
    SeasonDailyTaskLoader loader = null!;
    ActionButtonMiddle skipTimerButton = null!;

    public void Init(SeasonModel season)
    {
        Init(season, "ui_season_daily_task_item");
        timer = season.GetResetDailyTaskTimer();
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
        DrawModifierIcon(season.dailyTaskPointModifier != null);
        skipTimerButton.visible = season.canSkipResetTimer;
    }

    void DrawTimer() =>
        timerView.DrawView(
            Translator.Translate("ui_season_daily_task_refresh_timer_descr"),
            timer.GetTimeUSFormat(),
            withBackground: false
        );

    [Template("Prefabs/Windows/Season/SeasonDailyTaskView")]
    Node Build() =>
        PanelFace(
            SeasonTaskQuestItem.HEIGHT,
            SeasonTaskLoader.Build(out loader, INNER_WIDTH, SeasonTaskQuestItem.HEIGHT),
            Kit.TimerRow(out timerView),
            Kit.Button(out skipTimerButton)
        );
}

/// <summary>
/// A row of season tasks. While all fit, the row stands in the middle between two upright ornaments, one at its start
/// and one at its end; more than fit scroll, without them. It passes on its cells' wish to fly their points.
/// </summary>
public class SeasonTaskLoader : ScrollableItemLoader
{
    /// <summary>How many cells stand side by side without scrolling.</summary>
    public const int FITTING = 4;
    const float SCROLLED_SHIFT = 12;
    const float DECOR_GAP = 6;

    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();

    protected DecorationOrnamentView topDecor = null!;
    protected DecorationOrnamentView bottomDecor = null!;
    protected UiNode contentRect = null!;
    protected ItemLoaderScrollRect scrollRect = null!;
    UiNode list = null!;

    public bool scrolls { get; private set; }

    public static UiNode Build<T>(out T loader, float width, float height)
        where T : SeasonTaskLoader, new()
    {
        var list = Kit.ScrollItems(out loader, width, height, Axis.Horizontal, 12);
        var made = loader;
        var node = Ui.Box(list.Stretch(), Upright(out made.topDecor, height), Upright(out made.bottomDecor, height))
            .Sized(width, height);
        (made.contentRect, made.scrollRect, made.list) = (made.content!, made.scroll.scroll, node);
        return node;
    }

    /// <summary>A flourish turned about its middle, to stand across a row at its end.</summary>
    public static UiNode Upright(out DecorationOrnamentView decor, float height)
    {
        var node = Kit.Ornament(out decor, height * 0.8f)
            .PivotAt(Place.Center)
            .AnchorAt(Place.Left)
            .IgnoreLayout()
            .NoHits();
        node.Rotation = 90;
        return node;
    }

    public override void DrawLoader()
    {
        base.DrawLoader();
        scrolls = itemArray.Count > FITTING;
        SetDecorationsVisibility(!scrolls);
        scrollRect.Horizontal = scrolls;
        scrollRect.Movement = scrolls ? ScrollMovement.Elastic : ScrollMovement.Clamped;
        if (scrolls)
        {
            contentRect.AnchoredPosition = new(-SCROLLED_SHIFT, contentRect.AnchoredPosition.Y);
            return;
        }
        CenterBetween(list, contentRect, topDecor.UiNode, bottomDecor.UiNode, DECOR_GAP, () =>
            !IsDestroyed && !scrolls
        );
    }

    /// <summary>
    /// Puts a row that fits in the middle of its list, with an upright ornament at each end; and again in the next
    /// frame, once the cells are laid out at their final width, while <paramref name="still"/> holds.
    /// </summary>
    public static void CenterBetween(UiNode list, UiNode content, UiNode start, UiNode end, float gap, Func<bool> still)
    {
        void Center()
        {
            content.LayoutNow();
            var offset = list.Width / 2 - content.Width / 2;
            content.AnchoredPosition = content.AnchoredPosition with { X = offset };
            // Each ornament turns about its middle: its thickness is its height.
            start.At(offset - gap - start.Height / 2, 0);
            end.At(offset + content.Width + gap + end.Height / 2, 0);
        }
        Center();
        Ticker.CallOnNextFrame(() =>
        {
            if (still())
                Center();
        });
    }

    public void SetDecorationsVisibility(bool visible) => topDecor.visible = bottomDecor.visible = visible;

    protected override void AddListeners(BaseRenderableItem item) => SignalOf(item)?.Add(animateRewardSignal.Invoke);

    protected override void RemoveListeners(BaseRenderableItem item) =>
        SignalOf(item)?.Remove(animateRewardSignal.Invoke);

    static Signal<ImageLoader, Vector2, int>? SignalOf(BaseRenderableItem item) =>
        item switch
        {
            SeasonTaskQuestItem quest => quest.animateRewardSignal,
            SeasonTaskItem<SeasonDailyTaskSlotModel> slot => slot.animateRewardSignal,
            _ => null,
        };
}

/// <summary>The row of daily tasks, those done today first, then the slots.</summary>
public class SeasonDailyTaskLoader : SeasonTaskLoader;

/// <summary>A cell of the tasks tab that asks its list to fly the points its task brought.</summary>
public abstract class SeasonTaskItem<T> : BaseRenderableItem<T>
    where T : class, IRenderableItem
{
    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();
}

/// <summary>A daily task slot: its task, or while it rests, the time to its next one and a skip for gems.</summary>
[ItemView<SeasonDailyTaskSlotModel>(SeasonQuestModel.ITEM_TYPE)]
public class SeasonDailyTaskSlotItem : SeasonTaskItem<SeasonDailyTaskSlotModel>
{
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
        // A task whose reward was just taken flies its points first; its flight draws the slot's rest.
        if (questItem is { rewardFlightPending: true })
            return;
        if (slot.IsOnCooldown() || slot.quest == null)
            DrawCooldown();
        else
            DrawQuest();
    }

    /// <summary>The slot leaves its list: its task's points, if they still wait to fly, fly now.</summary>
    public override void Clear()
    {
        questItem?.FlyPendingReward();
        base.Clear();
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
