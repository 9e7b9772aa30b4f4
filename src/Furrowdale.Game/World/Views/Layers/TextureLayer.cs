namespace Furrowdale.World;

/// <summary>A still sprite.</summary>
public class TextureLayer(RawObjectLayer data) : AbstractLayerData(data)
{
    public override string type => LayerType.TYPE_TEXTURE;
    public override bool canUseFilter => true;
    public override bool canBeFlatten => true;
}

/// <summary>The picture of what an object has made, with an optional glow behind it.</summary>
[LibraryType(LayerType.SPECIFIED_TYPE_RESULT)]
public class ResultTextureLayer(RawObjectLayer data) : TextureLayer(data);

/// <summary>The placeholder sprite of a state without layers.</summary>
public class EmptyLayerData() : AbstractLayerData(new RawObjectLayer());
