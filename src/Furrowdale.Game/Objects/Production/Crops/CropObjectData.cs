namespace Furrowdale.Objects.Production;

/// <summary>A generator that is sown on a plot.</summary>
[LibraryType("crop")]
public class CropObjectData : GeneratorObjectData
{
    public const string EFFECT_CROP_FERTILIZE_ID = "crop_fertilize";

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new CropModel(record, this, userData);

    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawCropUserObjectData { crop = new() }, flipped);
}

/// <summary>The server's record of a plot, or of a crop that stands by itself.</summary>
[UserObjectRecord(ObjectType.TYPE_PLOT)]
[UserObjectRecord(ObjectType.TYPE_CROP)]
public class RawCropUserObjectData : RawUserObjectData
{
    /// <summary>Null for an empty plot.</summary>
    public RawCropResponse? crop;
}

public class RawCropResponse : RawGeneratorResponse
{
    public int object_id;
}
