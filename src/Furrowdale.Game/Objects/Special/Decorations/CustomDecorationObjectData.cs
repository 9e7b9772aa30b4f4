namespace Furrowdale.Objects.Special;

// TODO(special): the attributes, the default state and the model.
/// <summary>A decoration whose look the player chooses.</summary>
[LibraryType("custom_decoration")]
public class CustomDecorationObjectData : AbstractObjectData;
