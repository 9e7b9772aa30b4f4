namespace Furrowdale.Objects;

/// <summary>An empty layer in which a working character is shown.</summary>
[LibraryType(LayerType.SPECIFIED_TYPE_CHARACTER_PLACE)]
public class CharacterPlaceLayer : AbstractLayerData
{
    // TODO(objects): the container that holds the character.
    public CharacterPlaceLayer(RawObjectLayer data)
        : base(data) => behavior = new EmptyContainerLayerBehavior(data);
}
