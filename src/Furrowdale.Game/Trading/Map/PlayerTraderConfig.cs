namespace Furrowdale.Trading;

/// <summary>Where the player's trader stands, and where he comes from and goes to on the location.</summary>
public class PlayerTraderConfig(RawPlayerTraderConfig data)
{
    public int traderObjectId { get; } = data.object_id;
    public Point arrivalStartPoint { get; } = ToPoint(data.arrival_start_point);
    public Point departureEndPoint { get; } = ToPoint(data.departure_end_point);
    public Point targetPoint { get; } = ToPoint(data.target_point);

    internal static Point ToPoint(RawPoint? point) => point is null ? new() : new(point.x, point.y);
}
