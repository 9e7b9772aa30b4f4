/*
 * Adapts the generator model to a crop by supplying a CropBehavior and reading the record's crop
 * member.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A crop that stands on the map without a plot.</summary>
public class CropModel(RawUserObjectData record, CropObjectData data, IUserData userData)
    : GeneratorModel(record, data, userData)
{
    /// <summary>
    /// The cast holds because CreateBehavior below makes a CropBehavior.
    /// </summary>
    public override void Skip() => ((CropBehavior)generatorBehavior).Skip();

    protected override GeneratorBehavior CreateBehavior() =>
        new CropBehavior(timerBehavior, generatorData, userData, this);

    /// <summary>
    /// A record of another type fails here just as one with a null crop does.
    /// </summary>
    protected override RawGeneratorResponse GetOwnRecord(RawUserObjectData data) =>
        (data as RawCropUserObjectData)?.crop
        ?? throw new InvalidDataException("CropModel. Crop property must be not null");
}
