namespace Furrowdale.LocalServer;

/// <summary>
/// Gift objects: a visitor pays a social ware of the visited location, gains its rewards and leaves its object for the
/// host, who is pushed "inbox-object-sent"; the host's client finds each a spot and places them as the host's own
/// "stock" objects, which tell who gave them, unless the gift was anonymous, and that they are new until looked at.
/// </summary>
public static class GiftObjects
{
    public const string InboxObjectSent = "inbox-object-sent";

    static readonly string[] SocialCategories = ["social", "social_light", "social_dark", "social_premium"];

    /// <summary>The gifts waiting for the player, but those of senders whom the player blocks.</summary>
    static IEnumerable<InboxObject> Waiting(Player player) =>
        player.Shared<InboxObjects>().All.Where(gift => gift.To == player.Id && !player.Blocks(gift.From));

    [Counts("social_send_object")]
    [Command("social/object-send")]
    static void Send(Player player, int wareId, double x, double y, bool anonymous = false, int flipped = 0)
    {
        // A spot that is no finite number cannot be stored, nor told to the host: the wire's numbers may come as texts.
        Refusal.Unless(double.IsFinite(x) && double.IsFinite(y), "That is no spot.");
        var visiting = player.State<Visiting>();
        Refusal.Unless(visiting.Host is not null, "You are not visiting anyone.");
        var host = visiting.Host!.Value;
        // The client offers the gifts to a friend and to a member of the player's club, whatever the two are else.
        Refusal.Unless(
            player.IsFriendOf(host) || player.OwnGroup?.Member(host) is not null,
            "Only a friend or a member of your club can be left a gift."
        );
        Refusal.Unless(
            player.Shared<Follows>().Find(player.Id, host)?.Blocked != true,
            "That player takes no gifts from you."
        );
        var ware = player.Library.Records<WareRecord>().Find(wareId);
        Refusal.Unless(
            ware is { Type: "object" } && ware.Categories.Intersect(SocialCategories).Any(),
            "That is no gift to leave."
        );
        var objectId = ware.Attributes.ObjectId;
        var type = player.Library.Records<ObjectRecord>().Get(objectId);
        Refusal.Unless(
            type.LocationId is 0 || type.LocationId == visiting.LocationId,
            "That gift is not for this location."
        );
        player.BuyWare(ware);
        player.Share(
            new GiftObjectSent(
                new()
                {
                    Id = "",
                    To = host,
                    From = player.Id,
                    LocationId = visiting.LocationId,
                    ObjectId = objectId,
                    WareId = wareId,
                    X = x,
                    Y = y,
                    Flipped = flipped == 1,
                    Anonymous = anonymous,
                }
            )
        );
        player.Raise(new Deed("social_send_object") { WareId = wareId, ObjectId = objectId });
    }

    /// <summary>Places the gifts that the client found spots for, each as a "stock" object of the player's.</summary>
    [Command("social/object-place")]
    static void Place(Player player, Dictionary<string, PlaceAt> inboxObjects)
    {
        Refusal.Unless(inboxObjects.Count > 0, "Nothing is named to place.");
        var waiting = Waiting(player).ToDictionary(gift => gift.Id);
        foreach (var (id, at) in inboxObjects)
        {
            Refusal.Unless(waiting.TryGetValue(id, out var gift), "There is no such gift to place.");
            var placed = player.AddObject(gift!.ObjectId, gift.LocationId, at.X, at.Y);
            placed.Flipped = gift.Flipped && player.TypeOf(placed).Flippable;
            Refusal.Unless(player.Fits(placed), "It cannot stand there.");
            var mark = placed.State<GiftMark>();
            (mark.FromUserId, mark.Anonymous, mark.IsNew) = (gift.From, gift.Anonymous, true);
            player.Echo("objects", placed.Id);
        }
        player.Share(new GiftObjectsTaken(player.Id, [.. inboxObjects.Keys]));
    }

    [Command("object/gift-view")]
    static void View(Player player, int[] userObjectIds)
    {
        foreach (var id in userObjectIds.Distinct())
        {
            var owned = player.Object(id);
            Refusal.Unless(Mark(owned) is not null, "That is no gift.");
            owned.State<GiftMark>().IsNew = false;
            player.Echo("objects", id);
        }
    }

    // A look that gives nothing a mark: a village's every record is made with it.
    static GiftMark? Mark(VillageObject owned) => owned.Peek<GiftMark>() is { FromUserId: > 0 } mark ? mark : null;

    /// <summary>A gift tells who gave it, or 0 for an anonymous one, and whether it is new.</summary>
    [Describe]
    static object? Record(Player player, VillageObject owned) =>
        Mark(owned) is { } mark
            ? new
            {
                from_user_id = mark.Anonymous ? 0 : mark.FromUserId,
                is_anonymous = mark.Anonymous.Flag(),
                is_new = mark.IsNew.Flag(),
            }
            : null;

    /// <summary>The gifts waiting to be placed, by id, with the wished spot; the sender of an anonymous one is 0.</summary>
    [Section("inbox_objects")]
    static Dictionary<string, object> Section(Player player) =>
        Waiting(player)
            .ToDictionary(
                gift => gift.Id,
                object (gift) =>
                    new
                    {
                        id = gift.Id,
                        location_id = gift.LocationId,
                        object_id = gift.ObjectId,
                        x = gift.X,
                        y = gift.Y,
                        flipped = gift.Flipped.Flag(),
                        ware_id = gift.WareId,
                        user_id = gift.To,
                        from_user_id = gift.Anonymous ? 0 : gift.From,
                    }
            );

    /// <summary>The showcase's gift objects in its inbox: "server: neighbours: inbox_objects".</summary>
    [On]
    static void Seed(Player player, VillageFounded founded)
    {
        foreach (var gift in founded.Seed.Server.Neighbours?.InboxObjects ?? [])
        {
            var ware = player.Library.Records<WareRecord>().Get(player.Library.Id("wares", gift.Ware));
            player.Share(
                new GiftObjectSent(
                    new()
                    {
                        Id = "",
                        To = player.Id,
                        From = Neighbourhood.AccountOf(player.Library, gift.From),
                        LocationId = player.Library.Id("locations", gift.Location ?? "home"),
                        ObjectId = ware.Attributes.ObjectId,
                        WareId = ware.Id,
                        X = gift.X,
                        Y = gift.Y,
                        Anonymous = gift.Anonymous,
                    }
                )
            );
        }
    }
}
