/*
 * Draws the basic and the event unlocker windows and the views inside them. Each window casts its
 * model and target to its own types, draws nothing until both are there, and drops them in
 * RemoveTargetListeners. The stage comes from the active quest's Render: the item is kept, set up
 * again only when Render returns another one, and otherwise just redrawn. The event window
 * switches between an active view, whose bar also follows the active quest's signal, and a closing
 * view. The goal and the bar need their layout before they are drawn.
 */
namespace Furrowdale.Quests.Objects;

/// <summary>The basic unlocker window: the goal with its picture, and the stage at hand.</summary>
[Window("quest_unlocker_character")]
public class QuestUnlockerCharacterWindow : ObjectWindow
{
    UiNode content = null!;
    GoalView goalView = null!;
    QuestUnlockerCharacterWindowModel? windowModel;
    QuestUnlockerModel? targetUnlocker;
    /// <summary>
    /// The item now in content, compared with what Render returns to tell a new stage from a
    /// redraw. RemoveTargetListeners leaves it in place, so it can outlast the target.
    /// </summary>
    QuestUnlockerWindowItem? activeItem;

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        windowModel = model as QuestUnlockerCharacterWindowModel;
        targetUnlocker = target as QuestUnlockerModel;
    }

    /// <summary>
    /// With both null, DrawContent returns at once until they are set again.
    /// </summary>
    protected override void RemoveTargetListeners() => (windowModel, targetUnlocker) = (null, null);

    protected override void DrawContent()
    {
        if (windowModel == null || targetUnlocker == null)
            return;
        // Render reads the layout given here and does nothing without one.
        goalView.SetUnlockerConfig(windowModel.layout);
        goalView.Render();
        DrawStage();
    }

    void DrawStage()
    {
        // DrawContent has checked targetUnlocker. Without an active quest the item of the last
        // draw stays as it is.
        if (targetUnlocker!.activeQuest is not { } quest)
            return;
        var item = quest.Render(QuestUnlockerQuestModel.BASIC_ITEM) as QuestUnlockerWindowItem;
        if (item == null)
            return;
        // For the same item the dialogue, parent and texts are left alone and only DrawItem runs.
        if (item != activeItem)
        {
            // The old item goes first, so that content holds one stage item; one that is already
            // destroyed needs no clearing.
            if (activeItem is { IsDestroyed: false })
            {
                activeItem.Clear();
                activeItem.Node.Destroy();
            }
            quest.ShowViewDialog();
            activeItem = item;
            item.Node.SetParent(content);
            // Set after SetParent, so the scale ends at one whatever the new parent did to it.
            item.Node.Scale = Vector2.One;
            var layout = windowModel!.layout;
            // At stage 2 of 5 the text ends in "2/5". It is written only here, so it changes
            // together with the item.
            item.SetStageText(
                $"{Library.Translate(layout.stageAlias)} {targetUnlocker.GetQuestChainProgress()}/{targetUnlocker.GetQuestChainLength()}"
            );
            item.SetRewardsTitle(Library.Translate(layout.stageRewardAlias));
        }
        item.DrawItem();
    }

    [Template("Prefabs/Windows/QuestUnlocker/QuestUnlockerCharacterWindow")]
    Node Build() =>
        Kit.Window(
            1500,
            0,
            Kit.Column(16, GoalView.Build(out goalView), Ui.Box("Stage").Sized(1260, 640).Ref(out content))
        );
}

/// <summary>The goal of a basic unlocker: a picture, a title and a text.</summary>
public class GoalView : UIComponent
{
    ImageLoader goalImage = null!;
    TextBox title = null!;
    TextBox description = null!;
    CharacterUnlockerBasicLayout? layout;

    public void SetUnlockerConfig(CharacterUnlockerBasicLayout value)
    {
        // The first layout has no earlier picture to clear, and setting the same one again keeps
        // the picture that is loaded.
        if (layout != null && layout != value)
            goalImage.ClearImage();
        layout = value;
    }

    public void Render()
    {
        if (layout == null)
            return;
        goalImage.LoadImage(layout.goalImageUrl);
        title.text = Library.Translate(layout.goalTitleAlias);
        description.text = Library.Translate(layout.goalDescriptionAlias);
    }

    public static UiNode Build(out GoalView view)
    {
        view = new();
        return Kit.Panel(
                Kit.Picture(out view.goalImage, 200),
                Kit.Column(
                    8,
                    Kit.Heading(out view.title),
                    Kit.Text(out view.description, TextStyles.Small).Sized(1000, 0)
                )
            )
            .Sized(1260, 230)
            .With(view);
    }
}

