/*
 * Draws an open stage's title and its quests, and passes on the quests' wish to fly their points.
 * Init must run before DrawItem, as it makes the list through InitList, which a subclass may
 * override to use another.
 */
namespace Furrowdale.Seasons;

/// <summary>An open stage: its title and its open tasks.</summary>
public class SeasonStageItem : SeasonStageBaseItem
{
    public const string TEMPLATE = "Prefabs/Items/Season/SeasonStageItem";

    SeasonStageItemLoader? stageLoader;

    public override void Init(SeasonGlobalTaskStageModel model)
    {
        base.Init(model);
        InitList();
        label.text = Library.Translate(model.alias);
    }

    protected virtual void InitList()
    {
        // TaskList alone would keep the loader, but the forwarding below would be added again at
        // each Init.
        if (stageLoader != null)
            return;
        TaskList(ref stageLoader, SeasonQuestModel.ITEM_TYPE);
        stageLoader!.animateRewardSignal.Add(animateRewardSignal.Invoke);
    }

    public override void DrawItem() => stageLoader!.Show([.. model.GetQuests().OfType<IRenderableItem>()]);

    [Template(TEMPLATE)]
    Node Build() => StageFace();
}
