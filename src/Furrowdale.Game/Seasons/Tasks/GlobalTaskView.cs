namespace Furrowdale.Seasons;

/// <summary>
/// The global tasks: each open stage with its tasks, and the next stage counting down with a look at its tasks. A
/// button opens the window of the tasks done.
/// </summary>
public class GlobalTaskView : SeasonTaskPanelView
{
    /// <summary>Room for a stage of one row of tasks.</summary>
    public const float LIST_HEIGHT = 240;

    SeasonGlobalTaskStageLoader loader = null!;
    ActionButtonSmall completedTaskButton = null!;
    DecorationOrnamentView decor = null!;

    public void Init(SeasonModel season)
    {
        Init(season, "ui_season_global_task_item");
        loader.Init();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(completedTaskButton.onClick, ShowCompletedTasks);
        Listen(loader.animateRewardSignal, animateRewardSignal.Invoke);
    }

    public void DrawView()
    {
        loader.SetStages(season.GetStageModels());
        var all = season.GetAllGlobalTasks();
        var done = all.Count(quest => quest.isArchived || quest.isCompleted);
        completedTaskButton.SetLabel(
            $"{Translator.Translate("ui_season_completed_task_btn_label")} {done}/{all.Count}"
        );
        completedTaskButton.visible = done > 0;
        decor.visible = !completedTaskButton.visible;
        DrawModifierIcon(season.globalTaskPointModifier != null);
    }

    public void ShowCompletedTasks() => season.ShowCompletedTasks();

    [Template("Prefabs/Windows/Season/GlobalTaskView")]
    Node Build() =>
        PanelFace(
            LIST_HEIGHT,
            SeasonGlobalTaskStageLoader.Build(out loader, INNER_WIDTH, LIST_HEIGHT),
            Kit.Ornament(out decor, 240),
            Kit.Button(out completedTaskButton, ButtonStyle.Yellow)
        );
}

/// <summary>
/// The stages of the tasks tab; with none, a line that says so. Stages lower than the list stand in its middle
/// between two ornaments; taller ones scroll.
/// </summary>
public class SeasonGlobalTaskStageLoader : RenderableScrollerDelegate<SeasonGlobalTaskStageModel>
{
    const float SCROLL_FROM = 384;

    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();

    DecorationOrnamentView topDecor = null!;
    DecorationOrnamentView bottomDecor = null!;
    TextBox emptyLoaderLabel = null!;

    public UiNode rectTransform { get; private set; } = null!;

    public static UiNode Build(out SeasonGlobalTaskStageLoader loader, float width, float height)
    {
        var list = Kit.Cells(out loader, width, height, Axis.Vertical);
        var made = loader;
        return Ui.Box(
                list.Stretch(),
                Kit.Ornament(out made.topDecor, 240).Pin(Place.Top).IgnoreLayout().NoHits(),
                Kit.Ornament(out made.bottomDecor, 240).Pin(Place.Bottom).IgnoreLayout().NoHits(),
                Kit.Text(out made.emptyLoaderLabel, TextStyles.Small).Sized(900, 80).Hidden()
            )
            .Sized(width, height)
            .Do(node => made.rectTransform = node);
    }

    public override void Init()
    {
        base.Init();
        itemType = SeasonQuestModel.ITEM_TYPE;
        emptyLoaderLabel.text = Translator.Translate("ui_season_empty_global_task_loader");
    }

    /// <summary>An empty list keeps what it showed and says that nothing is there.</summary>
    public void SetStages(List<SeasonGlobalTaskStageModel> stages)
    {
        emptyLoaderLabel.visible = stages.Count == 0;
        if (stages.Count > 0)
            data = stages;
        var fits = scroll.ContentLength < SCROLL_FROM;
        // The ornaments take the room that the stages leave above and below them, where there is such room.
        var room = (scroll.ViewLength - scroll.ContentLength) / 2;
        topDecor.visible = bottomDecor.visible = fits && room >= topDecor.UiNode.Height;
        topDecor.UiNode.At(0, -(room - topDecor.UiNode.Height) / 2);
        bottomDecor.UiNode.At(0, (room - bottomDecor.UiNode.Height) / 2);
        scroll.Movement = fits ? ScrollMovement.Free : ScrollMovement.Elastic;
        scroll.isScrolled = !fits;
        scroll.containerPosition = fits ? scroll.ContentLength / 2 - scroll.ViewLength / 2 : 0;
    }

