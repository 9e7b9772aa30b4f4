namespace Furrowdale.LocalServer;

/// <summary>A part of an emblem, or a sticker or its pack: free, unless its costs take something.</summary>
abstract record PricedRecord
{
    public Cost[] Costs { get; init; } = [];

    public bool IsPaid => Costs.Any(cost => cost.Delta < 0);
}
