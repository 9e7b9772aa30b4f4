namespace Furrowdale.Quests.Objects;

/// <summary>
/// A quest map in the quick-access window: its card, and what its phase asks of the player now: a chain to choose,
/// the conditions of the quest at hand, the chain's reward to claim, or the way on after a failure.
/// </summary>
public class QuestMapQuickAccessItem : SpecialTasksQuickAccessItem
{
    // Four places, two by two: the conditions of the quest at hand, then empty ones.
    public const float CONDITION_WIDTH = 484;
    public const float CONDITION_HEIGHT = 214;
    const float GAP = 6;
    const float CONDITIONS_HEIGHT = 2 * CONDITION_HEIGHT + GAP;
    const float FACE_HEIGHT = 240;
    const float TITLE_ROOM = 92;

    DecorationTextLabel decorLabel = null!;
    UiNode decorNode = null!;
    UiNode phaseNode = null!;
    QuestChainRewardView rewardView = null!;
    UiNode rewardNode = null!;
    QuestMapQuickAccessStartView startView = null!;
    QuestMapQAConditionLoader qaConditions = null!;
    QuestMapObjectModel? map;

    public override void Init(IRenderableItem wareModel)
    {
        map = wareModel as QuestMapObjectModel;
        conditionsLoader = qaConditions;
        base.Init(wareModel);
        startView.Init();
        rewardView.Init(true);
        if (isAddedToStage)
            Listen();
    }

    public override void DrawItem()
    {
        base.DrawItem();
        if (map == null)
            return;
        SetFaceHeight(FACE_HEIGHT);
        if (map.GetActivePhase() is not { } phase)
        {
            Logger.LogError("[quest map] Can not render view. Active phase wasn't found");
            return;
        }
        if (map.isReadyToStart)
        {
            rewardNode.Active = false;
            conditionsLoader.Show([]);
            decorNode.Active = false;
            startView.visible = true;
            startView.DrawView(phase.questChainModels);
            return;
        }
        startView.visible = false;
        if (phase.isReadyToGetReward)
        {
            conditionsLoader.Show([]);
            decorNode.Active = true;
            decorLabel.SetText(Translator.Translate("ui_quest_map_quick_access_complete_state_descr"));
            rewardNode.Active = true;
            rewardView.SetRewards(phase.activeQuestChainModel?.GetFinalRewards() ?? []);
            rewardView.LoadImage(phase.activeQuestChainModel?.finalRewardImageUrl);
        }
        else if (map.isFailed)
        {
            rewardNode.Active = false;
            conditionsLoader.Show([]);
            decorNode.Active = true;
            decorLabel.SetText(phase.reactivateDescription);
        }
        else
        {
            rewardNode.Active = false;
            decorNode.Active = false;
            SetFaceHeight(CONDITIONS_HEIGHT);
            conditionsLoader.Show(GetLoaderData());
        }
    }

    // The conditions take two rows of cards; the other faces need less.
    void SetFaceHeight(float height)
    {
        phaseNode.Height = height;
        UiNode.Height = height + TITLE_ROOM;
    }

    public override void Clear()
    {
        map?.commandHandleCompleteSignal.Remove(DrawItem);
        qaConditions.showWindowSignal.Remove(ShowObjectWindow);
        startView.chosenSignal.Remove(ShowObjectWindow);
        base.Clear();
    }

    protected override string GetTitle() => map?.GetTitLeForActiveState() ?? "";

    protected override ObjectCardItem? GetObjectCard() =>
        map?.Render(QuestMapObjectModel.OBJECT_CARD_ITEM) as ObjectCardItem;

    protected override IReadOnlyList<IRenderableItem>? GetLoaderData() =>
        map?.GetActivePhase()?.activeQuestChainModel?.activeQuest?.GetConditions();

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen();
    }

    protected override void AfterRemovedFromStage()
    {
        Clear();
        base.AfterRemovedFromStage();
    }

    void Listen()
    {
        if (map == null)
            return;
        map.commandHandleCompleteSignal.Remove(DrawItem);
        map.commandHandleCompleteSignal.Add(DrawItem);
        qaConditions.showWindowSignal.Remove(ShowObjectWindow);
        qaConditions.showWindowSignal.Add(ShowObjectWindow);
        startView.chosenSignal.Remove(ShowObjectWindow);
        startView.chosenSignal.Add(ShowObjectWindow);
    }

    [Template("Prefabs/Items/QuickAccess/QuestMapQuickAccessItem")]
    Node Build() =>
        Ui.Shape(
                Shapes.Panel,
                Kit.Column(
                        12,
                        Kit.Heading(out title),
                        Ui.Box(
                                "Phase",
                                Kit.Items(out qaConditions, Ui.Grid(2, new(CONDITION_WIDTH, CONDITION_HEIGHT), GAP))
                                    .Pin(Place.TopLeft),
                                Kit.Section(out decorLabel).Pin(Place.Top, 0, -10).Ref(out decorNode),
                                Ui.Box(QuestChainRewardView.Build(out rewardView, 150))
                                    .Pin(Place.Bottom, 0, 0)
                                    .Ref(out rewardNode),
                                QuestMapQuickAccessStartView.Build(out startView).Stretch().Hidden()
                            )
                            .Sized(0, FACE_HEIGHT)
                            .Flexible(1, 0)
                            .Ref(out phaseNode)
                    )
                    .Stretch(new(316, 18, 10, 18))
            )
            .Sized(ObjectQuickAccessWindow.CONTENT_WIDTH, FACE_HEIGHT + TITLE_ROOM)
            .Ref(out content);
}

