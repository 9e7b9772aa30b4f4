namespace Furrowdale.Trading;

/// <summary>A visiting trader: his town, the time left of his visit and how often each deal was taken.</summary>
public class RawGuestTraderData
{
    public int? time_left;
    public int town_id;
    public Dictionary<int, int>? offers;
}
