/*
 * Draws a running chain for the event window. The window calls the plain Init, then the Init that
 * takes the unlocker and layout, then DrawView, and goes through all three again when the
 * unlocker's state changes. The stage's item comes from the quest's Render, which keeps it between
 * calls; activeItem remembers the one on show, so it is swapped only when another comes back.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>The bar over the chain and the stage at hand.</summary>
public class EventQuestUnlockerCharacterActiveView : UIComponent
{
    /// <summary>
    /// The bar, and under it room for a stage whose first condition is the larger card, with the claim button that
    /// takes the place of its rewards' words once it is done.
    /// </summary>
    public const float HEIGHT = 900;
    /// <summary>
    /// 900 - 120 = 780 for the stage, which leaves 120 for the bar and the gap of 10 between them.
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
        // An item that is already destroyed is only forgotten. Destroying a live one makes the
        // quest's next Render build a new one.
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
        if (unlocker?.activeQuest is not { } quest)
            return;
        quest.ShowViewDialog();
        if (quest.Render(QuestUnlockerQuestModel.EVENT_ITEM) is not EventQuestUnlockerWindowItem item)
            return;
        // Titles and parent are set only when the item changes; the same stage keeps its item in
        // place.
        if (item != activeItem)
        {
            RemoveActiveItem();
            activeItem = item;
            item.SetRewardsTitle(layout!.rewardTitle);
            item.DrawRewardDescription(layout.rewardDescription);
            item.Node.SetParent(itemPlace);
        }
        // Runs for a kept item too, so that it shows the quest's present state.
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
