namespace Furrowdale.Seasons;

/// <summary>
/// The global tasks: each open stage with its tasks, and the next stage counting down with a look at its tasks. A
/// button opens the window of the tasks done.
/// </summary>
public class GlobalTaskView : UIComponent
{
    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();

    SeasonModel season = null!;
    TextBox title = null!;
    SeasonGlobalTaskStageLoader loader = null!;
    ActionButtonSmall completedTaskButton = null!;
    DecorationOrnamentView decor = null!;
    ModifierIconView modifierView = null!;
    TextBox emptyLoaderLabel = null!;

    public void Init(SeasonModel season)
    {
        Init();
        this.season = season;
        emptyLoaderLabel.text = Translator.Translate("ui_season_empty_global_task_loader");
        title.text = Translator.Translate("ui_season_global_task_item");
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
        var stages = season.GetStageModels();
        loader.SetStages(stages);
        emptyLoaderLabel.visible = stages.Count == 0;
        var all = season.GetAllGlobalTasks();
        var done = all.Count(quest => quest.isArchived || quest.isCompleted);
        completedTaskButton.SetLabel(
            $"{Translator.Translate("ui_season_completed_task_btn_label")} {done}/{all.Count}"
        );
        completedTaskButton.visible = done > 0;
        decor.visible = !completedTaskButton.visible;
        SeasonDailyTaskView.DrawModifierIcon(modifierView, season.globalTaskPointModifier != null);
    }

    public void ShowCompletedTasks() => season.ShowCompletedTasks();

    [Template("Prefabs/Windows/Season/GlobalTaskView")]
    Node Build() =>
        Kit.Panel(
                Kit.Column(
                    6,
                    Kit.Row(
                            16,
                            Kit.Line(out title, TextStyles.Heading, Place.Left).Sized(360, 44),
                            Kit.ModifierIcon(out modifierView),
                            Ui.Spacer(),
                            Kit.Ornament(out decor, 240),
                            Kit.Button(out completedTaskButton, ButtonStyle.Yellow)
                        )
                        .Sized(SeasonPassWindow.CONTENT_WIDTH - 60, 72),
                    Ui.Box(
                            Kit.Cells(out loader, SeasonPassWindow.CONTENT_WIDTH - 60, 216, Axis.Vertical),
                            Kit.Text(out emptyLoaderLabel, TextStyles.Small).Sized(900, 80).Hidden()
                        )
                        .Sized(SeasonPassWindow.CONTENT_WIDTH - 60, 216)
                )
            )
            .Sized(SeasonPassWindow.CONTENT_WIDTH, 298)
            .With(this);
}

/// <summary>The stages of the tasks tab; with none, a line that says so.</summary>
public class SeasonGlobalTaskStageLoader : RenderableScrollerDelegate<SeasonGlobalTaskStageModel>
{
    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();

    public override void Init()
    {
        base.Init();
        itemType = SeasonQuestModel.ITEM_TYPE;
    }

    public void SetStages(List<SeasonGlobalTaskStageModel> stages) => data = stages;

    public override float GetCellViewSize(RecyclingList list, int dataIndex) =>
        SeasonStageBaseItem.HeightFor(data[dataIndex].GetQuests().Count);

    public override ListCell GetCellView(RecyclingList list, int dataIndex)
    {
        var cell = base.GetCellView(list, dataIndex);
        if (cell is SeasonStageBaseItem stage)
        {
            stage.animateRewardSignal.Remove(animateRewardSignal.Invoke);
            stage.animateRewardSignal.Add(animateRewardSignal.Invoke);
        }
        return cell;
    }
}

/// <summary>The stages whose tasks are all done, in the completed tasks window.</summary>
public class SeasonGlobalTaskWindowLoader : RenderableScrollerDelegate<SeasonGlobalTaskStageModel>
{
    public override void Init()
    {
        base.Init();
        itemType = SeasonGlobalTaskStageModel.COMPLETED_ITEM;
    }

    public override float GetCellViewSize(RecyclingList list, int dataIndex) =>
        SeasonStageBaseItem.HeightFor(data[dataIndex].GetCompletedQuests().Count);
}

/// <summary>A stage's cell: its title and its tasks, four to a row.</summary>
public abstract class SeasonStageBaseItem : DrawableCellView<SeasonGlobalTaskStageModel>
{
    public const int PER_ROW = 4;
    public const float WIDTH = SeasonPassWindow.CONTENT_WIDTH - 80;

    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();

    protected TextBox label = null!;
    protected SimpleItemLoader simpleLoader = null!;
    string itemType = "";
    bool loaderReady;