    public override float GetCellViewSize(RecyclingList list, int dataIndex) =>
        SeasonStageBaseItem.HeightFor(data[dataIndex].GetQuests().Count);

    protected override void AddListeners(ListCell cellView)
    {
        if (cellView is SeasonStageBaseItem stage)
            stage.animateRewardSignal.Add(animateRewardSignal.Invoke);
    }

    protected override void RemoveListeners(ListCell cellView)
    {
        if (cellView is SeasonStageBaseItem stage)
            stage.animateRewardSignal.Remove(animateRewardSignal.Invoke);
    }
}

/// <summary>The stages whose tasks are all done, in the completed tasks window.</summary>
public class SeasonGlobalTaskWindowLoader : RenderableScrollerDelegate<SeasonGlobalTaskStageModel>
{
    const float GAP = 8;

    /// <summary>What the ornament has beyond its own room, when the list keeps to its stages.</summary>
    const float ORNAMENT_AIR = 24;

    readonly float defaultDecorationHeight = 100;
    float? fullHeight;
    UiNode decorationOrnamentContainer = null!;
    UiNode container = null!;

    public static UiNode Build(out SeasonGlobalTaskWindowLoader loader, float width, float height)
    {
        var list = Kit.Cells(out loader, width, height, Axis.Vertical);
        var made = loader;
        return Ui.Box(
                list.Stretch(),
                Ui.Box(Kit.Ornament(out _, 320))
                    .Ref(out made.decorationOrnamentContainer)
                    .IgnoreLayout()
                    .Pin(Place.Top)
                    .NoHits()
                    .Hidden()
            )
            .Sized(width, height)
            .Do(node => made.container = node);
    }

    public override void Init()
    {
        base.Init();
        itemType = SeasonGlobalTaskStageModel.COMPLETED_ITEM;
    }

    /// <summary>
    /// The stages done; where they leave room under them, an ornament fills it and the list stands still.
    /// </summary>
    public void SetStages(List<SeasonGlobalTaskStageModel> stages)
    {
        data = stages;
        var content = scroll.ContentLength;
        // The list keeps to what it holds and the ornament's room under it, up to its full height: a stage or two
        // do not stand on an empty parchment.
        fullHeight ??= container.Height;
        container.Height = Math.Min(fullHeight.Value, content + GAP + defaultDecorationHeight + ORNAMENT_AIR);
        var (width, height) = (container.SizeDelta.X, container.SizeDelta.Y);
        var room = height > content + GAP + defaultDecorationHeight;
        decorationOrnamentContainer.Active = room;
        if (room)
        {
            decorationOrnamentContainer.SizeDelta = new(width, height - content);
            decorationOrnamentContainer.At(0, -content);
        }
        scroll.isScrolled = !room;
        scroll.containerPosition = 0;
    }

    public override float GetCellViewSize(RecyclingList list, int dataIndex) =>
        SeasonStageBaseItem.HeightFor(data[dataIndex].GetCompletedQuests().Count);
}

/// <summary>A stage's cell: its title and its tasks, four to a row.</summary>
public abstract class SeasonStageBaseItem : DrawableCellView<SeasonGlobalTaskStageModel>
{
    public const int PER_ROW = 4;

    // As wide as the narrower of its two lists, the tab's and the window's.
    public const float WIDTH = SeasonGlobalTaskWindow.LIST_WIDTH - 20;

    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();

    // The title's row, as high as the countdown of a stage still to open.
    const float HEADER_HEIGHT = 48;

    protected TextBox label = null!;
    protected UiNode simpleLoaderContainer = null!;

    /// <summary>One row of tasks is 238 high; any other count, none too, 418.</summary>
    public static float HeightFor(int tasks) => (int)Math.Ceiling(tasks / (double)PER_ROW) == 1 ? 238 : 418;

    protected UiNode StageFace(params ReadOnlySpan<Node?> more)
    {
        var column = Kit.Column(
            6,
            Kit.Row(12, Kit.Line(out label, TextStyles.Small, Place.Left).Sized(600, 40), Ui.Spacer(), Kit.Row(0, more))
                .Sized(WIDTH, HEADER_HEIGHT),
            Kit.Column(0).Ref(out simpleLoaderContainer)
        );
        return Ui.Box(column.Pin(Place.Top)).Sized(WIDTH, 238).With(this);
    }

