#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>The header picture of the season window.</summary>
[MessagePackObject(true)]
public sealed class RawHeaderConfig
{
    public int image_file_id;
    public int? offset_x;
    public int? offset_y;
}
