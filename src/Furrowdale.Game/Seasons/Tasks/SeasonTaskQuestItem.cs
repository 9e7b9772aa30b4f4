/*
 * Draws one season task as a card and drives what happens when it is completed. Init picks the
 * condition and builds its view, and DrawItem then chooses between the locked face and the active
 * one. A state change goes through OnQuestStateChange, which collects the rewards, restarts the
 * tick's wobble and, for an archived quest, books the flight of the points on the end of that
 * wobble. The flag rewardFlightPending ties the wobble, FlyPendingReward and Clear together, so
 * that a booked flight happens once. A tap on the condition opens the hint and toggles the skip
 * button.
 */
namespace Furrowdale.Seasons;

/// <summary>
/// One season task: what its first condition asks and how far it has come, its rewards with the task points perk
/// applied, the perk's badge, a tick once done and, for the developer, a skip. A task done collects its rewards, wobbles
/// its tick and asks its list to fly the season points into the pass.
/// </summary>
[ItemView<SeasonQuestModel>(SeasonQuestModel.ITEM_TYPE)]
public class SeasonTaskQuestItem : BaseRenderableItem<SeasonQuestModel>
{
    public const float WIDTH = 320;
    public const float HEIGHT = 180;

    /// <summary>
    /// The icon to fly from, its world position and the absolute amount of season points.
    /// </summary>
    public readonly Signal<ImageLoader, Vector2, int> animateRewardSignal = new();

    protected SimpleItemLoader rewardLoader = null!;
    protected SeasonTaskPointBonusView bonusView = null!;
    protected UiImage tick = null!;
    /// <summary>
    /// Also serves as the clock of the points' flight, which waits for it to complete.
    /// </summary>
    protected Sequence? tickAnimation;
    protected ActionButtonExtraSmall skipButton = null!;
    protected TextBox progressText = null!;
    protected BaseButton conditionButton = null!;
    protected UiNode lockedFace = null!;
    protected UiNode conditionHolder = null!;

    public SeasonQuestModel quest => model;
    /// <summary>
    /// Null when the quest has no conditions; the title and icon then fall back to the quest's own
    /// and the progress text is empty.
    /// </summary>
    public QuestConditionModel? condition { get; private set; }

    /// <summary>The quest engine's view of the first condition, which draws it and its buttons.</summary>
    public SeasonTaskConditionItem? conditionItem { get; private set; }

    public override void Init(SeasonQuestModel model)
    {
        base.Init(model);
        condition = model.GetConditions() is [var first, ..] ? first : null;
        skipButton.SetLabel("Skip");
        skipButton.visible = false;
        tick.Node.Active = false;
        DrawConditionItem();
    }

    /// <summary>
    /// Leaves conditionItem null when there is no condition or it renders as another type; the card
    /// then shows lockedFace in its place, even for an open task.
    /// </summary>
    void DrawConditionItem()
    {
        // The previous view goes first, or a second Init would leave it in conditionHolder
        // together with the new one.
        if (conditionItem != null)
        {
            conditionItem.Clear();
            conditionItem.Node.Destroy();
            conditionItem = null;
        }
        if (
            ((IRenderableItem?)condition)?.Render(SeasonTaskConditionItem.ITEM_TYPE) is not SeasonTaskConditionItem item
        )
            return;
        conditionItem = item;
        item.Node.SetParent(conditionHolder);
        item.UiNode.Pin(Place.Left);
        Listen(item.clickSignal, OnConditionItemClick);
    }

