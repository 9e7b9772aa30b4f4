/*
 * Holds the library description of a queue factory and creates its model and default record. What
 * varies by upgrade level, such as slot costs, plans and worker count, lives in
 * QueueFactoryAttributes, which Apply fills from raw data. Each level's plans are then added to
 * the building's common list.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A production building that works through a queue. Its plans are those of all its upgrade levels.</summary>
[LibraryType("queue_factory")]
public class QueueFactoryObjectData : FarmObjectData
{
    public new QueueFactoryAttributes attributes => (QueueFactoryAttributes)base.attributes;
    public int characterCount => attributes.characterCount;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new QueueFactoryObjectModel(record, this, userData);

    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawQueueFactoryUserObjectData { queue_factory = new() }, flipped);

    /// <summary>
    /// Empty because the plans come with the attributes and are added in AfterCreateAttributes.
    /// </summary>
    protected override List<PlanData> GetOwnPlans(RawObjectData data, ObjectLookups lookups) => [];

    protected override void AfterCreateAttributes(AbstractObjectAttributes made) =>
        AddPlans(((QueueFactoryAttributes)made).plans);

    protected override AbstractObjectAttributes CreateObjectAttributes() => new QueueFactoryAttributes();
}

/// <summary>The slots and plans of one upgrade level of a queue factory.</summary>
public class QueueFactoryAttributes : FarmAttributes
{
    public GraphicStateData resultState { get; private set; } = null!;
    public GraphicStateData resultBusyState { get; private set; } = null!;
    public int characterCount { get; private set; }
    public List<List<CostData>> slotCosts { get; private set; } = [];
    public List<PlanData> plans { get; private set; } = [];
    public int lockedSlotImageId { get; private set; }
    public bool discardedQueue { get; private set; }
    public WorkersConfigData? workersConfigData { get; private set; }

    protected override string defaultCursorTextureName => "show_window";

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawQueueFactoryAttributes)attributes;
        resultState = GetState(data.state_result_id);
        resultBusyState = GetHideableState(data.state_result_busy_id);
        characterCount = data.character_count;
        // One inner list per entry of slot_costs, in the same order. Required guards this field
        // and plan_ids, which have no default here.
        slotCosts = [.. Required(data.slot_costs, "slot_costs").Select(CostData.CreateCosts)];
        plans = lookups.plans.GetPlansByIds(Required(data.plan_ids, "plan_ids"));
        lockedSlotImageId = data.locked_slot_image_id;
        // Only 1 switches it on; 0 or any other number leaves it false.
        discardedQueue = data.discarded_queue == 1;
        workersConfigData = WorkersConfigData.Create(data.workers_config);
    }
}