/// <summary>
/// An event unlocker's window: a themed background, commentators, a bar over the whole chain with its stage marks,
/// the stage at hand, and once the chain is done a closing view.
/// </summary>
[Window("event_quest_unlocker_character")]
public class EventQuestUnlockerCharacterWindow : ObjectWindow
{
    public const string QUEST_UNLOCKER_SHOW_WINDOW = "show_window";

    ImageLoader backgroundImage = null!;
    EventQuestUnlockerCharacterActiveView activeStateView = null!;
    EventQuestUnlockerCharacterCompleteView completeStateView = null!;
    CommentatorViewController commentatorController = null!;
    EventQuestUnlockerCharacterWindowModel? windowModel;
    QuestUnlockerModel? targetUnlocker;

    public override void Init(WindowConfigData config)
    {
        // The offset has to be in the config before the base receives it.
        config.commentatorOffset = commentatorController.commentatorOffset;
        base.Init(config);
        completeStateView.Init();
    }

    public override void OnAnimationEnd()
    {
        base.OnAnimationEnd();
        // Commentators come in once the animation is over, and not for a finished chain, whose
        // closing view stands without them. A null unlocker does not hold them back.
        if (windowModel == null || targetUnlocker is { isChainCompleted: true })
            return;
        commentatorController.commentatorsData = windowModel.layout.commentators;
        commentatorController.DrawCommentators();
    }

    protected override void AfterModelSet()
    {
        // Set before the base runs, so that any override the base calls meanwhile already finds
        // this window's model.
        windowModel = model as EventQuestUnlockerCharacterWindowModel;
        base.AfterModelSet();
    }

    protected override void AfterSetTarget() => targetUnlocker = target as QuestUnlockerModel;

    protected override void DrawContent()
    {
        if (windowModel == null || targetUnlocker == null)
            return;
        backgroundImage.LoadImage(windowModel.layout.backgroundUrl);
        // The closing view is hidden here because an earlier draw may have shown it and
        // DrawActiveState does not touch it. In the other case DrawCompleteState hides the active
        // view itself.
        if (targetUnlocker.isChainCompleted)
            DrawCompleteState();
        else
        {
            completeStateView.visible = false;
            DrawActiveState();
        }
    }

    /// <summary>
    /// A change that finds the chain done closes the window; the closing view is drawn only through
    /// DrawContent. Any other change redraws the bar and the stage without reloading the
    /// background.
    /// </summary>
    protected override void OnObjectStateChange()
    {
        if (targetUnlocker is { isChainCompleted: true })
            Close();
        else
            DrawActiveState();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        // Removing first keeps a single handler however often the window enters the stage, so one
        // press calls Close once.
        completeStateView.closeSignal.Remove(Close);
        completeStateView.closeSignal.Add(Close);
        commentatorController.ShowActionComment(QUEST_UNLOCKER_SHOW_WINDOW);
    }

    protected override void RemoveTargetListeners()
    {
        // Pictures, commentators and the stage item are let go before the references are dropped.
        // After that DrawContent and DrawActiveState return early.
        backgroundImage.ClearImage();
        completeStateView.closeSignal.Remove(Close);
        commentatorController.ClearCommentators();
        activeStateView.Clear();
        (windowModel, targetUnlocker) = (null, null);
    }

    void DrawActiveState()
    {
        if (windowModel == null || targetUnlocker == null)
            return;
        activeStateView.visible = true;
        // The order matters: the plain Init sets the bar's progress to zero, the second hands over
        // the unlocker and the layout, and DrawView computes from them. So this path runs the bar
        // up from zero, while the quest's own signal moves it on from where it stands.
        activeStateView.Init();
        activeStateView.Init(targetUnlocker, windowModel.layout);
        activeStateView.DrawView();
    }

    void DrawCompleteState()
    {
        // Clear empties the bar and destroys the stage item; hiding the view alone would keep
        // both.
        activeStateView.Clear();
        activeStateView.visible = false;
        commentatorController.ClearCommentators();
        completeStateView.visible = true;
        completeStateView.DrawView(windowModel!.layout);
    }

