/*
 * Draws the basic unlocker's window: the goal above, the current stage below. AfterModelSet stores
 * the typed model and target, DrawContent draws the goal and then DrawStage, and LetGoOfTarget
 * drops both references. The stage item is kept between draws and replaced only when the quest
 * renders another one.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The basic unlocker window: the goal with its picture, and the stage at hand.</summary>
[Window("quest_unlocker_character")]
public class QuestUnlockerCharacterWindow : ObjectWindow
{
    UiNode content = null!;
    GoalView goalView = null!;
    QuestUnlockerCharacterWindowModel? windowModel;
    QuestUnlockerModel? targetUnlocker;
    QuestUnlockerWindowItem? activeItem;

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        windowModel = model as QuestUnlockerCharacterWindowModel;
        targetUnlocker = target as QuestUnlockerModel;
    }

    protected override void LetGoOfTarget() => (windowModel, targetUnlocker) = (null, null);

    protected override void DrawContent()
    {
        if (windowModel == null || targetUnlocker == null)
            return;
        goalView.SetUnlockerConfig(windowModel.layout);
        goalView.Render();
        DrawStage();
    }

    void DrawStage()
    {
        if (targetUnlocker!.activeQuest is not { } quest)
            return;
        var item = quest.Render(QuestUnlockerQuestModel.BASIC_ITEM) as QuestUnlockerWindowItem;
        // A render of another type leaves the present item on screen.
        if (item == null)
            return;
        // For a new item the old one is cleared and destroyed first, the view dialog is shown, and
        // the fixed texts are set once. The same item goes straight to DrawItem.
        if (item != activeItem)
        {
            if (activeItem is { IsDestroyed: false })
            {
                activeItem.Clear();
                activeItem.Node.Destroy();
            }
            quest.ShowViewDialog();
            activeItem = item;
            item.Node.SetParent(content);
            item.Node.Scale = Vector2.One;
            var layout = windowModel!.layout;
            // The text is the translated stage alias, then progress over length: progress 2 in a
            // chain of 5 ends in "2/5".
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
