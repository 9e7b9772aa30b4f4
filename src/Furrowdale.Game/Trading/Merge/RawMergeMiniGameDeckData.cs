#nullable disable

namespace Furrowdale.Trading;

/// <summary>Where the deck stands, how many draws it has left, and its rest.</summary>
public class RawMergeMiniGameDeckData
{
    public int position;
    public int amount;
    public int? time_left;
}