    [Template("Prefabs/Windows/QuestUnlocker/EventQuestUnlockerCharacterWindow")]
    Node Build() =>
        Kit.Window(
            1500,
            EventQuestUnlockerCharacterActiveView.HEIGHT + 152,
            Ui.Box(
                    "Event",
                    Kit.Picture(out backgroundImage, 1364, EventQuestUnlockerCharacterActiveView.HEIGHT).Stretch(),
                    EventQuestUnlockerCharacterActiveView.Build(out activeStateView).Stretch(),
                    EventQuestUnlockerCharacterCompleteView.Build(out completeStateView).Stretch().Hidden()
                )
                .Sized(1364, EventQuestUnlockerCharacterActiveView.HEIGHT),
            Kit.Commentators(out commentatorController)
        );
}

/// <summary>The bar over the chain and the stage at hand.</summary>
public class EventQuestUnlockerCharacterActiveView : UIComponent
{
    /// <summary>The bar, and under it room for a stage whose first condition is the larger card.</summary>
    public const float HEIGHT = 830;
    /// <summary>
    /// The bar's 110 and the column's gap of 10 are taken off, which leaves 710 for the stage.
    /// </summary>
    const float STAGE_HEIGHT = HEIGHT - 120;

    QuestUnlockerProgressView progressView = null!;
    UiNode itemPlace = null!;
    EventQuestUnlockerWindowItem? activeItem;
    CharacterUnlockerEventLayout? layout;
    QuestUnlockerModel? unlocker;

    public override void Init()
    {
        base.Init();
        progressView.visible = true;
        progressView.Init();
    }

    /// <summary>
    /// Has to run before DrawView, which returns without an unlocker and gives the bar no layout of
    /// its own.
    /// </summary>
    public void Init(QuestUnlockerModel unlocker, CharacterUnlockerEventLayout layout)
    {
        (this.unlocker, this.layout) = (unlocker, layout);
        progressView.layout = layout;
    }

    public void DrawView()
    {
        if (unlocker == null)
            return;
        progressView.DrawView(unlocker);
        DrawStage();
    }

    public void RemoveProgress() => progressView.ClearImages();

    public void RemoveActiveItem()
    {
        if (activeItem is { IsDestroyed: false })
        {
            activeItem.Clear();
            activeItem.Node.Destroy();
        }
        // With the field null, the next DrawStage takes whatever Render returns as new and sets it
        // up in full.
        activeItem = null;
    }

    public void Clear()
    {
        RemoveProgress();
        RemoveActiveItem();
    }

    void DrawStage()
    {
        if (unlocker?.activeQuest is not { } quest)
            return;
        // Runs on each draw with an active quest, also when the same item stays.
        quest.ShowViewDialog();
        if (quest.Render(QuestUnlockerQuestModel.EVENT_ITEM) is not EventQuestUnlockerWindowItem item)
            return;
        if (item != activeItem)
        {
            RemoveActiveItem();
            activeItem = item;
            // The layout is taken as present: Init sets it together with the unlocker, which was
            // checked above.
            item.SetRewardsTitle(layout!.rewardTitle);
            item.DrawRewardDescription(layout.rewardDescription);
            item.Node.SetParent(itemPlace);
        }
        item.DrawItem();
    }

    public static UiNode Build(out EventQuestUnlockerCharacterActiveView view)
    {
        view = new();
        return Kit.Column(
                10,
                QuestUnlockerProgressView.Build(out view.progressView),
                Ui.Box("Stage").Sized(1300, STAGE_HEIGHT).Ref(out view.itemPlace)
            )
            .With(view);
    }
}

/// <summary>What an event unlocker shows once its chain is done, and the button that closes the window.</summary>
public class EventQuestUnlockerCharacterCompleteView : UIComponent
{
    TextBox title = null!;
    TextBox description = null!;
    ActionButton button = null!;

    /// <summary>
    /// Passes on the button's click; the window adds its Close here, so the view need not know its
    /// window.
    /// </summary>
    public Signal closeSignal { get; } = new();

    public override void Init()
    {
        base.Init();
        button.SetLabel(Translator.Translate("ui_btn_understand"));
        // Removed before it is added, so a repeated Init still gives one signal per click.
        button.onClick.Remove(closeSignal.Invoke);
        button.onClick.Add(closeSignal.Invoke);
    }

    public void DrawView(CharacterUnlockerEventLayout layout)
    {
        // These texts are shown as the layout holds them, whereas GoalView translates aliases.
        title.text = layout.completedViewTitle;
        description.text = layout.completedViewDescription;
    }

