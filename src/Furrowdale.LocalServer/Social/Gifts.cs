namespace Furrowdale.LocalServer;

/// <summary>
/// The resource gifts in transit and the pairs' cooldowns, in the store of what players share. A friend who has not
/// taken one gift yet may be sent the next once the cooldown is over: they wait in the order sent, and the receiver is
/// shown, and takes, the oldest first.
/// </summary>
public sealed class Gifts
{
    public List<PendingGift> Pending { get; init; } = [];
    public List<GiftCooldown> Cooldowns { get; init; } = [];

    /// <summary>The oldest gift from the one to the other that waits, if any.</summary>
    public PendingGift? Find(int from, int to) => Pending.Find(gift => gift.From == from && gift.To == to);

    public GiftCooldown? Cooldown(int from, int to) =>
        Cooldowns.Find(cooldown => cooldown.From == from && cooldown.To == to);

    /// <summary>
    /// The gifts from the one to the other that wait leave the inbox untaken, as the sender's following of the other
    /// ends; the pair's cooldown runs on.
    /// </summary>
    public static void Withdraw(Shared store, int from, int to) =>
        store.State<Gifts>().Pending.RemoveAll(gift => gift.From == from && gift.To == to);
}
