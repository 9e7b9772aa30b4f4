/*
 * Binds a queue factory to one worker, whose id comes from the server record and is resolved to a
 * model once the building is constructed. The worker panel passes the plans a list holding that
 * worker, or an empty list while they are away. Whether work may start is judged from the attached
 * worker, not from the selection handed in.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A queue factory that only its own worker can run.</summary>
public class LocalWorkerQueueFactoryObjectModel(
    RawUserObjectData record,
    LocalWorkerQueueFactoryObjectData staticModel,
    IUserData userData
) : QueueFactoryObjectModel(record, staticModel, userData), IWorkerObjectInterface
{
    /// <summary>The worker's instance id.</summary>
    public int characterIndex { get; private set; }
    /// <summary>
    /// Null until AfterBuildCommandUpdate has found the building constructed and attached the
    /// worker.
    /// </summary>
    public LocalWorkerModel? localWorker { get; private set; }

    public void AttachLocalWorker(LocalWorkerModel worker) => (localWorker = worker).SetHomeObject(this);

    public bool HasLocalWorkerInPlanController() => plans is { hasSelectedWorkers: true };

    /// <summary>
    /// If this building is busy too, the worker is taken to be working here, so the answer is
    /// false.
    /// </summary>
    public bool IsWorkingInOtherObject() => localWorker is { isWorking: true } && !isBusy;

    /// <summary>
    /// Without an attached worker the plans get an empty list, the same as after a reset.
    /// </summary>
    public void SetLocalWorkerInPlanController() => UpdatePlansByWorkers(localWorker == null ? [] : [localWorker]);

    public void ResetLocalWorkerInPlanController() => UpdatePlansByWorkers([]);

    public void ShowCharacterWorkObject() => localWorker?.ShowWorkTarget();

    /// <summary>
    /// The factory's own picture comes first, and the location's picture is the fallback when that
    /// one is not filled.
    /// </summary>
    public string? GetBackgroundImageUrl() =>
        FirstFilled(
            ((LocalWorkerQueueFactoryAttributes)objectAttributes).objectContextImageUrl,
            GetLocationContextImageUrl()
        );

    public string? GetCharacterPreviewFileURL() => localWorker?.GetPreviewFileURL();

    /// <summary>
    /// Ignores the workers argument. An idle worker passes, and so does one already working in this
    /// building: with instance id 7, a worker busy in 7 is accepted, while one busy in 9 leads to
    /// the notification. A missing worker has a notification of its own.
    /// </summary>
    public override bool CheckSelectedWorker(List<CharacterModel>? workers) =>
        localWorker == null
            ? Refuse("ui_notification_local_worker_not_set")
            : !localWorker.isWorking
                || localWorker.IsWorkingInObject(instanceId)
                || Refuse("ui_notification_select_worker");

    public override IEntityAction GetShowWindowAction() => new LocalWorkerQueueFactoryShowWindowAction(this, userData);

    public override void AfterBuildCommandUpdate()
    {
        base.AfterBuildCommandUpdate();
        // The worker is looked up only for a finished building, by the id that
        // UpdateDomainProperties stored.
        if (isConstructed)
            AttachLocalWorker(FindLocalWorker(characterIndex, "local worker queue factory object"));
    }

    protected override void UpdateDomainProperties(RawUserObjectData record)
    {
        // Throws both for a record of another type and for one whose local_worker_queue_factory is
        // null.
        var data = (record as RawLocalWorkerQueueFactoryUserObjectData)?.local_worker_queue_factory
            ?? throw new InvalidDataException(
                "LocalWorkerQueueFactoryObjectModel. Property queue_factory must be not null"
            );
        characterIndex = data.character_index;
        UpdateSpecifiedProperties(data);
    }
}

/// <summary>The server's record of a queue factory with a worker of its own.</summary>
[UserObjectRecord(ObjectType.TYPE_LOCAL_WORKER_QUEUE_FACTORY)]
public class RawLocalWorkerQueueFactoryUserObjectData : RawUserObjectData
{
    public RawLocalWorkerQueueFactoryResponse? local_worker_queue_factory;
}

public class RawLocalWorkerQueueFactoryResponse : RawQueueFactoryResponse
{
    public int character_index;
}

/// <summary>Opens the queue beside the panel of its worker.</summary>
public class LocalWorkerQueueFactoryShowWindowAction(LocalWorkerQueueFactoryObjectModel target, IUserData userData)
    : QueueFactoryShowWindowAction(target, userData, "local_worker_queue_factory");
