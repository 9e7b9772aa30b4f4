/*
 * Switches between two views of one unlocker by whether its chain is completed. AfterModelSet and
 * AfterSetTarget supply the typed model and unlocker, and DrawContent then draws the background
 * and picks the view. Later state changes redraw the active view or, once the chain is completed,
 * close the window. LetGoOfTarget empties the views and drops both references, after which the
 * draw methods return early.
 */
namespace Furrowdale.Objects.QuestObjects;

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
        // The offset has to be in the config before the base Init receives it.
        config.commentatorOffset = commentatorController.commentatorOffset;
        base.Init(config);
        completeStateView.Init();
    }

    public override void OnAnimationEnd()
    {
        base.OnAnimationEnd();
        // Commentators wait for the end of the opening animation, and a completed chain gets none.
        if (windowModel == null || targetUnlocker is { isChainCompleted: true })
            return;
        commentatorController.commentatorsData = windowModel.layout.commentators;
        commentatorController.DrawCommentators();
    }

    protected override void AfterModelSet()
    {
        // Cast before the base call, so that anything drawn from there finds windowModel set. A
        // model of another type gives null, and DrawContent then draws nothing.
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
            completeStateView.visible = false;
            DrawActiveState();
        }
    }

    protected override void OnObjectStateChange()
    {
        // A chain that completes while the window is open closes it; the closing view is drawn
        // only through DrawContent, as when the window is opened on a completed unlocker.
        if (targetUnlocker is { isChainCompleted: true })
            Close();
        else
            DrawActiveState();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(completeStateView.closeSignal, Close);
        commentatorController.ShowActionComment(QUEST_UNLOCKER_SHOW_WINDOW);
    }

    protected override void LetGoOfTarget()
    {
        backgroundImage.ClearImage();
        commentatorController.ClearCommentators();
        // Takes the stage's item out and destroys it, so the quest builds a new one for the next
        // window.
        activeStateView.Clear();
        (windowModel, targetUnlocker) = (null, null);
    }

    void DrawActiveState()
    {
        if (windowModel == null || targetUnlocker == null)
            return;
        activeStateView.visible = true;
        // The plain Init shows and prepares the bar, and the second hands over the unlocker and
        // layout. Both come before DrawView, which draws nothing while it has no unlocker.
        activeStateView.Init();
        activeStateView.Init(targetUnlocker, windowModel.layout);
        activeStateView.DrawView();
    }

    void DrawCompleteState()
    {
        // The active view gives up its bar images and stage item before it is hidden, so they do
        // not linger behind the closing view.
        activeStateView.Clear();
        activeStateView.visible = false;
        commentatorController.ClearCommentators();
        completeStateView.visible = true;
        // DrawContent, the only caller, has already returned if windowModel is null.
        completeStateView.DrawView(windowModel!.layout);
    }

    /// <summary>
    /// The picture and the two views are stretched over the same box of 1364 by 900, so just one
    /// view may be visible at a time; the closing view starts hidden. The window's height is 900 +
    /// 152 = 1052.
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
