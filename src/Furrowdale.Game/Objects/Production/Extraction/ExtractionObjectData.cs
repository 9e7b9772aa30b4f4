/*
 * Describes an extraction site to the object library and turns its raw attributes into typed
 * values. ExtractionObjectData creates the model for a user's record, and also a default record to
 * start from. The states, numbers and costs it offers live in ExtractionAttributes, where they
 * stay null, zero or empty until Apply has run, so Apply must come before
 * GetDefaultConstructedState or any other reader.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A site, such as a quarry, where workers dig up one resource.</summary>
[LibraryType("extraction")]
public class ExtractionObjectData : AbstractObjectData<ExtractionAttributes>
{
    public string useStateAlias => "collect";

    public override GraphicStateData GetDefaultConstructedState() => attributes.idleState;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new ExtractionModel(record, this, userData);

    /// <summary>
    /// The extraction part is created here, because a new record would otherwise carry null in it.
    /// </summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawExtractionData { extraction = new() }, flipped);
}

/// <summary>What an extraction site yields, at what price, and how it looks as it fills.</summary>
public class ExtractionAttributes : AbstractObjectAttributes
{
    public GraphicStateData idleState { get; private set; } = null!;
    public GraphicStateData idleHalfState { get; private set; } = null!;
    public GraphicStateData busyState { get; private set; } = null!;
    public GraphicStateData busyHalfState { get; private set; } = null!;
    public GraphicStateData fullState { get; private set; } = null!;
    public int capacity { get; private set; }
    public int delta { get; private set; }
    public int cycleTime { get; private set; }
    public List<CostData> useCosts { get; private set; } = [];
    public List<CostData> startCost { get; private set; } = [];
    public AbstractResourceData? extractResource { get; private set; }
    public string? cursorTextureName { get; private set; }
    public string? targetAlias { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawExtractionObjectAttributes)attributes;
        // State ids are nullable in the raw data, so each goes through Required with its field
        // name. The plain idle and busy states are fetched as hideable, the half and full ones are
        // not.
        idleState = GetHideableState(Required(data.state_idle_id, "state_idle_id"));
        idleHalfState = GetState(Required(data.state_idle_half_id, "state_idle_half_id"));
        busyState = GetHideableState(Required(data.state_busy_id, "state_busy_id"));
        busyHalfState = GetState(Required(data.state_busy_half_id, "state_busy_half_id"));
        fullState = GetState(Required(data.state_full_id, "state_full_id"));
        capacity = Required(data.capacity, "capacity");
        // The yield comes from the fields inherited from Cost: a delta of 5 with a cycle of 60
        // means 5 units of resource_id for each cycle of 60.
        delta = data.delta;
        cycleTime = data.cycle;
        useCosts = CostData.CreateCosts(data.usage_costs);
        startCost = CostData.CreateCosts(data.start_costs);
        extractResource = GetResource(data.resource_id);
        cursorTextureName = data.cursor_texture_name;
        targetAlias = data.target_alias;
    }
}
