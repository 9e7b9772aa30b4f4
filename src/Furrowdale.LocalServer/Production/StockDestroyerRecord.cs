namespace Furrowdale.LocalServer;

/// <summary>A charge: how far it reaches and how many units it takes of each stock, and its fuse.</summary>
/// <param name="Size">The cells around its footprint that it reaches, twice over.</param>
[Content("objects", Type = "stock_destroyer", Part = "attributes")]
sealed record StockDestroyerRecord(int Count, int Size)
{
    /// <summary>What lighting it takes; none for one that needs no lighting.</summary>
    public Cost[] StartCosts { get; init; } = [];

    /// <summary>The seconds that its fuse burns.</summary>
    public int Time { get; init; }
}
