namespace Furrowdale.Resources;

/// <summary>A ware that builds an object.</summary>
public class ObjectWareData(RawWareData data, AbstractObjectData target) : AbstractWareData(data)
{
    public AbstractObjectData @object => target;
    public int objectId => target.id;
    public override int locationId => target.locationId;
    public string? harvestCountAlias { get; } = data.attributes.harvest_count_alias;

    public override WareModel CreateWareModel(UserData userData) => new ObjectWareModel(userData, this);
}

/// <summary>A ware that sows a crop on a plot.</summary>
public class CropWareData(RawWareData data, AbstractObjectData crop) : ObjectWareData(data, crop)
{
    public override WareModel CreateWareModel(UserData userData) => new CropWareModel(userData, this);
}
