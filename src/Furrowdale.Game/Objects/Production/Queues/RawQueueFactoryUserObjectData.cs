namespace Furrowdale.Objects.Production;

/// <summary>The server's record of a queue factory.</summary>
[UserObjectRecord(ObjectType.TYPE_QUEUE_FACTORY)]
public class RawQueueFactoryUserObjectData : RawUserObjectData
{
    public RawQueueFactoryResponse? queue_factory;
}

public class RawQueueFactoryResponse
{
    public int? time_left;

    /// <summary>The plan in each unlocked slot; below 1 for an empty one.</summary>
    public int[]? slots;
    public int? active_slot;
}
