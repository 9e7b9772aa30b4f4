namespace Furrowdale.Seasons;

/// <summary>A task of a daily slot: taken away by the server once rewarded, when its points still fly.</summary>
[ItemView<SeasonDailyTaskQuestModel>(SeasonQuestModel.ITEM_TYPE)]
public class SeasonDailyTaskQuestItem : SeasonTaskQuestItem
{
    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        if (quest is SeasonDailyTaskQuestModel daily)
            Listen(daily.removeQuestSignal, OnQuestRemoved);
    }

    void OnQuestRemoved()
    {
        if (quest.isCompleted || quest.isArchived)
            StartRewardAnimation();
    }

    [Template("Prefabs/Items/Season/SeasonDailyTaskQuestItem")]
    Node Build() => TaskFace().With(this);
}
