using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Players;

// Two friends who are real players: a gift from one reaches the other at once, and a visit leaves a gift object.
public class GiftJourney : Journey
{
    [Fact]
    public void A_gift_reaches_a_friend_by_push_who_takes_it_then_visits_and_leaves_a_gift_object_that_stands_at_once()
    {
        game.Start();
        var b = game.SecondPlayer();
        var a = game.Save.Id;
        Assert.True(b.Value<bool>("FollowById", $"{a}"));
        game.WaitUntil(() => game.Followers.Contains(b.Account));
        Assert.True(game.AcceptFollower($"{b.Account}"));
        b.Wait(seconds: 1);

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

        // The second player visits the first and leaves a posy in the meadow, which the first player's village places
        // at once.
        Assert.True(b.Value<bool>("GiveGiftVisiting", $"{a}", "social_posy", "78", "121"));
        game.WaitUntil(() =>
            game.Save.Objects.Values.Any(owned =>
                owned.State<GiftMark>() is { FromUserId: var from } && from == b.Account
            )
        );
        var posy = game.Save.Objects.Values.First(owned => owned.State<GiftMark>().FromUserId == b.Account);
        Assert.NotNull(game.User.locationHandler.locationModel.objectsHandler.GetObjectInstance(posy.Id));
        Assert.Empty(game.Save.Shared<InboxObjects>().All);

        // Its sender has a row of their own among those who left gifts.
        game.Click(game.Named("gift"));
        game.Click(game.Button("Left for you", within: game.Window<GiftsWindow>()));
        // A player with no picture of their own shows the default avatar there, as in the neighbour lists.
        Assert.True(game.GiftObjectsFrom(b.Account).icon!.imageURL is { Length: > 0 });
        game.Screenshot("social/gift-objects-from-a-player");
    }
}
