/*
 * Places the worker panel in the frame of the queue window and closes the window when the panel's
 * close signal fires.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A queue, over the panel of the worker who belongs to it.</summary>
[Window("local_worker_queue_factory")]
public class LocalWorkerQueueFactoryWindow : QueueFarmWindow
{
    LocalWorkerSelector workerSelector = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        ListenForLife(workerSelector.closeSignal, Close);
    }

    protected override void DrawContent()
    {
        // Needs a target that implements IWorkerObjectInterface. It goes before the base content
        // because Draw also updates which worker the plans hold.
        workerSelector.Draw((IWorkerObjectInterface)target);
        base.DrawContent();
    }

    [Template("Prefabs/Windows/QueueFarm/LocalWorkerQueueFactoryWindow")]
    Node Build() => Frame(LocalWorkerSelector.Build(out workerSelector));
}

[LibraryType("local_worker_queue_factory")]
public class LocalWorkerQueueFactoryWindowConfigData(RawWindowConfigData data) : QueueFarmWindowConfigData(data);
