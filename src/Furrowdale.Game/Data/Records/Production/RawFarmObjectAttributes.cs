#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>Attributes of a farm, and the base of all objects that run plans.</summary>
[ObjectAttributes("farm")]
[MessagePackObject(true)]
public class RawFarmObjectAttributes : RawBaseObjectAttributes
{
    public string action;
    public string animation;
    public int? cycle_count;
    public Cost[] usage_costs;
    public int? state_busy_id;
    public int? state_full_id;
    public int? state_idle_id;
    public string cursor_texture_name;
    public List<IRawCommentatorData> commentators;
    public int? commentators_change_target_count;
    public int? use_feed_menu;
}

/// <summary>Attributes of a factory, whose plans need workers.</summary>
[ObjectAttributes("factory")]
[MessagePackObject(true)]
public sealed class RawFactoryObjectAttributes : RawFarmObjectAttributes
{
    public int? capacity;
    public float? plan_ratio;
    public RawWorkersConfigData workers_config;
}

/// <summary>Attributes of a workshop run by a character of its own.</summary>
[ObjectAttributes("local_worker_object")]
[MessagePackObject(true)]
public sealed class RawLocalWorkerObjectAttributes : RawFarmObjectAttributes
{
    public int character_id;
    public RawWorkersConfigData workers_config;
    public int character_status_board_file_id;
}

/// <summary>Attributes of a factory with a queue. Row i of <c>slot_costs</c> is the price of slot i.</summary>
[ObjectAttributes("queue_factory")]
[MessagePackObject(true)]
public class RawQueueFactoryAttributes : RawFarmObjectAttributes
{
    public int state_result_id;
    public int state_result_busy_id;
    public int character_count;
    public Cost[][] slot_costs;
    public List<int> plan_ids;
    public RawWorkersConfigData workers_config;
    public int locked_slot_image_id;
    public int discarded_queue;
}

/// <summary>Attributes of a queue factory run by a character of its own.</summary>
[ObjectAttributes("local_worker_queue_factory")]
[MessagePackObject(true)]
public sealed class RawLocalWorkerQueueFactoryObjectAttributes : RawQueueFactoryAttributes
{
    public int character_id;
    public int object_context_file_id;
}
