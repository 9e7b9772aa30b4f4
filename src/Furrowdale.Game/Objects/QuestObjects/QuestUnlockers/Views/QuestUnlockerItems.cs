/*
 * Draws an unlocker's current stage in two window layouts and in the quick access. In both window
 * items Init takes the quest model, DrawItem fills the texts, conditions and rewards, and a signal
 * from the model redraws the conditions and the claim state. Listeners are attached on entering
 * the stage, or in Init if the item is already there, and are removed on leaving it.
 * EventQuestUnlockerConditionLoader places its cards by index alone. In the quick access, a press
 * on a met condition passes from the condition's signal through the loader's to
 * QuestUnlockerQuickAccessItem, which opens the window.
 */
namespace Furrowdale.Quests.Objects;

/// <summary>The stage of the basic unlocker window: its conditions, its rewards and the button that claims them.</summary>
public class QuestUnlockerWindowItem : BaseRenderableItem
{
    QuestConditionLoader conditionsLoader = null!;
    RewardsView rewardsView = null!;
    ActionButtonBig claimRewardButton = null!;
    BaseButton? reviewDialogButton;
    /// <summary>
    /// Null when Init is given another kind of model; DrawItem then returns at once and the calls
    /// made on the model are skipped.
    /// </summary>
    QuestUnlockerQuestModel? questModel;

    public override void Init(IRenderableItem model)
    {
        questModel = model as QuestUnlockerQuestModel;
        base.Init(model);
        reviewDialogButton?.visible = questModel is { hasDialogsToReview: true };
        claimRewardButton.SetLabel(Translator.Translate("ui_btn_get_reward"));
        claimRewardButton.visible = false;
        conditionsLoader.Init();
        // An item already on the stage gets no new AfterAddedToStage for this Init, so it has to
        // start listening here; otherwise that callback does it.
        if (isAddedToStage)
            Listen();
    }

    public void SetStageText(string text) => SetTitleText(text);

    public void SetRewardsTitle(string text) => rewardsView.SetTitle(text);

    public override void DrawItem()
    {
        if (questModel == null)
            return;
        SetDescriptionText(questModel.description);
        DrawConditions();
        rewardsView.DrawView(questModel.GetRewardModels());
        DrawCompletedState();
    }

    public override void Clear()
    {
        // OnClaim is not removed here: Listen and AfterRemovedFromStage each take it off
        // themselves, so a call to Clear alone leaves the claim button connected.
        questModel?.changeStateSignal.Remove(OnQuestChange);
        reviewDialogButton?.onClick.Remove(OnReview);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen();
    }

    protected override void AfterRemovedFromStage()
    {
        Clear();
        claimRewardButton.onClick.Remove(OnClaim);
        base.AfterRemovedFromStage();
    }

    void Listen()
    {
        // Handlers come off before they go on, so that running Listen from both Init and
        // AfterAddedToStage does not leave the same model calling OnQuestChange twice.
        Clear();
        claimRewardButton.onClick.Remove(OnClaim);
        questModel?.changeStateSignal.Add(OnQuestChange);
        claimRewardButton.onClick.Add(OnClaim);
        reviewDialogButton?.onClick.Add(OnReview);
    }

    void OnQuestChange()
    {
        // Only what depends on progress is redrawn; the description text and the rewards stay as
        // DrawItem left them.
        DrawConditions();
        DrawCompletedState();
    }

    void DrawConditions() => conditionsLoader.Show(questModel?.GetConditions());

    void DrawCompletedState()
    {
        // The pattern also matches a null model, so no model is drawn like an unfinished stage.
        // The description and the claim button take turns: exactly one of them is visible after
        // this method.
        if (questModel is not { isCompleted: true })
        {
            claimRewardButton.visible = false;
            description!.visible = true;
            return;
        }
        claimRewardButton.visible = true;
        // While the model is processing, the button stays visible but cannot be pressed; a later
        // change signal brings the method back here to read the flag again.
        claimRewardButton.enable = !questModel.isProcessing;
        description!.visible = false;
        // Nothing in the unfinished branch shows this button again; only Init decides that, from
        // hasDialogsToReview.
        reviewDialogButton?.visible = false;
    }

