/*
 * Draws in two steps: DrawItem resets the row to a neutral state, then DailyTaskItem picks one
 * Render method to suit the quest. The tick, cross and buttons belong to the
 * DailyTaskButtonContainer that the template passes to Frame.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>
/// A day quest's condition: its icon, text and progress, with a skip button priced at the rest of it; a tick once
/// done, a cross once the day failed.
/// </summary>
[ItemView<QuestConditionModel>(ITEM_TYPE)]
public class DailyTaskConditionItemBase : QuestConditionItemBase
{
    public const string ITEM_TYPE = "daily-task-condition-item";
    public new const float WIDTH = 1260;

    /// <summary>
    /// Init already reads this, so a template framed with other buttons throws there rather than at
    /// the first draw.
    /// </summary>
    protected DailyTaskButtonContainer dailyTaskConditionButtonContainer =>
        questConditionButtonContainer as DailyTaskButtonContainer
        ?? throw new InvalidOperationException("The row of a daily task's condition needs a daily task's buttons.");

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        dailyTaskConditionButtonContainer.HideIcons();
    }

    public override void DrawItem()
    {
        base.DrawItem();
        // Undoes an earlier complete or expired drawing, which left an icon on and the title
        // hidden.
        dailyTaskConditionButtonContainer.HideIcons();
        dailyTaskConditionButtonContainer.visible = true;
        title?.visible = true;
    }

    public void RenderActiveState() => dailyTaskConditionButtonContainer.DrawActiveState();

    public void RenderCompleteState()
    {
        dailyTaskConditionButtonContainer.ShowCompleteIcon();
        dailyTaskConditionButtonContainer.Clear();
        title?.visible = false;
    }

    /// <summary>
    /// The cross replaces the title, and DrawExpiredState hides the skip and help buttons.
    /// </summary>
    public void RenderExpiredState()
    {
        dailyTaskConditionButtonContainer.ShowCrossIcon();
        title?.visible = false;
        dailyTaskConditionButtonContainer.DrawExpiredState();
    }

    [Template("Prefabs/Controls/Item/DailyTask/DailyTaskConditionItemBase")]
    Node Build() =>
        Frame(new DailyTaskButtonContainer()).Sized(DailyTaskConditionItemBase.WIDTH, DailyTaskItem.HEIGHT - 20);
}
