#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>
/// A picture and its place in a panel, in pixels with y downwards; the m_ fields give a second picture.
/// </summary>
[MessagePackObject(true)]
public sealed class RawIcon
{
    public int file_id;
#pragma warning disable IDE1006 // as the server names them
    public int? m_file_id;
    public int? m_x;
    public int? m_y;
#pragma warning restore IDE1006
    public int x;
    public int y;
}
