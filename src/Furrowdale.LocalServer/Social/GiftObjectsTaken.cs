namespace Furrowdale.LocalServer;

/// <summary>The receiver placed their gift objects, or passed over those of senders they block: they leave the store.</summary>
public sealed record GiftObjectsTaken(int To, string[] Ids) : Operation
{
    public override IEnumerable<int> Concerns() => [To];

    public override string Push() => GiftObjects.InboxObjectSent;

    public override void Apply(Shared store) =>
        store.State<InboxObjects>().All.RemoveAll(gift => gift.To == To && Ids.Contains(gift.Id));
}
