/*
 * Swaps the open stage's list for one of completed quests. The inherited Init sets the title and
 * calls this InitList, so stageLoader is never made here and DrawItem must use completedLoader.
 */
namespace Furrowdale.Seasons;

/// <summary>A stage in the completed tasks window: its finished tasks.</summary>
public class SeasonStageCompletedItem : SeasonStageItem
{
    public new const string TEMPLATE = "Prefabs/Items/Season/SeasonStageCompletedItem";

    SeasonStageCompletedItemLoader? completedLoader;

    protected override void InitList() => TaskList(ref completedLoader, SeasonGlobalTaskQuestModel.COMPLETED_ITEM_TYPE);

    public override void DrawItem() => completedLoader!.Show([.. model.GetCompletedQuests()]);

    [Template(TEMPLATE)]
    Node Build() => StageFace();
}
