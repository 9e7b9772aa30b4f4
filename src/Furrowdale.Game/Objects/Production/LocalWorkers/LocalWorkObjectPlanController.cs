/*
 * Passes the choice of the building's own worker on to its plans. SetLocalWorker stores whether
 * there is a worker and updates each plan model, which CreatePlanModel supplies in the matching
 * type.
 */
namespace Furrowdale.Objects.Production;

/// <summary>The plans of a workshop, which can start only while its own worker is at hand.</summary>
public class LocalWorkObjectPlanController(ObjectTimerBehavior timerBehavior, IUserData userData)
    : PlanControllerBase(timerBehavior, userData)
{
    public bool hasSelectedWorkers { get; private set; }

    public void SetLocalWorker(LocalWorkerModel? worker)
    {
        hasSelectedWorkers = worker != null;
        // The cast throws on any other plan type, so CreatePlanModel must go on returning
        // LocalWorkObjectPlanModel.
        foreach (var plan in planModels.Cast<LocalWorkObjectPlanModel>())
        {
            // Worked out at the time of the call: a worker must be there and no plan active, which
            // is id 0. After activePlanId changes, this value holds until it is set again.
            plan.canStart = hasSelectedWorkers && activePlanId == 0;
            plan.selectedWorkers = worker == null ? null : [worker];
        }
    }

    public override void Clear()
    {
        base.Clear();
        hasSelectedWorkers = false;
    }

    protected override PlanModelBase CreatePlanModel(PlanData data) =>
        new LocalWorkObjectPlanModel(userData, data, timerBehavior);
}

public class LocalWorkObjectPlanModel(IUserData userData, PlanData planData, ObjectTimerBehavior timerBehavior)
    : StaffedPlanModel(userData, planData, timerBehavior);