    void OnConditionItemClick(SeasonTaskConditionItem _) => OnConditionClick();

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(quest.changeStateSignal, OnStateChanged);
        Listen(quest.levelReachedSignal, DrawItem);
        Listen(skipButton.onClick, OnSkip);
        Listen(conditionButton.onClick, OnConditionClick);
    }

    /// <summary>
    /// Runs again on levelReachedSignal, which turns a locked card into an active one. A locked
    /// card takes no raycasts and names the required level, with no progress, rewards or bonus.
    /// </summary>
    public override void DrawItem()
    {
        if (quest.isLevelReached)
        {
            SetRaycastTarget(true);
            DrawActiveView();
            return;
        }
        SetRaycastTarget(false);
        ShowConditionItem(false);
        SetTitleText($"{Translator.Translate("ui_level_requirement")} {quest.level}");
        progressText.text = "";
        LoadIcon(condition?.iconUrl ?? quest.iconUrl);
        rewardLoader.Show([]);
        bonusView.visible = false;
    }

    protected override void DrawActiveView()
    {
        ShowConditionItem(true);
        // Title and icon stay empty when conditionItem is there, since it shows the condition
        // itself.
        SetTitleText(conditionItem == null ? condition?.GetDescription() ?? quest.name : "");
        LoadIcon(conditionItem == null ? condition?.iconUrl ?? quest.iconUrl : null);
        DrawCondition();
        DrawRewards();
        // False, because drawing a finished task anew must show its tick without calling
        // GetRewards again.
        OnQuestStateChange(false);
        DrawBonus();
    }

    void ShowConditionItem(bool shown)
    {
        conditionItem?.visible = shown;
        // One of the two faces is up at a time; with no conditionItem it is lockedFace, whatever
        // was asked.
        lockedFace.Active = !shown || conditionItem == null;
    }

    void DrawCondition()
    {
        if (conditionItem != null)
        {
            progressText.text = "";
            conditionItem.DrawItem();
            return;
        }
        progressText.text = condition?.GetProgressText() ?? "";
    }

    void DrawRewards()
    {
        var rewards = quest.GetRewardModels();
        // The perk goes only to rewards of the season resource; without a modifier, or with a
        // value of 0 or less, the multipliers are left as they came.
        if (quest.pointModifier != null && quest.pointModifierValue > 0)
            foreach (var reward in rewards)
                if (reward.resourceId == quest.seasonResourceId)
                    reward.deltaMultiplier = quest.pointModifierValue;
        rewardLoader.Show(rewards);
    }

    void DrawBonus()
    {
        // The same test as in DrawRewards, so the badge and the multiplied amount appear together.
        if (quest.pointModifier == null || quest.pointModifierValue <= 0)
        {
            bonusView.visible = false;
            return;
        }
        bonusView.visible = true;
        bonusView.DrawView(
            ApplicationBase.userData.resourcesHandler.GetResource(quest.seasonResourceId)?.iconUrl,
            quest.pointModifierValue
        );
    }

    void OnStateChanged() => OnQuestStateChange(true);

    public void OnQuestStateChange(bool requiredGetReward)
    {
        if (quest.isLevelReached)
            DrawCondition();
        if (!quest.isCompleted && !quest.isArchived)
            return;
        if (requiredGetReward && quest.isCompleted)
            quest.GetRewards();
        DrawCondition();
        tick.Node.Active = true;
        tickAnimation?.Kill();
        tickAnimation = Tween.Sequence().WithTarget(this);
        // Five turns of 0.3 seconds, 1.5 in all; the last, to 0, leaves the tick upright.
        foreach (var angle in new[] { 16f, -16f, 16f, -16f, 0f })
            tickAnimation.Append(tick.Node.TweenRotation(angle, 0.3f));
        // Has to follow the making of tickAnimation, because the flight is hung on that sequence's
        // completion.
        if (quest.isArchived)
            StartRewardAnimation();
    }

    /// <summary>The tick still wobbles before the task's points fly: what holds the card keeps it until then.</summary>
    public bool rewardFlightPending { get; private set; }

    public void StartRewardAnimation()
    {
        // With no wobble alive there is no completion to wait for, so the points fly at once.
        if (tickAnimation is not { IsAlive: true } running)
        {
            FinishRewardAnimation();
            return;
        }
        rewardFlightPending = true;
        running.OnComplete(() =>
        {
            // FlyPendingReward may have flown the points already and lowered the flag.
            if (rewardFlightPending)
                FinishRewardAnimation();
        });
    }

    /// <summary>
    /// A card taken away while its tick still wobbles flies its points at once, so that a reward taken is never left
    /// without its flight when the list is drawn anew.
    /// </summary>
    public void FlyPendingReward()
    {
        if (!rewardFlightPending)
            return;
        // Lowers the flag before the wobble is killed, so the completion callback can find nothing
        // left to fly.
        FinishRewardAnimation();
        tickAnimation?.Kill();
    }

    void FinishRewardAnimation()
    {
        rewardFlightPending = false;
        // Stops at the first cell of the season resource that has an icon, so one flight is sent
        // however many cells match; with no match the signal is not sent.
        foreach (var cell in rewardLoader.GetItems())
            if (cell.baseModel is CostModel cost && cost.resourceId == quest.seasonResourceId && cell.icon is { } icon)
            {
                animateRewardSignal.Invoke(icon, icon.Node.WorldPosition, cost.GetAbsoluteDelta());
                return;
            }
    }

    void OnConditionClick()
    {
        ShowHint();
        // Taps flip the skip button: it appears only if canSkipQuest holds, but a visible one is
        // hidden whatever that says.
        if (!skipButton.visible && quest.canSkipQuest)
            skipButton.visible = true;
        else if (skipButton.visible)
            skipButton.visible = false;
    }

    void OnSkip()
    {
        skipButton.visible = false;
        quest.Skip();
    }

    protected override IHintView? CreateHint() => hintBase = Templates.Create<ActionSeasonPassHint>();

    protected override void InitHint()
    {
        // A locked task explains its level requirement; an open one without a condition passes a
        // null text.
        var text = quest.isLevelReached
            ? condition?.GetDescription()
            : Translator.Translate("ui_season_quest_level_requirement_descr");
        if (hintBase is not ActionSeasonPassHint hint)
            return;
        hint.Init(null, text);
        // The item's own hint: its button acts on the condition shown when it is tapped.
        ListenForLife(hint.onActionButtonClick, OnHintAction);
    }

    void OnHintAction()
    {
        // With no condition, a completed one or a ConditionResourceGiveModel the button does
        // nothing, and onClick stays silent too.
        if (condition is null or { completed: true } or ConditionResourceGiveModel)
            return;
        onClick.Invoke(this);
        condition.Help();
    }

    public override void Clear()
    {
        // Comes before the wobble is killed and tickAnimation dropped, or a waiting flight could
        // be lost with them.
        FlyPendingReward();
        tickAnimation?.Kill();
        tickAnimation = null;
        Node.KillTweens();
        skipButton.visible = false;
    }

    /// <summary>
    /// lockedFace sits in conditionHolder, where DrawConditionItem also puts the condition's view,
    /// so the two take turns in one place. The row has WIDTH - 30 = 290 across: the icon of 56, the
    /// gap of 8 and the text column of 220 make 284, so little is left for widening any of them.
    /// </summary>
    protected UiNode TaskFace() =>
        Kit.Card(
                Kit.Column(
                    2,
                    Ui.Box(
                            "Condition",
                            Kit.Row(
                                    8,
                                    Kit.Picture(out imageLoader, 56),
                                    Kit.Column(
                                            0,
                                            Kit.Text(out title, TextStyles.Small, Place.Left).Sized(220, 40),
                                            Kit.Line(out progressText, TextStyles.Small, Place.Left).Sized(220, 32)
                                        )
                                        .Sized(220, 74)
                                )
                                .Sized(WIDTH - 30, SeasonTaskConditionItem.ROW_HEIGHT)
                                .Ref(out lockedFace)
                                .Hittable()
                                .AsButton(out conditionButton)
                        )
                        .Ref(out conditionHolder)
                        .Sized(WIDTH - 30, SeasonTaskConditionItem.ROW_HEIGHT),
                    Kit.Rewards(out rewardLoader, "resource-reward-extra-small-with-x").Sized(WIDTH - 30, 56)
                ),
                SeasonTaskPointBonusView.Build(out bonusView).OnCorner(Place.TopRight, 8),
                Ui.Image(out tick, UIAssets.GetFrame("ui_icon_tick_with_stroke"))
                    .Sized(52)
                    .OnCorner(Place.BottomRight, 6),
                Kit.Button(out skipButton).OnCorner(Place.BottomLeft, 6)
            )
            .Sized(WIDTH, HEIGHT)
            .Hittable()
            .With(out button);

    [Template("Prefabs/Items/Season/SeasonTaskQuestItem")]
    Node Build() => TaskFace().With(this);
}
