#nullable disable

namespace Furrowdale.Trading;

/// <summary>The merge game's record on the wire.</summary>
[UserObjectRecord(ObjectType.TYPE_MERGE_MINI_GAME)]
public class RawMergeMiniGameUserObjectData : RawFakeWorkUserObjectData
{
    public RawMergeMiniGameData merge_game_object;
}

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

/// <summary>One chip on the board.</summary>
public class RawMergeMiniGameCellData
{
    public int index;
    public int resource_id;
}

/// <summary>Where the deck stands, how many draws it has left, and its rest.</summary>
public class RawMergeMiniGameDeckData
{
    public int position;
    public int amount;
    public int? time_left;
}

/// <summary>An order: so many chips of one kind.</summary>
public class RawMergeMiniGameOrderData
{
    public int index;
    public int resource_id;
    public int resource_amount;
    public int completed;
}
