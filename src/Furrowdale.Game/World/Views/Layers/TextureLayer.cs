/*
 * Builds the nodes that show the still pictures of entity layers. TextureLayer takes its sprite
 * from the given atlas and falls back to the unknown texture; ResultTextureLayer calls that same
 * method first and then hangs a glow under the node it got back. EmptyLayerData hands a blank raw
 * layer to the base and draws the unknown texture whatever atlas it is given.
 */
namespace Furrowdale.World;

/// <summary>A still sprite.</summary>
public class TextureLayer(RawObjectLayer data) : AbstractLayerData(data)
{
    public override string type => LayerType.TYPE_TEXTURE;
    public override bool canUseFilter => true;
    public override bool canBeFlatten => true;

    public override Node GetGraphic(TextureAtlas? atlas, Vector2? pivot = null)
    {
        var graphic = new Node(texture ?? "");
        var sprite = atlas?.GetSprite(texture, pivot) ?? AssetsBase.GetUnknownTexture();
        graphic.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = depth });
        return graphic;
    }
}

/// <summary>The picture of what an object has made, with an optional glow behind it.</summary>
[LibraryType(LayerType.SPECIFIED_TYPE_RESULT)]
public class ResultTextureLayer(RawObjectLayer data) : TextureLayer(data)
{
    const string GLOW_TEMPLATE = "Prefabs/GlobalResultGlow";

    public override Node GetGraphic(TextureAtlas? atlas, Vector2? pivot = null)
    {
        var graphic = base.GetGraphic(atlas, pivot);
        if (attributes.useGlow != 1)
            return graphic;

        var glow = Templates.Create<SpriteRenderer>(GLOW_TEMPLATE, graphic);
        // One step below the picture's own order, so the glow lies behind it: a layer of depth 5
        // puts its glow at 4.
        glow.SortingOrder = depth - 1;
        // The glow is centred on the sprite's bounds and then shifted; a missing offset counts as
        // 0.
        glow.Node.Position =
            graphic.Get<SpriteRenderer>()!.LocalBounds.Center
            + new Vector2(attributes.glowOffsetX ?? 0, attributes.glowOffsetY ?? 0);
        return graphic;
    }

    [Template(GLOW_TEMPLATE)]
    static SpriteRenderer BuildGlow() =>
        new Node("Glow").Add(new SpriteRenderer { Sprite = Emitters.Picture("glow"), Color = Color.FromRgb(0xfff0a0) });
}

/// <summary>The placeholder sprite of a state without layers.</summary>
public class EmptyLayerData() : AbstractLayerData(new RawObjectLayer())
{
    public override Node GetGraphic(TextureAtlas? atlas, Vector2? pivot = null) =>
        new Node("Empty").Add(new SpriteRenderer { Sprite = AssetsBase.GetUnknownTexture() }).Node;
}
