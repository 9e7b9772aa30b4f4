namespace Furrowdale.Seasons;

/// <summary>
/// Takes the rewards of finished season tasks: their points bring the season on. The tasks are marked until their
/// records come, so that no second claim follows the first; a refusal frees them.
/// </summary>
public class SeasonTakeTasksRewardsCommand(SeasonModel season, List<QuestModel> quests)
    : SeasonCommand(
        CommonCommandTypes.SEASON_TAKE_TASKS_REWARDS,
        season,
        ("quest_ids", quests.ConvertAll(quest => quest.instanceId))
    )
{
    public List<int> questIds { get; } = quests.ConvertAll(quest => quest.instanceId);

    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        quests.ForEach(quest => quest.isProcessing = false);
    }

    // The tasks tab too: the task taken moves among those done, and its slot rests.
    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        season.updateCategorySignal.Invoke(SeasonCategoryName.REWARD);
        season.updateCategorySignal.Invoke(SeasonCategoryName.TASK);
    }
}
