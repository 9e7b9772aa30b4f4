/*
 * Defines the static side of a queue factory with its own worker: it creates the model, a default
 * record and the attributes. The attributes add a character id and a background picture to those
 * of a plain queue factory.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A queue factory with a worker of its own.</summary>
[LibraryType("local_worker_queue_factory")]
public class LocalWorkerQueueFactoryObjectData : QueueFactoryObjectData
{
    /// <summary>
    /// Narrows the inherited property; the cast holds because CreateObjectAttributes makes this
    /// type.
    /// </summary>
    public new LocalWorkerQueueFactoryAttributes attributes => (LocalWorkerQueueFactoryAttributes)base.attributes;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new LocalWorkerQueueFactoryObjectModel(record, this, userData);

    /// <summary>
    /// The nested response is filled in because the model's UpdateDomainProperties throws when it
    /// is null.
    /// </summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(
            new RawLocalWorkerQueueFactoryUserObjectData { local_worker_queue_factory = new() },
            flipped
        );

    protected override AbstractObjectAttributes CreateObjectAttributes() => new LocalWorkerQueueFactoryAttributes();
}

/// <summary>Who works at the factory, and the picture behind them in its window.</summary>
public class LocalWorkerQueueFactoryAttributes : QueueFactoryAttributes
{
    public int characterId { get; private set; }
    public int objectContextFileId { get; private set; }
    /// <summary>
    /// Looked up on first read and then kept, so Apply has to set the file id before anyone reads
    /// it.
    /// </summary>
    public string? objectContextImageUrl => field ??= Library.Instance.GetFileUrl(objectContextFileId);

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawLocalWorkerQueueFactoryObjectAttributes)attributes;
        (characterId, objectContextFileId) = (data.character_id, data.object_context_file_id);
        if (characterCount == 0)
            throw new InvalidDataException("[local worker queue factory] Character count must be not null");
    }
}
