/*
 * Binds the exchange's attributes, its user record and its runtime model to one object type: the
 * attributes are created here, read back through a typed property, and passed along with each
 * record when a model is made.
 */
namespace Furrowdale.Trading;

/// <summary>A type of exchange: a building that turns ingredients of some worth into one chosen resource.</summary>
[LibraryType(ObjectType.TYPE_ARTIFACT_EXCHANGE)]
public class ArtifactExchangeObjectData : AbstractObjectData
{
    /// <summary>
    /// The cast holds because CreateObjectAttributes below makes exactly this type.
    /// </summary>
    public ArtifactExchangeAttributes exchangeAttributes => (ArtifactExchangeAttributes)attributes;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new ArtifactExchangeModel(record, this, userData);

    public override GraphicStateData GetDefaultConstructedState() => exchangeAttributes.stateIdle;

    /// <summary>
    /// The nested response is created empty, not left null, with its time, target and amount all
    /// unset.
    /// </summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawArtifactExchangeData { artifact_exchange = new() }, flipped);

    protected override AbstractObjectAttributes CreateObjectAttributes() => new ArtifactExchangeAttributes();
}