    public override void Init(SeasonGlobalTaskStageModel model)
    {
        base.Init(model);
        if (!loaderReady)
            simpleLoader.Init(itemType);
        loaderReady = true;
    }

    /// <summary>One row of tasks is 238 high; any other count, none too, 418.</summary>
    public static float HeightFor(int tasks) => (int)Math.Ceiling(tasks / (double)PER_ROW) == 1 ? 238 : 418;

    protected UiNode StageFace(string itemType, params ReadOnlySpan<Node?> more)
    {
        var column = Kit.Column(
            6,
            Kit.Row(12, Kit.Line(out label, TextStyles.Small, Place.Left).Sized(600, 40), Ui.Spacer(), Ui.Box(more))
                .Sized(WIDTH, 44),
            Kit.Items(
                out simpleLoader,
                Ui.Grid(PER_ROW, new(SeasonTaskQuestItem.WIDTH, SeasonTaskQuestItem.HEIGHT), 12)
            )
        );
        this.itemType = itemType;
        return Ui.Box(column.Pin(Place.Top)).Sized(WIDTH, 238).With(this);
    }
}

/// <summary>The next stage: the time to its opening, and what it will ask.</summary>
public class SeasonNextStageItem : SeasonStageBaseItem
{
    public const string TEMPLATE = "Prefabs/Items/Season/SeasonNextStageItem";

    ObjectTimerView timerView = null!;
    BaseTimer? timer;

    public override void Init(SeasonGlobalTaskStageModel model)
    {
        base.Init(model);
        label.text = Library.Translate(model.alias);
        timer?.tickSignal.Remove(DrawTimer);
        (timer = model.GetTimer()).tickSignal.Add(DrawTimer);
    }

    public override void DrawItem()
    {
        simpleLoader.Show([.. model.GetFutureQuests()]);
        DrawTimer();
    }

    protected override void AfterRemovedFromStage()
    {
        timer?.tickSignal.Remove(DrawTimer);
        timer = null;
        base.AfterRemovedFromStage();
    }

    void DrawTimer() =>
        timerView.DrawView(Translator.Translate("ui_season_future_stage_timer"), model.GetTimer().GetTimeUSFormat());

    [Template(TEMPLATE)]
    Node Build() => StageFace(SeasonGlobalTaskFutureItem.ITEM_TYPE, Kit.TimerRow(out timerView));
}

/// <summary>An open stage: its title and its open tasks.</summary>
public class SeasonStageItem : SeasonStageBaseItem
{
    public const string TEMPLATE = "Prefabs/Items/Season/SeasonStageItem";

    readonly List<SeasonTaskQuestItem> heard = [];

    public override void Init(SeasonGlobalTaskStageModel model)
    {
        base.Init(model);
        label.text = Library.Translate(model.alias);
    }

    public override void DrawItem()
    {
        StopHearing();
        simpleLoader.Show([.. GetQuests().OfType<IRenderableItem>()]);
        foreach (var item in simpleLoader.GetItems().OfType<SeasonTaskQuestItem>())
        {
            item.animateRewardSignal.Add(animateRewardSignal.Invoke);
            heard.Add(item);
        }
    }

    protected virtual List<QuestModel> GetQuests() => model.GetQuests();

    protected override void AfterRemovedFromStage()
    {
        StopHearing();
        base.AfterRemovedFromStage();
    }

    void StopHearing()
    {
        heard.ForEach(item => item.animateRewardSignal.Remove(animateRewardSignal.Invoke));
        heard.Clear();
    }

    [Template(TEMPLATE)]
    Node Build() => StageFace(SeasonQuestModel.ITEM_TYPE);
}

/// <summary>A stage in the completed tasks window: its finished tasks.</summary>
public class SeasonStageCompletedItem : SeasonStageItem
{
    public new const string TEMPLATE = "Prefabs/Items/Season/SeasonStageCompletedItem";

    public override void DrawItem() => simpleLoader.Show([.. model.GetCompletedQuests()]);

    [Template(TEMPLATE)]
    Node Build() => StageFace(SeasonGlobalTaskQuestModel.COMPLETED_ITEM_TYPE);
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
        taskLoader.data = windowModel.archivedGlobalTasks;
    }

    [Template("Prefabs/Windows/Season/SeasonGlobalTaskWindow")]
    Node Build() =>
        Kit.Window(
            1500,
            0,
            Kit.Column(12, Kit.Section(out title), Kit.Cells(out taskLoader, 1360, 600, Axis.Vertical))
        );
}