    void OnClaim()
    {
        // Disabled before the model is asked, so a quick second press does not ask again; the next
        // DrawCompletedState sets the button anew from isProcessing.
        claimRewardButton.enable = false;
        questModel?.GetStageRewards();
    }

    void OnReview() => questModel?.ReviewDialogs();

    /// <summary>
    /// Build fills the view fields through its out arguments, and the review button through Do, so
    /// it must have run before Init touches them.
    /// </summary>
    [Template("Prefabs/Windows/QuestUnlocker/QuestUnlockerWindowItem")]
    Node Build() =>
        Kit.Column(
                12,
                Kit.Row(
                    16,
                    Kit.Heading(out title),
                    Kit.RoundButton(out BaseButton review, Glyphs.INFO, ButtonStyle.Blue, 56)
                        .Named("Replay")
                        .Do(_ => reviewDialogButton = review)
                ),
                Kit.Text(out description, TextStyles.Small).Sized(1100, 0),
                Kit.ScrollItems(out conditionsLoader, 1240, 420, gap: 10),
                Kit.Row(
                    30,
                    Kit.RewardsBlock(out rewardsView),
                    Kit.Button(out claimRewardButton, ButtonStyle.Green).Named("Claim")
                )
            )
            .Sized(1260, 0);
}

/// <summary>The stage of an event unlocker's window: its conditions side by side and its rewards to claim.</summary>
public class EventQuestUnlockerWindowItem : BaseRenderableItem
{
    RewardsViewBig rewardsView = null!;
    EventQuestUnlockerConditionLoader conditionsLoader = null!;
    BaseButton? reviewDialogButton;
    QuestUnlockerQuestModel? questModel;

    public override void Init(IRenderableItem model)
    {
        questModel = model as QuestUnlockerQuestModel;
        base.Init(model);
        useButtonCursor = false;
        // The loader creates its cards by this item type, so it must be set before DrawConditions
        // first calls Show.
        conditionsLoader.Init(EventQuestUnlockerConditionLoader.ITEM_TYPE);
        reviewDialogButton?.visible = questModel is { hasDialogsToReview: true };
        rewardsView.rewardsLoader.Init("resource-reward-with-x");
        if (isAddedToStage)
            Listen();
    }

    public void SetRewardsTitle(string text) => rewardsView.SetTitle(text);

    public void DrawRewardDescription(string text) => rewardsView.DrawDescription(text);

    public override void DrawItem()
    {
        if (questModel == null)
            return;
        SetTitleText(questModel.name);
        SetDescriptionText(questModel.description);
        DrawConditions();
        rewardsView.DrawView(questModel.GetRewardModels());
        DrawCompletedState();
    }

    public override void Clear()
    {
        // All three handlers are removed here, the claim one included, so AfterRemovedFromStage
        // needs no removal of its own.
        rewardsView.claimRewardSignal.Remove(OnClaim);
        questModel?.changeStateSignal.Remove(OnQuestChange);
        reviewDialogButton?.onClick.Remove(OnReview);
    }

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
        Clear();
        rewardsView.claimRewardSignal.Add(OnClaim);
        questModel?.changeStateSignal.Add(OnQuestChange);
        reviewDialogButton?.onClick.Add(OnReview);
    }

    void OnQuestChange()
    {
        DrawConditions();
        DrawCompletedState();
    }

    /// <summary>
    /// Without a model the loader is given an empty list instead of null.
    /// </summary>
    void DrawConditions() => conditionsLoader.Show(questModel?.GetConditions() ?? []);

    void DrawCompletedState()
    {
        if (questModel is not { isCompleted: true })
        {
            (rewardsView.claimRewardButton.visible, rewardsView.label.visible) = (false, true);
            return;
        }
        // This runs before the enable flag is set, so that the model's processing state has the
        // last word on whether the button can be pressed.
        rewardsView.DrawClaimRewardState();
        rewardsView.claimRewardButton.enable = !questModel.isProcessing;
        reviewDialogButton?.visible = false;
    }

    void OnClaim() => questModel?.GetStageRewards();

    void OnReview() => questModel?.ReviewDialogs();

    [Template("Prefabs/Windows/QuestUnlocker/EventQuestUnlockerWindowItem")]
    Node Build() =>
        Kit.Column(
                10,
                Kit.Row(
                    16,
                    Kit.Line(out title, TextStyles.Light),
                    Kit.RoundButton(out BaseButton review, Glyphs.INFO, ButtonStyle.Blue, 56)
                        .Named("Replay")
                        .Do(_ => reviewDialogButton = review)
                ),
                Kit.Text(out description, TextStyles.Light with { textSize = 24 }).Sized(1200, 0),
                Ui.Box(
                        Kit.Items(out conditionsLoader, Ui.Box("Conditions"))
                            .Pin(Place.Center)
                            .Sized(EventQuestUnlockerConditionLoader.WIDTH, EventQuestUnlockerConditionLoader.HEIGHT)
                    )
                    .Sized(EventQuestUnlockerConditionLoader.WIDTH, EventQuestUnlockerConditionLoader.HEIGHT),
                Kit.Panel(Kit.RewardsBlock(out rewardsView))
            )
            .Sized(1260, 0);
}

