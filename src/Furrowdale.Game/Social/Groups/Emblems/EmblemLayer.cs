namespace Furrowdale.Social.Groups;

/// <summary>The emblem of the player's group on a group hall or a club banner.</summary>
[LibraryType(LayerType.SPECIFIED_TYPE_USER_GROUP_EMBLEM)]
public class EmblemLayer(RawObjectLayer data) : AbstractLayerData(data)
{
    public override string type => LayerType.SPECIFIED_TYPE_USER_GROUP_EMBLEM;
    public override bool canUseFilter => true;
    public override bool canBeFlatten => true;

    /// <summary>Its pictures are the emblem's, which come with the group.</summary>
    public override bool isAtlasValid => true;

    public override Node GetGraphic(TextureAtlas? atlas, Vector2? pivot = null)
    {
        var graphic = new Node(nameof(EmblemLayer));
        var background = new Node("background", graphic).Add(new SpriteRenderer());
        var rotationContainer = new Node("rotation", graphic);
        var symbol = new Node("symbol", rotationContainer).Add(new SpriteRenderer());
        var symbolStroke = new Node("stroke", rotationContainer).Add(new SpriteRenderer());
        graphic.Add(new EmblemLayerView(background, symbol, symbolStroke, rotationContainer) { sortingOrder = depth });
        return graphic;
    }
}
