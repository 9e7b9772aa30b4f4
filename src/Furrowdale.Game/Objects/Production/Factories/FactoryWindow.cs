/*
 * Joins a list of plans to a worker picker for one factory. A change of workers goes to the chance
 * view, then through the factory to the plans, and last to a redraw of the list. A change of plan
 * goes the other way and gives the selector a new cycle time.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A factory's plans over the choice of workers, whose number multiplies the amounts and the odds.</summary>
[Window("factory")]
public class FactoryWindow : SinglePlanWindow
{
    WorkerSelector characterSelector = null!;
    UseRandomWithChanceView chanceView = null!;
    PlanWorkersPicker workers = null!;

    FactoryModel factory => (FactoryModel)target;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        useRandomView = chanceView;
        workers = new(characterSelector, OnWorkersChange);
        ListenForLife(planLoader.changePlanSignal, plan => characterSelector.SetWorkCycleTime(plan.cycleTime));
    }

    protected override void InitParameters()
    {
        base.InitParameters();
        workers.Attach(factory);
        // A plan already running sets the cycle time here, without waiting for the player to
        // change plans.
        if (factory.GetActivePlan() is { } plan)
            characterSelector.SetWorkCycleTime(plan.cycleTime);
    }

    protected override void DrawContent()
    {
        var working = factory.GetWorkingCharacters();
        workers.Draw(working, factory.workerCapacity, isOpen: !factory.isBusy);
        base.DrawContent();
        // On opening, the odds follow those already at work and appear without animation;
        // OnWorkersChange animates them later.
        chanceView.UpdateChance(working.Count, withAnimation: false);
        workers.ShowCharacters((StaffedWindowModel)model);
    }

    protected override void UpdateUI()
    {
        base.UpdateUI();
        workers.ShowCharacters((StaffedWindowModel)model);
    }

    protected override bool SupportMouseWheel(int delta) => characterSelector.OnWheel(delta);

    protected override void LetGoOfTarget()
    {
        base.LetGoOfTarget();
        // Drops the unsaved choice from the plans, so their amounts again match the server's
        // count. The null checks allow for a window with no factory or no picker yet.
        factory?.ResetPlansUpdate();
        workers?.Detach();
    }

    void OnWorkersChange()
    {
        chanceView.UpdateChance(characterSelector.GetSelectedWorkerCount(), withAnimation: true);
        // Passes a copy, so the factory's list is separate from the selector's. The redraw must
        // follow, as it shows the amounts this call updates.
        factory.UpdatePlansReward([.. characterSelector.selectedWorkers]);
        planLoader.RedrawLoader();
    }

    [Template("Prefabs/Windows/ObjectWindow/UpgradableObjectWindow/FactoryWindow")]
    Node Build() =>
        Kit.Window(
            1660,
            0,
            PlanLoader.Build(out planLoader),
            Kit.Row(Kit.Workers(out characterSelector), Kit.Randoms(out chanceView)).Flexible()
        );
}