    /// <summary>The cell's list of tasks, made in its container the first time it is needed and kept.</summary>
    protected T TaskList<T>(ref T? loader, string itemType)
        where T : SimpleItemLoader, new()
    {
        if (loader != null)
            return loader;
        Kit.Items(out T made, Ui.Grid(PER_ROW, new(SeasonTaskQuestItem.WIDTH, SeasonTaskQuestItem.HEIGHT), 12))
            .SetParent(simpleLoaderContainer);
        made.Init(itemType);
        return loader = made;
    }
}

/// <summary>What a stage still to open will ask: the library's quests as plain cards.</summary>
public class SeasonBaseStageItemLoader : SimpleItemLoader;

/// <summary>An open stage's tasks; it passes on their wish to fly their points.</summary>
public class SeasonStageItemLoader : SimpleItemLoader
{
    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();

    protected override void AddListeners(BaseRenderableItem item)
    {
        if (item is SeasonTaskQuestItem quest)
            quest.animateRewardSignal.Add(animateRewardSignal.Invoke);
    }

    protected override void RemoveListeners(BaseRenderableItem item)
    {
        if (item is SeasonTaskQuestItem quest)
            quest.animateRewardSignal.Remove(animateRewardSignal.Invoke);
    }
}

/// <summary>A stage's finished tasks, their goals shown reached.</summary>
public class SeasonStageCompletedItemLoader : SimpleItemLoader;

/// <summary>The next stage: the time to its opening, and what it will ask.</summary>
public class SeasonNextStageItem : SeasonStageBaseItem
{
    public const string TEMPLATE = "Prefabs/Items/Season/SeasonNextStageItem";

    ObjectTimerView timerView = null!;
    BaseTimer? timer;
    SeasonBaseStageItemLoader? simpleLoader;

    public override void Init(SeasonGlobalTaskStageModel model)
    {
        base.Init(model);
        TaskList(ref simpleLoader, SeasonGlobalTaskFutureItem.ITEM_TYPE);
        label.text = Library.Translate(model.alias);
        timer?.tickSignal.Remove(DrawTimer);
        (timer = model.GetTimer()).tickSignal.Add(DrawTimer);
    }

    public override void DrawItem()
    {
        simpleLoader!.Show([.. model.GetFutureQuests()]);
        DrawTimer();
    }

    protected override void AfterRemovedFromStage()
    {
        timer?.tickSignal.Remove(DrawTimer);
        timer = null;
        base.AfterRemovedFromStage();
    }

    // As the daily tasks' countdown, on the panel itself.
    void DrawTimer() =>
        timerView.DrawView(
            Translator.Translate("ui_season_future_stage_timer"),
            model.GetTimer().GetTimeUSFormat(),
            withBackground: false
        );

    [Template(TEMPLATE)]
    Node Build() => StageFace(Kit.TimerRow(out timerView).Padded(new(Kit.GAP, 0)));
}

/// <summary>An open stage: its title and its open tasks.</summary>
public class SeasonStageItem : SeasonStageBaseItem
{
    public const string TEMPLATE = "Prefabs/Items/Season/SeasonStageItem";

    SeasonStageItemLoader? stageLoader;

    public override void Init(SeasonGlobalTaskStageModel model)
    {
        base.Init(model);
        InitList();
        label.text = Library.Translate(model.alias);
    }

    protected virtual void InitList()
    {
        if (stageLoader != null)
            return;
        TaskList(ref stageLoader, SeasonQuestModel.ITEM_TYPE);
        stageLoader!.animateRewardSignal.Add(animateRewardSignal.Invoke);
    }

    public override void DrawItem() => stageLoader!.Show([.. model.GetQuests().OfType<IRenderableItem>()]);

    [Template(TEMPLATE)]
    Node Build() => StageFace();
}

/// <summary>A stage in the completed tasks window: its finished tasks.</summary>
public class SeasonStageCompletedItem : SeasonStageItem
{
    public new const string TEMPLATE = "Prefabs/Items/Season/SeasonStageCompletedItem";

