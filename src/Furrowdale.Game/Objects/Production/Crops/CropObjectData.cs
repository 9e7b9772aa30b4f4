namespace Furrowdale.Objects.Production;

// TODO(production): the model and the ware item.
/// <summary>A generator that is sown on a plot.</summary>
[LibraryType("crop")]
public class CropObjectData : GeneratorObjectData
{
    public const string EFFECT_CROP_FERTILIZE_ID = "crop_fertilize";
}