    public static UiNode Build(out EventQuestUnlockerCharacterCompleteView view)
    {
        view = new();
        return Kit.Column(
                24,
                Ui.Spacer(),
                Kit.Panel(
                    Kit.Column(
                        16,
                        Kit.Heading(out view.title),
                        Kit.Text(out view.description).Sized(900, 0),
                        Kit.Button(out view.button, ButtonStyle.Green, size: ButtonSize.Large).Named("Understood")
                    )
                ),
                Ui.Spacer()
            )
            .With(view);
    }
}

/// <summary>The bar over an event unlocker's chain: a mark after each stage, stage rewards on some, the goal at its end.</summary>
public class QuestUnlockerProgressView : UIComponent
{
    /// <summary>
    /// The width that the stages share out evenly. It is an int, which decides how the division in
    /// DrawView rounds.
    /// </summary>
    public const int PROGRESS_WIDTH = 1162;
    const float BAR_HEIGHT = 44;

    ImageLoader glow = null!;
    ImageLoader fill = null!;
    ImageLoader progressBgr = null!;
    UiNode fillMask = null!;
    QuestUnlockerGoalReward goalRewardView = null!;
    UiNode delimiterContainer = null!;
    readonly List<UiNode> delimiters = [];
    readonly List<StageRewardView> stageRewards = [];
    CharacterUnlockerEventLayout? _layout;
    /// <summary>
    /// The quest whose signal DrawProgress hears, kept so that the handler can be taken off the
    /// same quest later.
    /// </summary>
    QuestUnlockerQuestModel? activeQuest;
    Tween? fillTween;

    /// <summary>
    /// Counted in stages, not pixels, and lags behind the target while a tween runs: 2.25 means two
    /// stages and a quarter of the third's conditions.
    /// </summary>
    public float progressAmount { get; private set; }
    public float progressStep { get; private set; }
    /// <summary>
    /// The width of one stage on the bar; progressAmount times this is the width of the fill.
    /// </summary>
    public float step { get; private set; }

    public CharacterUnlockerEventLayout? layout
    {
        get => _layout;
        set
        {
            goalRewardView.layout = value;
            // A new layout has to clear the marks as well as the pictures, because DrawDelimiters
            // keeps existing marks while there are stage rewards.
            if (_layout != null && _layout != value)
                ClearImages();
            _layout = value;
        }
    }

    public override void Init()
    {
        base.Init();
        goalRewardView.Init();
        (progressAmount, progressStep) = (0, 0);
    }

    public void ClearImages()
    {
        // The mask goes back to full width here, and the next DrawFill narrows it again.
        fillMask.SizeDelta = new(PROGRESS_WIDTH, fillMask.SizeDelta.Y);
        glow.ClearImage();
        fill.ClearImage();
        progressBgr.ClearImage();
        ClearDelimiters();
    }

    public void DrawView(QuestUnlockerModel unlocker)
    {
        if (_layout == null)
            return;
        progressBgr.LoadImage(_layout.progressBackgroundUrl);
        glow.LoadImage(_layout.progressGlowUrl);
        fill.LoadImage(_layout.progressFillUrl);
        goalRewardView.DrawView();
        // The old quest is dropped before the new one is taken, which also keeps a single handler
        // when both are the same quest.
        activeQuest?.changeStateSignal.Remove(DrawProgress);
        activeQuest = unlocker.activeQuest;
        activeQuest?.changeStateSignal.Add(DrawProgress);
        // An empty chain counts as one stage, so the division below never meets zero.
        var length = Math.Max(1, unlocker.GetQuestChainLength());
        // Both numbers are ints, so the step is cut to whole pixels: five stages give 1162 / 5 =
        // 232. Marks and fill use the same step and therefore line up.
        step = PROGRESS_WIDTH / length;
        // The stage at hand is not done yet and is left out: a progress of 3 gives 2.
        progressStep = unlocker.GetQuestChainProgress() - 1;
        // The stage rewards must exist before DrawProgress, which may update them at once.
        DrawDelimiters(length);
        DrawProgress();
    }

    /// <summary>
    /// The stages done and the share of this stage's conditions that is met. A stage without displayed conditions
    /// adds nothing to the bar, where it divided by zero.
    /// </summary>
    public static float GetTarget(float stagesDone, int conditions, int completed) =>
        stagesDone + (conditions > 0 ? 1f / conditions * completed : 0);

    protected override void AfterRemovedFromStage()
    {
        // Without this a later signal or tween step would go on drawing a bar that has left the
        // stage.
        activeQuest?.changeStateSignal.Remove(DrawProgress);
        activeQuest = null;
        fillTween?.Kill();
        base.AfterRemovedFromStage();
    }

