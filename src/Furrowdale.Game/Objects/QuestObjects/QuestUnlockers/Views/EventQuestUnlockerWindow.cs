/*
 * Draws an event unlocker's window in one of two states, chosen by whether its chain is completed.
 * The window takes its typed model and target from the base class, then DrawContent hands the
 * layout either to the active view or to the closing view, which share the same box. The active
 * view passes the unlocker on to the progress bar and asks the current quest for the item of its
 * stage. A later state change redraws the active view or closes the window. The closing view only
 * raises closeSignal, which the window listens to while a target is set.
 */
namespace Furrowdale.Quests.Objects;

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
    /// <summary>
    /// Null until a model of this type is set and again after RemoveTargetListeners, so the draw
    /// methods check it together with targetUnlocker before they read the layout.
    /// </summary>
    EventQuestUnlockerCharacterWindowModel? windowModel;
    QuestUnlockerModel? targetUnlocker;

    public override void Init(WindowConfigData config)
    {
        // Set before base.Init, so the config already carries the offset when the base class works
        // with it.
        config.commentatorOffset = commentatorController.commentatorOffset;
        base.Init(config);
        completeStateView.Init();
    }

    public override void OnAnimationEnd()
    {
        base.OnAnimationEnd();
        // Commentators wait for the end of the opening animation, and a chain already completed
        // gets none, since its closing view is drawn without them.
        if (windowModel == null || targetUnlocker is { isChainCompleted: true })
            return;
        commentatorController.commentatorsData = windowModel.layout.commentators;
        commentatorController.DrawCommentators();
    }

    protected override void AfterModelSet()
    {
        // The typed model is stored before the base call, so whatever the base runs from there
        // already finds it. A model of another type gives null, and nothing is drawn.
        windowModel = model as EventQuestUnlockerCharacterWindowModel;
        base.AfterModelSet();
    }

    protected override void AfterSetTarget() => targetUnlocker = target as QuestUnlockerModel;

    protected override void DrawContent()
    {
        if (windowModel == null || targetUnlocker == null)
            return;
        backgroundImage.LoadImage(windowModel.layout.backgroundUrl);
        if (targetUnlocker.isChainCompleted)
            DrawCompleteState();
        else
        {
            // Hides the closing view before the stage is drawn, since both are stretched over the
            // same box.
            completeStateView.visible = false;
            DrawActiveState();
        }
    }

    /// <summary>
    /// A chain that completes while the window is open closes it. The closing view is reached only
    /// through DrawContent, when the window is drawn for a chain that is already done.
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
        // Remove before Add keeps a single Close handler if the window is put on the stage again
        // without its target having been let go.
        completeStateView.closeSignal.Remove(Close);
        completeStateView.closeSignal.Add(Close);
        commentatorController.ShowActionComment(QUEST_UNLOCKER_SHOW_WINDOW);
    }

    protected override void RemoveTargetListeners()
    {
        // Images, handler, commentators and stage item are released before the model and the
        // target are set to null, after which the draw methods do nothing.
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
        // The order matters: the plain Init readies the progress bar, the second stores the
        // unlocker and gives the bar its layout, and DrawView uses both.
        activeStateView.Init();
        activeStateView.Init(targetUnlocker, windowModel.layout);
        activeStateView.DrawView();
    }

    void DrawCompleteState()
    {
        activeStateView.Clear();
        activeStateView.visible = false;
        commentatorController.ClearCommentators();
        completeStateView.visible = true;
        // DrawContent, the only caller, has already returned if windowModel is null.
        completeStateView.DrawView(windowModel!.layout);
    }

    /// <summary>
    /// The three layers share a box of 1364 by 900, and the window is 900 + 152 = 1052 high around
    /// it. The closing view starts hidden, and the out arguments fill the fields that Init and the
    /// draw methods rely on.
    /// </summary>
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
    /// <summary>
    /// The bar, and under it room for a stage whose first condition is the larger card, with the claim button that
    /// takes the place of its rewards' words once it is done.
    /// </summary>
    public const float HEIGHT = 900;
    /// <summary>
    /// 900 - 120 = 780, which leaves 120 above the stage for the bar.
    /// </summary>
    const float STAGE_HEIGHT = HEIGHT - 120;

    QuestUnlockerProgressView progressView = null!;
    UiNode itemPlace = null!;
    /// <summary>
    /// The item now in itemPlace, kept so that a redraw can tell whether the quest gives the same
    /// item or a new one.
    /// </summary>
    EventQuestUnlockerWindowItem? activeItem;
    CharacterUnlockerEventLayout? layout;
    QuestUnlockerModel? unlocker;

    public override void Init()
    {
        base.Init();
        progressView.visible = true;
        progressView.Init();
    }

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
        // An item that was already destroyed elsewhere is only forgotten, not cleared and
        // destroyed a second time.
        if (activeItem is { IsDestroyed: false })
        {
            activeItem.Clear();
            activeItem.Node.Destroy();
        }
        activeItem = null;
    }

    public void Clear()
    {
        RemoveProgress();
        RemoveActiveItem();
    }

    void DrawStage()
    {
        // Without an active quest nothing changes, and an item drawn earlier stays in place.
        if (unlocker?.activeQuest is not { } quest)
            return;
        // Asked on each draw of the stage, before the item is rendered, and not only when the item
        // changes.
        quest.ShowViewDialog();
        if (quest.Render(QuestUnlockerQuestModel.EVENT_ITEM) is not EventQuestUnlockerWindowItem item)
            return;
        // Only a new item replaces the old one and gets the reward texts and a parent. If Render
        // gives back the same instance, it skips to DrawItem, as removing it here would destroy
        // the very item about to be drawn.
        if (item != activeItem)
        {
            RemoveActiveItem();
            activeItem = item;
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

    public Signal closeSignal { get; } = new();

    public override void Init()
    {
        base.Init();
        button.SetLabel(Translator.Translate("ui_btn_understand"));
        // Init may run more than once; taking the handler off first keeps one click from raising
        // closeSignal twice.
        button.onClick.Remove(closeSignal.Invoke);
        button.onClick.Add(closeSignal.Invoke);
    }

    public void DrawView(CharacterUnlockerEventLayout layout)
    {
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
