#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>The object and path of the player's own trader.</summary>
[MessagePackObject(true)]
public sealed class RawPlayerTraderConfig
{
    public int object_id;
    public RawPoint arrival_start_point;
    public RawPoint departure_end_point;
    public RawPoint target_point;
}
