/*
 * Describes a type of caravan and makes its runtime parts. Nearly all of the values it exposes,
 * such as the stops, graphic states, costs and capacity, are read on demand through one typed view
 * of the inherited attributes, and nothing is copied here. CaravanModel takes its settings from
 * this object, and CreateObjectModel hands the object itself to each model it makes.
 */
namespace Furrowdale.Trading;

/// <summary>A type of caravan: a building that carries goods from the storage along a chain of stops of its own.</summary>
[LibraryType(ObjectType.TYPE_CARAVAN)]
public class CaravanObjectData : SlottedObjectData
{
    /// <summary>
    /// The cast throws InvalidCastException for any other attributes type, so
    /// CreateObjectAttributes must go on returning CaravanAttributes.
    /// </summary>
    public CaravanAttributes caravanAttributes => (CaravanAttributes)attributes;

    public List<CaravanPointData> points => caravanAttributes.points;
    public GraphicStateData stateBusy => caravanAttributes.stateBusy;
    public GraphicStateData stateFull => caravanAttributes.stateFull;
    public GraphicStateData stateCooldown => caravanAttributes.stateCooldown;
    public GraphicStateData stateIdle => caravanAttributes.stateIdle;
    public List<int> enabledResourceIds => caravanAttributes.enabledResourceIds;
    public int mainRewardsResourceId => caravanAttributes.rewardResourceId;
    public List<CostData> useCosts => caravanAttributes.useCosts;
    public string animationStateAlias => caravanAttributes.animationStateAlias;
    public int maxResourceAmount => caravanAttributes.maxResourceAmount;
    public float minCityRate => caravanAttributes.minCityRate;
    public string? mapBgFileUrl => caravanAttributes.mapBgFileUrl;
    public string cooldownDescription => caravanAttributes.cooldownDescription;
    public string? travelerFileUrl => caravanAttributes.travelerFileUrl;
    public List<IRawCommentatorData> commentatorsData => caravanAttributes.commentatorsData;
    public List<CostData> startCosts => caravanAttributes.startCosts;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new CaravanModel(record, this, userData);

    public override GraphicStateData GetDefaultConstructedState() => caravanAttributes.stateIdle;

    /// <summary>
    /// The nested caravan record must be there even when blank: CaravanModel.UpdateDomainProperties
    /// logs a warning and stops early for a record without one.
    /// </summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawCaravanUserObjectData { caravan = new() }, flipped);

    protected override AbstractObjectAttributes CreateObjectAttributes() => new CaravanAttributes();
}
