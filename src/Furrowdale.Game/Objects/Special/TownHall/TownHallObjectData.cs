/*
 * Ties the library's entry for the hall to the game: Apply turns the raw attributes into typed
 * ones, and CreateObjectModel builds the TownHallModel that reads them.
 */
namespace Furrowdale.Objects.Special;

/// <summary>The building that gathers the taxes of settled characters.</summary>
[LibraryType("town_hall")]
public class TownHallObjectData : AbstractObjectData<TownHallAttributes>
{
    public override GraphicStateData GetDefaultConstructedState() => attributes.emptyState;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new TownHallModel(record, this, userData);

    /// <summary>
    /// The empty town_hall part is needed, because TownHallModel throws when it is null; a missing
    /// amount in it is read as 0.
    /// </summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawTownHallData { town_hall = new() }, flipped);

    public override List<AbstractResourceData> GetProdResources() => attributes.resource is { } taxes ? [taxes] : [];

    protected override void SetAttributes(AbstractObjectAttributes made)
    {
        // The attributes go in first, because GetProdResources reads the resource from them.
        base.SetAttributes(made);
        UpdateProdResources();
    }
}

/// <summary>How often taxes come in, in what, and how many the hall holds.</summary>
public class TownHallAttributes : AbstractObjectAttributes
{
    public int cycleTime { get; private set; }
    public int capacity { get; private set; }
    public int characterExtraBonus { get; private set; }
    public AbstractResourceData? resource { get; private set; }
    public List<CostData> useCosts { get; private set; } = [];
    public GraphicStateData emptyState { get; private set; } = null!;
    public GraphicStateData fullState { get; private set; } = null!;

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawTownHallObjectAttributes)attributes;
        // A number missing from the library becomes 0. With a capacity of 0 an empty hall already
        // counts as full, since isFull then compares 0 with 0.
        cycleTime = data.cycle_time ?? 0;
        capacity = data.capacity ?? 0;
        characterExtraBonus = data.character_extra_bonus ?? 0;
        resource = GetResource(data.resource_id ?? 0);
        useCosts = CostData.CreateCosts(data.usage_costs);
        emptyState = GetHideableState(data.state_empty_id);
        fullState = GetHideableState(data.state_full_id);
    }
}
