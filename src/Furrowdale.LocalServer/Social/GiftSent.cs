namespace Furrowdale.LocalServer;

/// <summary>
/// A player sent a friend a gift: it waits in the friend's inbox, behind any that the friend has not taken yet, and
/// the pair's cooldown runs until the time the handler worked out.
/// </summary>
public sealed record GiftSent(int From, int To, int ResourceId, int Amount, long Until) : Operation
{
    public override IEnumerable<int> Concerns() => [From, To];

    public override string Push() => Gifting.GiftSentPush;

    public override void Apply(Shared store)
    {
        var gifts = store.State<Gifts>();
        gifts.Pending.Add(
            new()
            {
                From = From,
                To = To,
                ResourceId = ResourceId,
                Amount = Amount,
            }
        );
        if (gifts.Cooldown(From, To) is { } cooldown)
            cooldown.Until = Until;
        else
            gifts.Cooldowns.Add(
                new()
                {
                    From = From,
                    To = To,
                    Until = Until,
                }
            );
    }
}
