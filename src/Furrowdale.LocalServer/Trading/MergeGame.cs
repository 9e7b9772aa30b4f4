namespace Furrowdale.LocalServer;

/// <summary>
/// The merge board as the server last heard of it. The client plays moves, merges and removals alone and reports the
/// board with each merge command; the server keeps what it may have become and refuses a board that it could not.
/// </summary>
public sealed class MergeGame
{
    /// <summary>The last board reported, echoed whole.</summary>
    public List<MergeCell> Cells { get; set; } = [];

    /// <summary>The chips that the server counts on the board: the last report's, or the start chips after a reward.</summary>
    public List<int> Board { get; set; } = [];

    /// <summary>The board starts over from the start chips, which the client lays out itself.</summary>
    public bool Fresh { get; set; }
    public int DeckPosition { get; set; }
    public int DeckAmount { get; set; }
    public long? DeckEnd { get; set; }

    /// <summary>The chips dealt and not yet drawn; the last is drawn first.</summary>
    public List<int> Pool { get; set; } = [];

    /// <summary>What the last merge command dealt, appended by the client to its pool.</summary>
    public List<int> Dealt { get; set; } = [];
    public List<int> StartPool { get; set; } = [];
    public List<MergeOrder> Orders { get; set; } = [];
    public long? OrdersEnd { get; set; }
    public int Round { get; set; }
}
