namespace Furrowdale.LocalServer;

/// <summary>A resource that one friend sent another, waiting in the receiver's inbox until taken or declined.</summary>
public sealed class PendingGift
{
    public required int From { get; init; }
    public required int To { get; init; }
    public required int ResourceId { get; init; }
    public required int Amount { get; init; }
}
