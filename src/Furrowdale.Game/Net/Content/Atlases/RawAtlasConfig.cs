#nullable disable
namespace Furrowdale.Net;

/// <summary>The description of an atlas, in logical pixels with rows counted from the top.</summary>
public class RawAtlasConfig
{
    public Dictionary<string, RawAtlasFrame> frames;
}

public class RawAtlasFrame
{
    public RawFrameRect frame;

    /// <summary>Not a size: the place of the frame's top left corner, seen from its pivot.</summary>
    public RawFrameRect spriteSourceSize;
}
