#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>The path of the visiting trader.</summary>
[MessagePackObject(true)]
public sealed class RawGuestTraderConfig
{
    public RawPoint arrival_start_point;
    public RawPoint departure_end_point;
    public RawPoint target_point;
}
