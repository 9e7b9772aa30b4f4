/*
 * Describes an orderboard type and builds from it the default record and the live model. Setting
 * the attributes also refreshes the produced resources, which GetProdResources looks up by the
 * reward resource id. Subclasses supply the attribute class and the model class.
 */
namespace Furrowdale.Objects.Special;

/// <summary>A type of board with slots for orders.</summary>
public abstract class BaseOrderboardObjectData : SlottedObjectData
{
    public new BaseOrderboardAttributes attributes =>
        base.attributes as BaseOrderboardAttributes ?? throw new InvalidDataException("attributes is null");

    public override GraphicStateData GetDefaultConstructedState() => attributes.stateIdle;

    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawOrderboardUserObjectData { orderboard = new() }, flipped);

    /// <summary>
    /// Throws when the library lacks the resource; a record without a reward id asks for id 0.
    /// </summary>
    public override List<AbstractResourceData> GetProdResources() =>
        [
            Library.Instance.GetResourceData(attributes.rewardResourceId)
                ?? throw new InvalidDataException(
                    $"Resource {attributes.rewardResourceId} not found for orderboard {id}"
                ),
        ];

    protected override void SetAttributes(AbstractObjectAttributes attributes)
    {
        base.SetAttributes(attributes);
        // Comes after the base call, as GetProdResources reads the attributes set there.
        UpdateProdResources();
    }
}

[LibraryType(ObjectType.TYPE_ORDERBOARD)]
public class OrderboardObjectData : BaseOrderboardObjectData
{
    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new OrderboardModel(record, this, userData);

    protected override AbstractObjectAttributes CreateObjectAttributes() => new OrderboardAttributes();
}