/// <summary>
/// The conditions of an event unlocker's stage: the first in the middle and larger, then one step of 400 to the left
/// and to the right in turn.
/// </summary>
public class EventQuestUnlockerConditionLoader : SimpleItemLoader
{
    public const string ITEM_TYPE = "halloween_quest-unlocker-condition-item";
    public const float WIDTH = 1200;
    public const float HEIGHT = 350;

    /// <summary>Wide enough for four: the fourth stands two steps left of the middle.</summary>
    public const float WIDE = 2000;

    public static (float width, float height) SizeOf(int index) => index == 0 ? (396, 340) : (376, 308);

    /// <summary>The left of the item at that index, from the loader's left.</summary>
    public static float XOf(int index, float loaderWidth)
    {
        // The first card is 20 wider than the others, so the middle is worked out from each card's
        // own width; this keeps the centres exactly 400 apart.
        var (width, _) = SizeOf(index);
        var middle = loaderWidth / 2 - width / 2;
        // Even indexes go right and odd ones left. In a row of 1200, index 0 starts at 600 - 198 =
        // 402, index 1 at 412 - 400 = 12 and index 2 at 412 + 400 = 812, ending at 1188. Index 3
        // needs two steps left, as 1.5 rounds up to 2, so in a row of 2000 it starts at 812 - 800
        // = 12.
        return index % 2 == 0 ? middle + index / 2 * 400 : middle - (float)Math.Ceiling(index / 2.0) * 400;
    }

    /// <summary>
    /// Four cards reach two steps to the left of the middle and one to the right: the row is laid out wider then, and
    /// drawn smaller to keep within the window. A condition that shows no card, as a wait or a level, takes no place.
    /// </summary>
    public override void DrawLoader()
    {
        // The base call comes first because the sizes and positions below must replace whatever
        // layout it gives the items.
        base.DrawLoader();
        var box = content!;
        // The wide row has room for five cards: index 4 starts at 812 + 800 = 1612 and ends at
        // 1988. Index 5 would start at -388, outside the row.
        var rowWidth = itemArray.Count >= 4 ? WIDE : WIDTH;
        box.SizeDelta = new(rowWidth, HEIGHT);
        // Four or more cards give 1200 / 2000 = 0.6, so the row is still 1200 wide on screen;
        // fewer cards give 1.
        box.Scale = new(WIDTH / rowWidth);
        for (var index = 0; index < itemArray.Count; index++)
        {
            var node = itemArray[index].UiNode;
            var (width, height) = SizeOf(index);
            node.SetAnchors(new(0, 1), new(0, 1));
            node.Pivot = new(0, 1);
            node.SizeDelta = new(width, height);
            // With anchor and pivot at the top left, down is negative. Half the difference in
            // height centres the card: the first sits 5 below the top, the others 21.
            node.AnchoredPosition = new(XOf(index, box.SizeDelta.X), -(box.SizeDelta.Y / 2 - height / 2));
        }
    }
}

/// <summary>The conditions of an unlocker's stage in the quick access; a met one opens the unlocker's window.</summary>
public class QuestUnlockerQAConditionLoader : QuestConditionLoader
{
    public new const string ITEM_TYPE = "quest-unlocker-quick-access-item";

    public Signal showWindowSignal { get; } = new();

    /// <summary>
    /// The constant above only hides the inherited one, and base code does not see it; setting
    /// itemType is what makes this loader create quick-access conditions.
    /// </summary>
    public override void Init() => itemType = ITEM_TYPE;

