namespace Furrowdale.Objects.Production;

// TODO(production): the model.
/// <summary>A queue factory with a worker of its own.</summary>
[LibraryType("local_worker_queue_factory")]
public class LocalWorkerQueueFactoryObjectData : QueueFactoryObjectData
{
    public new LocalWorkerQueueFactoryAttributes attributes => (LocalWorkerQueueFactoryAttributes)base.attributes;

    protected override AbstractObjectAttributes CreateObjectAttributes() => new LocalWorkerQueueFactoryAttributes();
}

/// <summary>Who works at the factory, and the picture behind them in its window.</summary>
public class LocalWorkerQueueFactoryAttributes : QueueFactoryAttributes
{
    public int characterId { get; private set; }
    public int objectContextFileId { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawLocalWorkerQueueFactoryObjectAttributes)attributes;
        (characterId, objectContextFileId) = (data.character_id, data.object_context_file_id);
    }
}
