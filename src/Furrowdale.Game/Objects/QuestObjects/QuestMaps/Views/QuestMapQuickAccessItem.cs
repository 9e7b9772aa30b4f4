/*
 * Draws one of four faces in the same box, chosen by DrawItem from the map's state: the chains to
 * choose, the final reward, the failure text or the quest's conditions. Init takes the map and
 * prepares the child views, and DrawItem runs again whenever the map signals a handled command.
 * Presses on a met condition or a chain card come back as signals, and both open the object's
 * window.
 */
namespace Furrowdale.Objects.QuestObjects;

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
    /// <summary>
    /// Two rows of cards with the gap between them: 2 * 214 + 6 = 434.
    /// </summary>
    const float CONDITIONS_HEIGHT = 2 * CONDITION_HEIGHT + GAP;
    const float FACE_HEIGHT = 240;
    /// <summary>
    /// Added to the face's height for the whole item: 240 + 92 = 332 for the low faces, 434 + 92 =
    /// 526 with conditions.
    /// </summary>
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
        // Stays null for a model of another kind; drawing then stops after the base's part,
        // nothing is listened to, and the title is empty.
        map = wareModel as QuestMapObjectModel;
        // The inherited field and qaConditions are one loader. It is assigned before base.Init so
        // that the base finds it if it needs it there.
        conditionsLoader = qaConditions;
        base.Init(wareModel);
        startView.Init();
        rewardView.Init(true);
        // An item already on the stage gets no new AfterAddedToStage from Init, so its map has to
        // be listened to here.
        if (isAddedToStage)
            ListenToMap();
    }

    public override void DrawItem()
    {
        base.DrawItem();
        if (map == null)
            return;
        // Back to the low height first, so that an item that last showed conditions shrinks from
        // 434 to 240; only the conditions branch raises it again.
        SetFaceHeight(FACE_HEIGHT);
        if (map.GetActivePhase() is not { } phase)
        {
            Logger.LogError("[quest map] Can not render view. Active phase wasn't found");
            return;
        }
        // The order of tests decides the face: ready to start goes before the reward, and the
        // reward before failure. Each path also switches the other faces off, because the same
        // nodes are redrawn as the map moves on and a forgotten one would stay over the new face.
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
            // Without an active chain the reward list is empty and the picture's address null.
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

    protected override string GetTitle() => map?.GetTitLeForActiveState() ?? "";

    protected override ObjectCardItem? GetObjectCard() =>
        map?.Render(QuestMapObjectModel.OBJECT_CARD_ITEM) as ObjectCardItem;

    /// <summary>
    /// Null as soon as one link is missing: the map, its active phase, the active chain or the
    /// active quest.
    /// </summary>
    protected override IReadOnlyList<IRenderableItem>? GetLoaderData() =>
        map?.GetActivePhase()?.activeQuestChainModel?.activeQuest?.GetConditions();

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        ListenToMap();
    }

    /// <summary>
    /// Reached from both Init and AfterAddedToStage, as either the map or the stage may come first.
    /// </summary>
    void ListenToMap()
    {
        if (map == null)
            return;
        Listen(map.commandHandleCompleteSignal, DrawItem);
        Listen(qaConditions.showWindowSignal, ShowObjectWindow);
        Listen(startView.chosenSignal, ShowObjectWindow);
    }

    /// <summary>
    /// Starts at the low height that SetFaceHeight(FACE_HEIGHT) also gives. All four faces overlap
    /// in the "Phase" box, which is why DrawItem must hide those not in use.
    /// </summary>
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
