namespace Furrowdale.Trading;

/// <summary>The running or ready exchange: how long it has left, which target, and how much is ready.</summary>
public class RawArtifactExchangeResponse
{
    public int? time_left;
    public int? slot_id;
    public int? resource_amount;
}
