/*
 * Defines a type of exploring site and builds its attributes, its live model and the starting
 * record of a new one. exploringAttributes casts what CreateObjectAttributes made, so a subclass
 * that overrides that factory must return an ExploringAttributes or a type derived from it.
 */
namespace Furrowdale.Trading;

/// <summary>A type of exploring site: workers go out for one cycle and come back with what the server has drawn.</summary>
[LibraryType(ObjectType.TYPE_EXPLORING)]
public class ExploringObjectData : AbstractObjectData
{
    public ExploringAttributes exploringAttributes => (ExploringAttributes)attributes;
    public virtual string? shareDescriptionAlias => exploringAttributes.shareDescriptionAlias;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new ExploringModel(record, this, userData);

    public override GraphicStateData GetDefaultConstructedState() => exploringAttributes.idleState;

    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawExploringUserObjectData { exploring = new() }, flipped);

    public override List<AbstractResourceData> GetProdResources() => exploringAttributes.rewardResources;

    protected override AbstractObjectAttributes CreateObjectAttributes() => new ExploringAttributes();

    protected override void SetAttributes(AbstractObjectAttributes attributes)
    {
        base.SetAttributes(attributes);
        // GetProdResources reads the current attributes, so the refresh has to follow the base
        // call that takes the new ones.
        UpdateProdResources();
    }
}
