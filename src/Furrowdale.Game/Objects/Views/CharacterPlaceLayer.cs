namespace Furrowdale.Objects;

/// <summary>An empty layer in which a working character is shown.</summary>
[LibraryType(LayerType.SPECIFIED_TYPE_CHARACTER_PLACE)]
public class CharacterPlaceLayer : AbstractLayerData
{
    public CharacterPlaceLayer(RawObjectLayer data)
        : base(data) => behavior = new EmptyContainerLayerBehavior(data);

    public override bool isAtlasValid => true;

    public override Node GetGraphic(TextureAtlas? atlas, Vector2? pivot = null) => new(nameof(CharacterPlaceLayer));
}
