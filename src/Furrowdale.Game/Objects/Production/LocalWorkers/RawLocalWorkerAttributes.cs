#nullable disable

using MessagePack;

namespace Furrowdale.Objects.Production;

/// <summary>Attributes of a workshop run by a character of its own.</summary>
[ObjectAttributes("local_worker_object")]
[MessagePackObject(true)]
public sealed class RawLocalWorkerObjectAttributes : RawFarmObjectAttributes
{
    public int character_id;
    public RawWorkersConfigData workers_config;
    public int character_status_board_file_id;
}

/// <summary>Attributes of a queue factory run by a character of its own.</summary>
[ObjectAttributes("local_worker_queue_factory")]
[MessagePackObject(true)]
public sealed class RawLocalWorkerQueueFactoryObjectAttributes : RawQueueFactoryAttributes
{
    public int character_id;
    public int object_context_file_id;
}