/// <summary>The chains of a phase to choose from, each a card that opens the map's window.</summary>
public class QuestMapQuickAccessStartView : UIComponent
{
    public const string ITEM_TYPE = QuestMapQuestChainModel.QUICK_ACCESS_CHAIN_ITEM;

    UiNode leftDecor = null!;
    UiNode rightDecor = null!;
    QuestChainCardLoader questChainLoader = null!;

    /// <summary>A chain card was pressed: the window is the place to choose.</summary>
    public Signal chosenSignal { get; } = new();

    public override void Init()
    {
        base.Init();
        questChainLoader.Init(ITEM_TYPE);
        questChainLoader.owner = this;
    }

    public void DrawView(IReadOnlyList<QuestMapQuestChainModel> chains)
    {
        var few = chains.Count < 3;
        (leftDecor.Active, rightDecor.Active) = (few, few);
        questChainLoader.Show(chains);
    }

    public static UiNode Build(out QuestMapQuickAccessStartView view)
    {
        view = new();
        return Kit.Row(
                16,
                Kit.Ornament(out _, 80).Ref(out view.leftDecor),
                Kit.ItemRow(out view.questChainLoader, 16),
                Kit.Ornament(out _, 80).Ref(out view.rightDecor)
            )
            .With(view);
    }
}

/// <summary>The chain cards of the quick access; a press on one tells the start view.</summary>
public class QuestChainCardLoader : SimpleItemLoader
{
    public QuestMapQuickAccessStartView? owner { get; set; }

    protected override BaseRenderableItem? RenderItem(IRenderableItem model)
    {
        var card = base.RenderItem(model);
        // A card may come back from the list's pool: it is told once.
        card?.onClick.Remove(OnChosen);
        card?.onClick.Add(OnChosen);
        return card;
    }

    void OnChosen(BaseRenderableItem _) => owner?.chosenSignal.Invoke();
}

/// <summary>A chain on offer in the quick access: its picture and name.</summary>
public class QuestMapQuickAccessChainItem : BaseRenderableItem
{
    QuestMapQuestChainModel model = null!;

    public override void Init(IRenderableItem wareModel)
    {
        model = (QuestMapQuestChainModel)wareModel;
        base.Init(wareModel);
    }

    protected override string GetTitle() => model.name;

    protected override string? GetIconUrl() => model.iconUrl;

    [Template("Prefabs/Items/QuickAccess/QuestMapQuickAccessChainItem")]
    Node Build() =>
        Kit.Card(Kit.Picture(out imageLoader, 150, 120), Kit.Line(out title, TextStyles.Small))
            .Sized(220, 220)
            .Hittable();
}

/// <summary>A quest map's card, with the phase's time left under its picture while it runs or has run out.</summary>
public class QuestMapCardItem : ObjectCardItem
{
    ExtractionTimerView phaseTimerView = null!;
    UiNode phaseTimerNode = null!;
    QuestMapObjectModel? map;
    BaseTimer? objectTimer;

    public override void Init(ObjectModel objectModel, IUserData userData)
    {
        objectTimer?.tickSignal.Remove(OnTick);
        map = objectModel as QuestMapObjectModel;
        objectTimer = map?.GetTimer();
        base.Init(objectModel, userData);
        if (isAddedToStage)
            objectTimer?.tickSignal.Add(OnTick);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        DrawTimer();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        objectTimer?.tickSignal.Remove(OnTick);
        objectTimer?.tickSignal.Add(OnTick);
    }

    protected override void AfterRemovedFromStage()
    {
        objectTimer?.tickSignal.Remove(OnTick);
        base.AfterRemovedFromStage();
    }

    void DrawTimer()
    {
        var needed = objectTimer is { running: true } || map is { isFailed: true };
        phaseTimerNode.Active = needed;
        imageLoader?.UiNode.At(0, needed ? -22 : 0);
        phaseTimerView.SetTimerText(objectTimer is { running: true } ? objectTimer.GetTimeUSFormat() : "0");
    }

    void OnTick()
    {
        if (objectTimer == null)
            return;
        phaseTimerView.SetTimerText(objectTimer.GetTimeUSFormat());
        RefreshUI();
    }

    [Template("Prefabs/Controls/Item/QuestMap/QuestMapCardItem")]
    Node Build() =>
        ObjectCard()
            .Holding(Kit.Timer(out phaseTimerView, 40).OnCorner(Place.Bottom, 118).Hidden().Ref(out phaseTimerNode));
}