    void DrawProgress()
    {
        // With 2 stages done and 1 of 4 conditions met the target is 2.25; at a step of 232 the
        // fill ends at 522. Without an active quest only the stages done count.
        var target = GetTarget(
            progressStep,
            activeQuest?.GetConditionsCount() ?? 0,
            activeQuest?.GetCompletedConditionsCount() ?? 0
        );
        // Two tweens would both write progressAmount. The next one starts from the value this one
        // has reached.
        fillTween?.Kill();
        // No tween starts for an unchanged or zero target, so the rewards are updated here instead
        // of on its completion.
        if (progressAmount == target || target == 0)
        {
            DrawFill();
            UpdateStageRewards();
            return;
        }
        fillTween = Tween
            .To(
                () => progressAmount,
                value =>
                {
                    progressAmount = value;
                    DrawFill();
                },
                target,
                0.5f
            )
            .OnComplete(UpdateStageRewards);
    }

    void DrawFill() => fillMask.SizeDelta = new(progressAmount * step, fillMask.SizeDelta.Y);

    void UpdateStageRewards()
    {
        // A reward turns complete when the progress reaches its stage number: at 2.25 those of
        // stages 1 and 2 are complete, that of stage 3 is not.
        foreach (var view in stageRewards)
            view.DrawView(progressAmount >= view.stageIndex);
    }

    void DrawDelimiters(int length)
    {
        // Existing rewards mean that the marks still stand, and both are kept. Without rewards the
        // marks are rebuilt on each draw.
        if (stageRewards.Count > 0)
            return;
        ClearDelimiters();
        // A name longer than four characters loses its last four, so "mark.png" becomes "mark"; a
        // shorter one is used whole.
        var sprite = UIAssets.GetFrame(
            _layout!.delimiterTextureName.Length > 4 ? _layout.delimiterTextureName[..^4] : _layout.delimiterTextureName
        );
        // There is one mark fewer than stages, as the goal stands at the end of the last; a chain
        // of one stage gets none.
        for (var i = 0; i < length - 1; i++)
        {
            var node = Ui.Image(out _, sprite).Sized(16, BAR_HEIGHT + 12);
            node.Name = "Delimiter " + i;
            node.SetParent(delimiterContainer);
            node.SetAnchors(new(0, 1), new(0, 1));
            node.Pivot = new(0, 1);
            // Eight is half the mark's width and centres it on the end of its stage: at a step of
            // 232 the first mark reaches from 224 to 240.
            node.AnchoredPosition = new(step * (i + 1) - 8, 0);
            delimiters.Add(node);
            // Adding the eight back passes on the mark's centre, not its left edge.
            DrawStageReward(i + 1, (int)(node.AnchoredPosition.X + 8));
        }
    }

    void DrawStageReward(int stage, float x)
    {
        // The layout can switch stage rewards off or hold none for this stage; the mark then
        // stands alone.
        if (_layout is not { hasStageRewards: true } || _layout.GetStageReward(stage) is not { } data)
            return;
        var view = Templates.Create<StageRewardView>();
        view.Init(data);
        view.Node.SetParent(delimiterContainer);
        view.UiNode.SetAnchors(new(0, 1), new(0, 1));
        view.UiNode.Pivot = new(0, 1);
        // Half the view's width is taken off to centre it on the mark: a view 64 wide at 232
        // starts at 200.
        view.UiNode.AnchoredPosition = new(x - view.UiNode.SizeDelta.X / 2, view.UiNode.SizeDelta.Y / 2 - 23);
        stageRewards.Add(view);
    }

    void ClearDelimiters()
    {
        // Rewards are only made along with a mark, so without marks there are no rewards to
        // destroy either.
        if (delimiters.Count == 0)
            return;
        stageRewards.ForEach(view => view.Node.Destroy());
        stageRewards.Clear();
        delimiters.ForEach(node => node.Destroy());
        delimiters.Clear();
    }