    protected override BaseRenderableItem GetEmptyRenderableItem() => Templates.Create<EmptyQuickAccessCondition>();

    protected override void AddListeners(BaseRenderableItem item)
    {
        base.AddListeners(item);
        // Delegates made from the same method of the same signal compare equal, so RemoveListeners
        // can take off this one without keeping a reference. That holds because showWindowSignal
        // is created once and has no setter.
        if (item is QuestUnlockerQACondition condition)
            condition.showWindowSignal.Add(showWindowSignal.Invoke);
    }

    protected override void RemoveListeners(BaseRenderableItem item)
    {
        if (item is QuestUnlockerQACondition condition)
            condition.showWindowSignal.Remove(showWindowSignal.Invoke);
        base.RemoveListeners(item);
    }
}

/// <summary>An empty place of the quick access's condition list.</summary>
public class EmptyQuickAccessCondition : BaseRenderableItem
{
    [Template("Prefabs/Windows/QuestWindow/Conditions/EmptyQuickAccessCondition")]
    Node Build() =>
        Ui.Shape(new ShapeStyle(Palette.Sand.WithAlpha(0.35f), 24))
            .Sized(QuestUnlockerQuickAccessItem.CONDITION_WIDTH, QuestUnlockerQuickAccessItem.CONDITION_HEIGHT);
}

/// <summary>An unlocker in the quick-access window: its card, the stage it is at and that stage's conditions.</summary>
public class QuestUnlockerQuickAccessItem : SpecialTasksQuickAccessItem
{
    public const float CONDITION_WIDTH = 232;
    public const float CONDITION_HEIGHT = 230;

    QuestUnlockerQAConditionLoader qaConditions = null!;
    QuestUnlockerModel? unlocker;

    public override void Init(IRenderableItem wareModel)
    {
        unlocker = wareModel as QuestUnlockerModel;
        // The inherited loader field is pointed at this item's own loader before base.Init, so
        // that the base class works with qaConditions from the start.
        conditionsLoader = qaConditions;
        base.Init(wareModel);
        if (isAddedToStage)
            Listen();
    }

    public override void DrawItem()
    {
        base.DrawItem();
        if (unlocker == null || GetObjectCard() is not { } card)
            return;
        // The card is kept between draws, so it is given the current unlocker each time; otherwise
        // it would go on showing the one it was first made for.
        card.Init(unlocker, unlocker.userData);
        card.DrawItem();
    }

    public override void Clear()
    {
        qaConditions.showWindowSignal.Remove(ShowObjectWindow);
        base.Clear();
    }

    /// <summary>
    /// Null when there is no unlocker or it has no active quest.
    /// </summary>
    protected override IReadOnlyList<IRenderableItem>? GetLoaderData() => unlocker?.activeQuest?.GetConditions();

    /// <summary>
    /// Made on the first call that has an unlocker and then reused. While the result is null, each
    /// further call tries again.
    /// </summary>
    protected override ObjectCardItem? GetObjectCard() =>
        objectCard ??= unlocker?.Render(QuestUnlockerModel.OBJECT_CARD_ITEM) as ObjectCardItem;

    /// <summary>
    /// With progress 2 in a chain of 5, the translated word for stage is followed by "2/5".
    /// </summary>
    protected override string GetTitle() =>
        unlocker == null
            ? ""
            : $"{Translator.Translate("stage_alias")} {unlocker.GetQuestChainProgress()}/{unlocker.GetQuestChainLength()}";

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

    ObjectCardItem? objectCard;

    void Listen()
    {
        // Only this handler is removed, instead of calling Clear as the window items do, because
        // Clear here also runs the base class's clean-up.
        qaConditions.showWindowSignal.Remove(ShowObjectWindow);
        qaConditions.showWindowSignal.Add(ShowObjectWindow);
    }

    [Template("Prefabs/Items/QuickAccess/QuestUnlockerQuickAccessItem")]
    Node Build() =>
        Ui.Shape(
                Shapes.Panel,
                Kit.Column(12, Kit.Heading(out title), Kit.ItemRow(out qaConditions, 10)).Stretch(new(316, 18, 18, 18))
            )
            .Sized(ObjectQuickAccessWindow.CONTENT_WIDTH, 332)
            .Ref(out content);
}
