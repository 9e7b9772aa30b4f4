namespace Furrowdale.LocalServer;

/// <summary>A visitor built a gift on the host's location: it waits for the host, under an id of this operation's.</summary>
public sealed record GiftObjectSent(InboxObject Gift) : Operation
{
    public override IEnumerable<int> Concerns() => [Gift.From, Gift.To];

    public override string Push() => GiftObjects.InboxObjectSent;

    public override void Apply(Shared store)
    {
        var inbox = store.State<InboxObjects>().All;
        var id = $"{Id}";
        if (!inbox.Exists(waiting => waiting.Id == id))
            inbox.Add(
                new()
                {
                    Id = id,
                    To = Gift.To,
                    From = Gift.From,
                    LocationId = Gift.LocationId,
                    ObjectId = Gift.ObjectId,
                    WareId = Gift.WareId,
                    X = Gift.X,
                    Y = Gift.Y,
                    Flipped = Gift.Flipped,
                    Anonymous = Gift.Anonymous,
                }
            );
    }
}
