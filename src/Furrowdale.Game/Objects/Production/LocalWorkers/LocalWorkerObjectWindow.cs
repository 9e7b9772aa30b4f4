/*
 * Combines the worker panel with the plan carousel. The panel's close signal closes the window,
 * and its change signal redraws the plan cards when the worker leaves or returns.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A workshop's plans, over the panel of the worker who belongs to it.</summary>
[Window("local_worker_object")]
public class LocalWorkerObjectWindow : SinglePlanWindow
{
    LocalWorkerSelector workerSelector = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        ListenForLife(workerSelector.closeSignal, Close);
        ListenForLife(workerSelector.changeSignal, planLoader.RedrawLoader);
    }

    protected override void DrawContent()
    {
        // Goes before the base content because Draw also puts the worker into the plan controller
        // or removes them.
        workerSelector.Draw((IWorkerObjectInterface)target);
        base.DrawContent();
    }

    [Template("Prefabs/Windows/ObjectWindow/UpgradableObjectWindow/LocalWorkerObjectWindow")]
    Node Build() =>
        Kit.Window(
            1660,
            0,
            PlanLoader.Build(out planLoader),
            Kit.Row(LocalWorkerSelector.Build(out workerSelector), Kit.Randoms<UseRandomView>(out useRandomView))
                .Flexible()
        );
}
