namespace Furrowdale.Trading;

/// <summary>Where a visiting trader stands, and where he comes from and goes to on the location.</summary>
public class GuestTraderConfig(RawGuestTraderConfig data)
{
    public Point arrivalStartPoint { get; } = PlayerTraderConfig.ToPoint(data.arrival_start_point);
    public Point departureEndPoint { get; } = PlayerTraderConfig.ToPoint(data.departure_end_point);
    public Point targetPoint { get; } = PlayerTraderConfig.ToPoint(data.target_point);
}
