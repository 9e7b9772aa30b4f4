#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>A point; the record that holds it decides between cells and pixels.</summary>
[MessagePackObject(true)]
public sealed class RawPoint
{
    public int x;
    public int y;
}

/// <summary>A position in cells or pixels.</summary>
[MessagePackObject(true)]
public sealed class RawPosition
{
    public int x;
    public int y;
}

/// <summary>A rectangle: of grid cells in the library, of pixels in an atlas description.</summary>
[MessagePackObject(true)]
public sealed class RawFrameRect
{
    public int x;
    public int y;
    public int w;
    public int h;
}