    /// <summary>
    /// The fill is cut rather than scaled: its picture keeps the full width inside a clipped box,
    /// and DrawFill changes only the width of that box.
    /// </summary>
    public static UiNode Build(out QuestUnlockerProgressView view)
    {
        view = new();
        return Ui.Box(
                "Progress",
                Kit.Picture(out view.progressBgr, PROGRESS_WIDTH, BAR_HEIGHT).Pin(Place.Left, 20, 0),
                Ui.Box("Fill", Kit.Picture(out view.fill, PROGRESS_WIDTH, BAR_HEIGHT).Pin(Place.Left))
                    .Clipped()
                    .Pin(Place.Left, 20, 0)
                    .Sized(PROGRESS_WIDTH, BAR_HEIGHT)
                    .Ref(out view.fillMask),
                Kit.Picture(out view.glow, PROGRESS_WIDTH, BAR_HEIGHT).Pin(Place.Left, 20, 0).NoHits(),
                Ui.Box("Marks")
                    .Pin(Place.TopLeft, 20, -20)
                    .Sized(PROGRESS_WIDTH, BAR_HEIGHT)
                    .Ref(out view.delimiterContainer),
                QuestUnlockerGoalReward.Build(out view.goalRewardView).Pin(Place.Right, -10, 0)
            )
            .Sized(1300, 110)
            .With(view);
    }
}

/// <summary>The goal at the end of the bar, which shines once its picture is there.</summary>
public class QuestUnlockerGoalReward : InteractiveImageLoader
{
    ShineEffectView light = null!;
    CharacterUnlockerEventLayout? _layout;

    public CharacterUnlockerEventLayout? layout
    {
        set
        {
            // Cleared at once, so the last layout's goal does not stay in view until DrawView
            // loads the new one.
            if (_layout != null && _layout != value)
                ClearImages();
            _layout = value;
        }
    }

    public override void Init()
    {
        base.Init();
        // Removed before it is added, so a repeated Init does not start the shine twice for one
        // loaded picture.
        onLoadComplete.Remove(light.Show);
        onLoadComplete.Add(light.Show);
    }

    public void DrawView() => LoadImage(_layout?.progressRewardUrl);

    public void ClearImages() => ClearImage();

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        ShowHint();
    }

    protected override IHintView CreateHint() => Templates.Create<HintTextView>();

    /// <summary>
    /// Relies on hint being the HintTextView from CreateHint; another type would fail the cast.
    /// Without a layout the text is null.
    /// </summary>
    protected override void InitHint() => ((HintTextView)hint!).Init(null, _layout?.goalHintDescription);

    public static UiNode Build(out QuestUnlockerGoalReward view)
    {
        // The rays go through a local because view is not assigned until the picture after them is
        // built, so its light field cannot be filled yet.
        var node = Ui.Box("Goal", Kit.Rays(out var rays, 170), Kit.ClickablePicture(out view, 110).Named("Goal"));
        view.light = rays;
        return node.Sized(110);
    }
}

/// <summary>A stage reward on the bar: its active picture until the stage is done, its complete one after.</summary>
public class StageRewardView : InteractiveUIComponent
{
    ImageLoader activeImage = null!;
    ImageLoader completeImage = null!;
    StageRewardData? data;

    /// <summary>
    /// Zero until Init has brought the data, and a progress of zero already reaches that;
    /// DrawStageReward calls Init before it lists the view.
    /// </summary>
    public int stageIndex => data?.stage ?? 0;

    public void Init(StageRewardData value)
    {
        Init();
        data = value;
    }

    public void DrawView(bool completed)
    {
        // Both pictures share one box, so the one that no longer applies is emptied before the
        // other is loaded.
        if (completed)
        {
            activeImage.ClearImage();
            completeImage.LoadImage(data?.completeIconUrl);
        }
        else
        {
            completeImage.ClearImage();
            activeImage.LoadImage(data?.activeIconUrl);
        }
    }

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        ShowHint();
    }

    protected override IHintView CreateHint() => Templates.Create<HintTextView>();

    /// <summary>
    /// Needs the HintTextView that CreateHint makes; the text is null while there is no data.
    /// </summary>
    protected override void InitHint() => ((HintTextView)hint!).Init(null, data?.hintText);

    [Template("Prefabs/Windows/QuestUnlocker/StageRewardView")]
    Node Build() =>
        Ui.Box("Stage reward", Kit.Picture(out activeImage, 64), Kit.Picture(out completeImage, 64))
            .Sized(64)
            .Hittable();
}

/// <summary>A hint of a text alone.</summary>
public class HintTextView : HintBaseView
{
    [Template("Prefabs/Hints/HintViews/HintTextView")]
    Node Build() => Kit.Hint(this);
}

/// <summary>The configuration of the basic unlocker window; it adds nothing.</summary>
[LibraryType("quest_unlocker_character")]
public class QuestUnlockerCharacterWindowConfig(RawWindowConfigData data) : WindowConfigData(data);
