namespace Furrowdale.LocalServer;

/// <summary>
/// The receiver took the sender's oldest gift, or declined it; either way it leaves the inbox, and its sender is told.
/// </summary>
public sealed record GiftTaken(int From, int To, bool Accepted) : Operation
{
    public override IEnumerable<int> Concerns() => [To, From];

    public override string Push() => Accepted ? Gifting.GiftAcceptedPush : Gifting.GiftDeclinedPush;

    public override void Apply(Shared store)
    {
        var gifts = store.State<Gifts>();
        if (gifts.Find(From, To) is { } oldest)
            gifts.Pending.Remove(oldest);
    }
}