    SeasonStageCompletedItemLoader? completedLoader;

    protected override void InitList() => TaskList(ref completedLoader, SeasonGlobalTaskQuestModel.COMPLETED_ITEM_TYPE);

    public override void DrawItem() => completedLoader!.Show([.. model.GetCompletedQuests()]);

    [Template(TEMPLATE)]
    Node Build() => StageFace();
}

/// <summary>A task that a stage still to open will ask: a plain icon and its rewards.</summary>
[ItemView<QuestData>(ITEM_TYPE)]
public class SeasonGlobalTaskFutureItem : BaseRenderableItem<QuestData>
{
    public const string ITEM_TYPE = "season-task-future";

    protected SimpleItemLoader rewardLoader = null!;
    protected UiImage icn = null!;

    public QuestData quest => model;

    public override void Init(QuestData model)
    {
        base.Init(model);
        icn.Sprite = UIAssets.GetFrame("ui_icon_season_global_task_future");
    }

    public override void DrawItem() =>
        rewardLoader.Show([
            .. model
                .rewards.Select(cost => ApplicationBase.userData.resourcesHandler.CreateCostModel(cost))
                .OfType<CostModel>(),
        ]);

    protected UiNode FutureFace(params ReadOnlySpan<Node?> more) =>
        Kit.Card(
                Kit.Column(
                    4,
                    Ui.Box(Ui.Image(out icn).Sized(64), Kit.Picture(out imageLoader, 64)).Sized(64),
                    Kit.Line(out title, TextStyles.Small).Sized(280, 34),
                    Kit.Rewards(out rewardLoader, "resource-reward-extra-small-with-x").Sized(280, 70)
                ),
                Ui.Box(more).OnCorner(Place.TopRight, 8)
            )
            .Sized(SeasonTaskQuestItem.WIDTH, SeasonTaskQuestItem.HEIGHT);

    [Template("Prefabs/Items/Season/SeasonGlobalTaskFutureItem")]
    Node Build() => FutureFace().With(this);
}

/// <summary>A finished global task in the completed tasks window: its goal shown reached.</summary>
[ItemView<QuestData>(SeasonGlobalTaskQuestModel.COMPLETED_ITEM_TYPE)]
public class SeasonGlobalTaskCompletedItem : SeasonGlobalTaskFutureItem
{
    UiNode ornamentView = null!;

    public QuestConditionData? condition { get; private set; }

    public override void Init(QuestData model)
    {
        base.Init(model);
        icn.Node.Active = false;
        condition = model.conditions is [var first, ..] ? first : null;
        ornamentView.Active = false;
    }

    public override void DrawItem()
    {
        base.DrawItem();
        if (condition == null)
            return;
        if (condition.type == "resource_give")
        {
            SetDescriptionText(Library.Translate(condition.descriptionAlias));
            SetTitleText(Library.Translate(condition.descriptionAlias));
            ornamentView.Active = true;
            return;
        }
        LoadIcon(condition.iconUrl ?? model.iconUrl);
        SetTitleText($"{condition.capacity}/{condition.capacity}");
    }

    [Template("Prefabs/Items/Season/SeasonGlobalTaskCompletedItem")]
    Node Build() =>
        FutureFace(Ui.Image(UIAssets.GetFrame("ui_icon_tick_with_stroke")).Sized(40).Ref(out ornamentView)).With(this);
}

/// <summary>The global tasks done, stage by stage.</summary>
[Window("season_global_task")]
public class SeasonGlobalTaskWindow : CustomHeaderWindow
{
    public const float LIST_WIDTH = 1360;

    DecorationTextLabel title = null!;
    SeasonGlobalTaskWindowLoader taskLoader = null!;

    SeasonTaskWindowModel windowModel => (SeasonTaskWindowModel)model;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        taskLoader.Init();
    }

    protected override void DrawContent()
    {
        title.SetText(windowModel.titleText);
        taskLoader.SetStages(windowModel.archivedGlobalTasks);
    }

    [Template("Prefabs/Windows/Season/SeasonGlobalTaskWindow")]
    Node Build() =>
        Kit.Window(
            1500,
            0,
            Kit.Column(12, Kit.Section(out title), SeasonGlobalTaskWindowLoader.Build(out taskLoader, LIST_WIDTH, 600))
        );
}
