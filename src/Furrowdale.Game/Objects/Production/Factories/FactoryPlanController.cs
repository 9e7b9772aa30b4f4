/*
 * Keeps each plan's worker count and readiness in step with either the server's count or the
 * player's choice. UpdatePlanModel applies the stored workerCount, and UpdatePlansReward overrides
 * it with the number it is given.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A factory's plans, whose amounts follow the number of workers.</summary>
public class FactoryPlanController(ObjectTimerBehavior timerBehavior, IUserData userData)
    : PlanControllerBase(timerBehavior, userData)
{
    /// <summary>How many work here according to the server.</summary>
    public int workerCount { private get; set; }
    public List<CharacterModel>? selectedWorkers { private get; set; }

    public void UpdatePlansReward(int workers)
    {
        foreach (var plan in planModels.Cast<FactoryPlanModel>())
        {
            plan.SetWorkerCount(workers);
            // Needs a worker and no running plan: 2 workers with activePlanId 0 give true, while 0
            // workers, or 2 with activePlanId 7, give false.
            plan.canStart = workers > 0 && activePlanId == 0;
            plan.selectedWorkers = selectedWorkers;
        }
    }

    public override void Clear()
    {
        base.Clear();
        selectedWorkers = null;
    }

    protected override PlanModelBase CreatePlanModel(PlanData data) =>
        new FactoryPlanModel(userData, data, timerBehavior);

    protected override void UpdatePlanModel(PlanModelBase plan, bool startEnabled)
    {
        // Runs after the base update and sets the count alone; selectedWorkers on the plan is left
        // as it was.
        base.UpdatePlanModel(plan, startEnabled);
        ((FactoryPlanModel)plan).SetWorkerCount(workerCount);
    }
}

/// <summary>A plan that needs at least one worker.</summary>
public class FactoryPlanModel(IUserData userData, PlanData planData, ObjectTimerBehavior timerBehavior)
    : StaffedPlanModel(userData, planData, timerBehavior)
{
    protected override string GetCostsTarget() => CostTarget.FACTORY_PLAN;
}
