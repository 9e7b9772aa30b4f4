#nullable disable

using MessagePack;

namespace Furrowdale.Social;

/// <summary>A resource that members may ask their group for.</summary>
[MessagePackObject(true)]
public sealed class IGroupResourceRequest
{
    public int resource_id;
    public int capacity;
    public int help_count;
    public Cost reward;
    public int generate;
}
