#nullable disable

using MessagePack;

namespace Furrowdale.Objects.Production;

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
