/*
 * Turns a resource, a plan or a plan id into an action that brings the player to this building.
 * The getters wrap their choice in a function and hand it to GetShowPlanAction, which looks at the
 * location, then at construction, and only then asks GetConstructedShowPlanAction for the window.
 * FindProduction skips those checks and goes by the main action. RegisterProduction and
 * UnregisterProduction keep the resource helper informed about the building.
 */
namespace Furrowdale.Objects.Production;

// Leading the player to a plan: one that makes a resource, one that spends it, or one that a quest names.
public partial class FarmModel : IResourceSpendObject
{
    public override List<int> GetProductionResourceIds() => planController?.GetProductionResourceIds() ?? [];

    public override List<int> FilledWithResourceIds() => GetActivePlan() is { } plan ? [plan.reward.resourceId] : [];

    public override IAction? GetProductionAction(List<GameResource> resources) =>
        GetShowPlanAction(() => FindPlanThatMakes(resources));

    public IAction GetSpendAction(PlanModelBase plan) => GetShowPlanAction(() => plan);

    public IAction GetShowPlanByIdAction(int planId) => GetShowPlanAction(() => GetPlanModelById(planId));

    public IAction GetShowPlanAction(Func<PlanModelBase?> getPlan)
    {
        // The callback builds the action anew, so the location, the state of the building and
        // getPlan are looked at again when it runs.
        if (!isOnActiveLocation)
            return new ShowUserLocationPopupAction([locationId], userData, () => GetShowPlanAction(getPlan).Execute());
        var buildWindow = GetShowBuildWindowAction();
        var final = buildWindow ?? GetConstructedShowPlanAction(getPlan);
        // The plan window clears other windows itself, so they are closed here just for the build
        // window or when nothing opens. A busy farm gives a null final: windows close and the
        // arrow points at the building.
        return new ActionContainer(
            buildWindow != null || final == null ? new CloseAllWindowAction(userData.uiModel) : null,
            new ShowObjectOnMapAction(this, showPointerArrow: final is not ShowWindowAction),
            final
        );
    }

    /// <summary>Shows where an ingredient comes from: another plan of this building if possible.</summary>
    public void FindProduction(int resourceId)
    {
        if (resourcesHandler.GetResource(resourceId) is not { } resource)
            return;
        // A full farm, or one with a feed menu, has another main action and falls through to the
        // resource's own. A busy farm without that menu still opens its window.
        if (GetMainAction() is FarmShowWindowAction show && FindPlanThatMakes([resource]) is { } plan)
            show.WithTargetPlan(plan).Execute();
        else
            resource.GetProductionAction()?.Execute();
    }

    public List<SpendUnit> GetSpendUnits(int resourceId, int spendAmount) =>
        [
            .. GetPlanModels()
                .Where(plan => plan.HasIngredient(resourceId))
                .SelectMany(plan => CreateSpendUnits(plan, resourceId)),
        ];

    public void RegisterProduction()
    {
        // A ghost has no planController and is left out. UpdateFarmProperties and ChangePlans both
        // end up here, so AddProduction can get the same building repeatedly.
        if (isActive && planController != null)
            userData.resourceHelper.AddProduction(this);
    }

    public void UnregisterProduction()
    {
        if (isActive && planController != null)
            userData.resourceHelper.RemoveProduction(this);
    }

    /// <summary>Opens the window on the plan; null if the building is in no state for that.</summary>
    protected virtual IAction? GetConstructedShowPlanAction(Func<PlanModelBase?> getPlan) =>
        isBusy ? null : (GetMainAction() as FarmShowWindowAction)?.WithTargetPlan(getPlan());

    protected virtual IEnumerable<FarmSpendUnit> CreateSpendUnits(PlanModelBase plan, int resourceId) =>
        [new(this, plan, SpendUnit.GetCostAmount(resourceId, plan.ingredients), userData)];

    PlanModelBase? FindPlanThatMakes(List<GameResource> resources) =>
        planController?.GetPlansByResults(resources).FirstOrDefault();
}
