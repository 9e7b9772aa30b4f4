/*
 * Connects a building's window to its list of plans, with the farm model as the source of both
 * plans and processing state. Init and InitParameters subscribe, DrawContent fills the list, and
 * later state changes refresh only the processing status. Subclasses must have planLoader in place
 * by the time base.Init returns, since Init uses it next.
 */
namespace Furrowdale.Objects.Production;

/// <summary>What the windows of all buildings with plans share: the plan list, and the building's random rewards.</summary>
public abstract class PlanWindow : UpgradableObjectWindow
{
    protected PlanLoader planLoader = null!;
    protected UseRandomView? useRandomView;

    protected FarmModel farm => (FarmModel)target;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        ListenForLife(planLoader.ingredientClickSignal, resourceId => farm.FindProduction(resourceId));
    }

    protected override void InitParameters()
    {
        planLoader.SetObjectLibraryId(farm.libraryId);
        Listen(farm.updatePlansProcessingStatus, OnUpdatePlansProcessingStatus);
    }

    protected override void DrawContent()
    {
        planLoader.Draw(farm.GetPlanModels(), farm.GetActivePlan());
        OnUpdatePlansProcessingStatus();
        DrawUseRandomView();
        DrawUpgradeButton(farm.HasUpgrade());
        // Comes after Draw, since the list must hold the plans before it can move to one of them.
        ShowTargetPlan();
    }

    protected override void UpdateUI() => ShowTargetPlan();

    protected override void OnObjectStateChange() => OnUpdatePlansProcessingStatus();

    protected override void MainMouseWheel(int delta) => planLoader.OnMouseWheel(delta);

    protected virtual void DrawUseRandomView() => useRandomView?.Init(farm.useRandom, "user-random-reward-small");

    protected virtual void OnUpdatePlansProcessingStatus() => planLoader.UpdateProcessingStatus(farm.isProcessing);

    void ShowTargetPlan() => planLoader.ShowPlan(((WindowModelWithPlans)model).targetPlan);
}

/// <summary>The window of a building that makes one plan at a time. It closes when a cycle begins or ends.</summary>
public abstract class SinglePlanWindow : PlanWindow
{
    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        ListenForLife(planLoader.closeSignal, Close);
    }

    protected override void InitParameters()
    {
        base.InitParameters();
        // Listens to the building's timer in addition to the list's own closeSignal, so the window
        // also closes when the timer triggers without a tap.
        Listen(farm.GetTimer().triggerSignal, Close);
    }
}
