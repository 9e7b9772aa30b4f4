namespace Furrowdale.LocalServer;

/// <summary>
/// An object that a visitor built on a friend's location as a gift, waiting for the friend's client to find it a
/// spot. The sender is kept, also for an anonymous gift, so that a sender whom the friend has blocked gives nothing.
/// </summary>
public sealed class InboxObject
{
    public required string Id { get; init; }
    public required int To { get; init; }
    public required int From { get; init; }
    public required int LocationId { get; init; }
    public required int ObjectId { get; init; }
    public required int WareId { get; init; }
    public double? X { get; init; }
    public double? Y { get; init; }
    public bool Flipped { get; init; }
    public bool Anonymous { get; init; }
}
