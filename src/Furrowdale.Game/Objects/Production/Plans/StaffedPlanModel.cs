/*
 * Scales a plan by its chosen workers and checks, before a start, that they are present and able
 * to work.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A plan of which each worker makes a batch of their own, so that their number multiplies cost and yield.</summary>
public abstract class StaffedPlanModel(IUserData userData, PlanData planData, ObjectTimerBehavior timerBehavior)
    : PlanModelBase(userData, planData, timerBehavior)
{
    public List<CharacterModel>? selectedWorkers { get; set; }

    public void SetWorkerCount(int workerCount)
    {
        UpdateRewardAmount(workerCount);
        UpdateCostAmount(workerCount);
    }

    public override bool CheckWorkerSelected()
    {
        if (selectedWorkers is [_, ..])
            return true;
        userData.uiModel.ShowErrorNotification(Translator.Translate("ui_notification_select_worker"));
        return false;
    }

    /// <summary>
    /// Null means no choice was handed over, and passes here; CheckWorkerSelected refuses both null
    /// and an empty list.
    /// </summary>
    public override bool IsPossibleToStartWork(bool withNotify) =>
        selectedWorkers == null
        || userData.locationHandler.workerController!.IsCharactersCanStartWork(selectedWorkers, cycleTime, withNotify);

    /// <summary>
    /// Never below 1, so a plan without workers still shows one batch: 0 gives 1, 3 gives 3.
    /// </summary>
    void UpdateRewardAmount(int workerCount) => reward.deltaMultiplier = Math.Max(1, workerCount);

    void UpdateCostAmount(int workerCount) =>
        ingredients.ForEach(cost => cost.deltaMultiplier = Math.Max(1, workerCount));
}
