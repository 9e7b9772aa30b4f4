#nullable disable

namespace Furrowdale.Trading;

/// <summary>The board, the deck, the pools and the orders, as the server keeps them.</summary>
public class RawMergeMiniGameData
{
    public List<RawMergeMiniGameOrderData> orders;
    public List<RawMergeMiniGameCellData> cells;
    public RawMergeMiniGameDeckData deck;
    public List<int> start_pool;
    public List<int> main_pool;

    /// <summary>Seconds to the next orders; null while none are awaited.</summary>
    public int? time_left;
}
