using Furrowdale.LocalServer;
using Furrowdale.Social;

namespace Furrowdale.Journeys.Players;

// Two friends who are real players: a gift from one reaches the other at once, and a visit leaves a gift object.
public class GiftJourney : Journey
{
    [Fact]
    public void A_gift_reaches_a_friend_by_push_who_takes_it_then_visits_and_leaves_a_gift_object_that_stands_at_once()
    {
        game.Start();
        var b = game.AFriendWhoPlays();
        var a = game.Save.Id;

        // The first player sends the second eggs from the send window, picked by their row.
        var window = game.OpenGifts();
        game.Click(game.Button("Send", within: game.GiftRow("egg")));
        var send = game.Window<GiftSendWindow>();
        game.Click(game.ReceiverOf(b.Account));
        game.Label("1 of 8", send);
        game.Click(game.Button("Send", within: send));
        game.WaitUntil(() => game.Save.Shared<Gifts>().Find(a, b.Account) != null);
        game.Back();

        // The second player is told by push, and takes the eggs from its gifts window.
        var eggs = b.Save.Amount("egg");
        b.Wait(seconds: 1);
        // Its row shows the sender's picture: a player with none of their own has the default avatar, as in the
        // neighbour lists.
        Assert.NotEmpty(b.Value<string?>("TakeGiftFrom", $"{a}") ?? "");
        Assert.Null(game.Save.Shared<Gifts>().Find(a, b.Account));
        Assert.True(b.Save.Amount("egg") > eggs);
        // Taken or not, the cooldown holds: the second player is not offered for another gift today.
        var friend = game.User.neighboursHandler.GetFollowing(b.Account)!;
        Assert.False(friend.canBeGiftable);
        // The strip of buttons that holds the gifts' may have rolled up as the window closed.
        game.OpenGifts();
        game.Click(game.Button("Send", within: game.GiftRow("egg")));
        send = game.Window<GiftSendWindow>();
        game.Label("of 7", send);
        Assert.DoesNotContain(game.All<SelectableUserListItem>(send), row => row.baseModel == friend);
        game.Back();

        // The second player visits the first and leaves a posy in the meadow, and a patch of weeds beside it without a
        // name; the first player's village places both at once.
        Assert.True(b.Value<bool>("GiveGiftsVisiting", $"{a}", "social_posy 78 121; social_weeds 82 121 anonymous"));
        List<VillageObject> FromB() =>
            [.. game.Save.Objects.Values.Where(owned => owned.State<GiftMark>().FromUserId == b.Account)];
        game.WaitUntil(() => FromB().Count == 2);
        Assert.Empty(game.Save.Shared<InboxObjects>().All);
        foreach (var owned in FromB())
            Assert.NotNull(game.User.locationHandler.locationModel.objectsHandler.GetObjectInstance(owned.Id));
        var posy = FromB().Single(owned => !owned.State<GiftMark>().Anonymous);

        // The named one is under its sender's row, the other among those without a name; a look at the sender's
        // gifts takes the mark off the posy.
        var gifts = game.OpenGifts();
        game.Click(game.Button("Left for you", within: gifts));
        var row = game.GiftObjectsFrom(b.Account);
        // A player with no picture of their own shows the default avatar there, as in the neighbour lists.
        Assert.True(row.icon!.imageURL is { Length: > 0 });
        Assert.Equal(2, game.GiftObjectsFrom(null).model.GetNumberGifts());
        game.Screenshot("social/gift-objects-from-a-player");
        game.Click(game.Button("Show", within: row));
        game.Window<GiftObjectsDetailedWindow>();
        game.Back();
        game.WaitUntil(() => !game.Save.Objects[posy.Id].State<GiftMark>().IsNew);
        Assert.True(FromB().Single(owned => owned.State<GiftMark>().Anonymous).State<GiftMark>().IsNew);
    }

    // In a village that has been played, the giver finds room for a gift where it stands and shuts no path, as a
    // player looks for open ground: the host's village places it at once.
    [Fact]
    public void A_gift_object_left_on_open_ground_that_the_giver_found_stands_in_the_hosts_village()
    {
        game.Start();
        var b = game.AFriendWhoPlays();
        var before = game.Save.Objects.Keys.ToHashSet();
        Assert.True(b.Value<bool>("GiveGiftsVisiting", $"{game.Save.Id}", "social_posy anonymous"));
        VillageObject? Posy() =>
            game.Save.Objects.Values.FirstOrDefault(owned =>
                !before.Contains(owned.Id)
                && owned.Peek<GiftMark>() is { Anonymous: true } mark
                && mark.FromUserId == b.Account
            );
        game.WaitUntil(() => Posy() != null, what: "the posy to stand");
        Assert.Empty(game.Save.Shared<InboxObjects>().All.Where(gift => gift.From == b.Account));
        var posy = game.User.locationHandler.locationModel.objectsHandler.GetObjectInstance(Posy()!.Id)!;
        Assert.Equal((Posy()!.X, Posy()!.Y), ((double)posy.isoX, (double)posy.isoY));
        game.Entity(posy);
        game.Screenshot("social/gift-object-on-open-ground");
    }

    // A visitor who sets off from another place of their own, such as the woods, leaves gifts on the friend's home as
    // well: the gift wares were held to the place the visitor had left, and their cards would not be dragged out.
    [Fact]
    public void A_visitor_who_set_off_from_the_woods_may_leave_a_gift_at_the_friends_home()
    {
        game.Start();
        var b = game.AFriendWhoPlays();
        game.Click(game.Object("woods_gate"));
        game.Click(game.Button("Go"));
        var woods = game.User.locationHandler.GetUserLocation(game.Id("locations", "woods"))!;
        game.WaitUntil(() => woods.isActive);
        game.WaitUntilLoaded();

        Assert.True(game.GiveGiftsVisiting($"{b.Account}", "social_weeds"));
        b.Wait(seconds: 1);
        Assert.Single(b.Save.Objects.Values, owned => owned.Peek<GiftMark>()?.FromUserId == game.Save.Id);
    }

    // A friend who stops following and follows again is a friend anew, and the cooldown on gifting them ran on from the
    // seconds it had left at the gift's answer, a day in all from then: the client held back a gift that the server
    // would take.
    [Fact]
    public void A_friend_who_follows_again_may_be_gifted_as_soon_as_the_server_takes_it()
    {
        game.Start();
        var b = game.AFriendWhoPlays();
        var a = game.Save.Id;
        Assert.True(game.SendGiftTo($"{b.Account}", "egg"));
        NeighbourModel Friend() => game.User.neighboursHandler.GetFollowing(b.Account)!;

        game.Skip(hours: 20);
        Assert.True(b.Value<bool>("Unfollow", $"{a}"));
        game.WaitUntil(() => !Friend().isFriend);
        Assert.True(b.Value<bool>("FollowById", $"{a}"));
        game.WaitUntil(() => Friend().isFriend);
        Assert.False(Friend().canBeGiftable);

        game.Wait(hours: 3);
        Assert.NotNull(game.Save.GiftTimeLeft(b.Account));
        Assert.False(Friend().canBeGiftable);
        game.Wait(hours: 1.5);
        Assert.Null(game.Save.GiftTimeLeft(b.Account));
        Assert.True(game.SendGiftTo($"{b.Account}", "egg"));
        Assert.NotNull(game.Save.GiftTimeLeft(b.Account));
    }
}
