/*
 * Checks resource gifts between friends and the wishlist that friends see. Sending starts a
 * cooldown of 86400 seconds for that sender and receiver, shown as gift_time_left on the sender's
 * following record, while the gift itself waits on the receiver's follower record as
 * gift_resource_id, with 0 for none. The two run apart: accepting or declining leaves the cooldown
 * running, and a gift still waiting does not stop the next one once the cooldown is over. Most
 * tests begin with Friends, which starts one server with two befriended clients.
 */
namespace Furrowdale.LocalServer.Tests;

public class GiftTests
{
    /// <summary>
    /// The caller owns both clients and must dispose of them. The tests declare the game first, so
    /// that the second client, disposed of in reverse order, goes before the game it joined.
    /// </summary>
    static async Task<(TestClient Game, TestClient Other)> Friends()
    {
        var game = await TestClient.Start();
        var other = await game.Join("phone");
        await game.Befriend(other);
        return (game, other);
    }

    /// <summary>
    /// The section is followers for the one who receives; 0 means that nothing waits from that
    /// player.
    /// </summary>
    static int GiftOf(JsonNode answer, string section, int id) => (int)answer[section]![$"{id}"]!["gift_resource_id"]!;

    [Fact]
    public async Task A_gift_waits_in_the_friends_inbox_is_taken_once_and_the_pairs_cooldown_holds_until_it_is_over()
    {
        var (game, other) = await Friends();
        await using var _ = game;
        await using var __ = other;
        var wheat = game.Id("resources", "wheat");

        var sent = await other.Send("social/gift-send", new { user_ids = new[] { game.Account }, resource_id = wheat });
        Assert.Equal(86400, (int)sent["following"]![$"{game.Account}"]!["gift_time_left"]!);
        var push = await game.Read();
        Assert.Equal("gift-sent", (string?)push["command"]);
        Assert.Equal(wheat, GiftOf(push["data"]!, "followers", other.Account));
        Assert.Equal(
            "You have gifted that friend lately.",
            await other.Refused("social/gift-send", new { user_ids = new[] { game.Account }, resource_id = wheat })
        );

        // Counted after the gift was sent and before it is accepted, so the 5 units below can only
        // come from accepting.
        var before = game.Save.Amount("wheat");
        var taken = await game.Send("social/gift-accept", new { user_ids = new[] { other.Account } });
        Assert.Equal(0, GiftOf(taken, "followers", other.Account));
        Assert.Equal(before + 5, game.Save.Amount("wheat"));
        Assert.Equal(
            "There is no gift from that player.",
            await game.Refused("social/gift-accept", new { user_ids = new[] { other.Account } })
        );
        // A fresh login answer is asked for, to see that the gift stays gone and was not just left
        // out of the last answer.
        Assert.Equal(0, GiftOf(await game.Send("auth", new { token = game.Token }), "followers", other.Account));

        // Taken or not, the pair waits out the cooldown; once over, the record leaves it out and a gift may go again.
        Assert.Equal(
            "You have gifted that friend lately.",
            await other.Refused("social/gift-send", new { user_ids = new[] { game.Account }, resource_id = wheat })
        );
        // One wait moves the time of both clients, as they share a server; exactly 86400 seconds
        // is enough to end the cooldown.
        game.Wait(seconds: 86400);
        await other.Enter();
        Assert.Null(other.Auth["following"]![$"{game.Account}"]!["gift_time_left"]);
        await other.Send("social/gift-send", new { user_ids = new[] { game.Account }, resource_id = wheat });
        Assert.Equal("gift-sent", (string?)(await game.Read())["command"]);
        Assert.Equal(wheat, GiftOf(await game.Send("auth", new { token = game.Token }), "followers", other.Account));
        // Declining clears the gift without paying it: the count stays at the 5 from the first
        // gift.
        await game.Send("social/gift-decline", new { user_id = other.Account });
        Assert.Equal(before + 5, game.Save.Amount("wheat"));
    }

    [Fact]
    public async Task A_gift_not_yet_taken_holds_back_no_other_once_the_cooldown_is_over_and_each_is_taken_in_turn()
    {
        var (game, other) = await Friends();
        await using var _ = game;
        await using var __ = other;
        var (wheat, egg) = (game.Id("resources", "wheat"), game.Id("resources", "egg"));
        await other.Send("social/gift-send", new { user_ids = new[] { game.Account }, resource_id = wheat });
        await game.Read();
        // The wheat is left untaken over the whole cooldown, so two gifts from one sender come to
        // wait at once.
        game.Wait(seconds: 86400);
        await other.Enter();
        await other.Send("social/gift-send", new { user_ids = new[] { game.Account }, resource_id = egg });
        await game.Enter();

        // The older gift is shown and taken first; the next then shows, and is declined.
        Assert.Equal(wheat, GiftOf(game.Auth, "followers", other.Account));
        var (wheatBefore, eggsBefore) = (game.Save.Amount("wheat"), game.Save.Amount("egg"));
        // One accept takes just the older gift, so the answer already shows the egg that was
        // behind the wheat.
        var taken = await game.Send("social/gift-accept", new { user_ids = new[] { other.Account } });
        Assert.Equal(egg, GiftOf(taken, "followers", other.Account));
        Assert.Equal((wheatBefore + 5, eggsBefore), (game.Save.Amount("wheat"), game.Save.Amount("egg")));
        var declined = await game.Send("social/gift-decline", new { user_id = other.Account });
        Assert.Equal(0, GiftOf(declined, "followers", other.Account));
        Assert.Equal(eggsBefore, game.Save.Amount("egg"));
    }

    // A gift waits on its sender's follower record: once the following ends, by the sender or by the receiver turning
    // them away, the receiver has no such record to see it on, so it may not wait unseen there.
    [Theory]
    [InlineData("social/unfollow")]
    [InlineData("social/follower-decline")]
    public async Task A_gift_goes_with_the_following_of_its_sender_and_a_follow_again_finds_none_waiting(string ended)
    {
        var (game, other) = await Friends();
        await using var _ = game;
        await using var __ = other;
        var wheat = game.Id("resources", "wheat");
        await other.Send("social/gift-send", new { user_ids = new[] { game.Account }, resource_id = wheat });
        await game.Read();

        // The two endings name the other player differently, by user_id or by a list in user_ids,
        // and a different side learns of it by push.
        if (ended == "social/unfollow")
        {
            await other.Send(ended, new { user_id = game.Account });
            var push = await game.Read();
            Assert.Equal("follower-removed", (string?)push["command"]);
            Assert.Equal(0, GiftOf(push["data"]!, "followers", other.Account));
        }
        else
        {
            var declined = await game.Send(ended, new { user_ids = new[] { other.Account } });
            Assert.Equal(0, GiftOf(declined, "followers", other.Account));
            Assert.Equal("following-declined", (string?)(await other.Read())["command"]);
        }
        // The store is asked directly, since a receiver without the follower record could not show
        // a gift left behind.
        Assert.Null(game.Server.ReadSave(game.Account).Shared<Gifts>().Find(other.Account, game.Account));
        Assert.Equal(
            "There is no gift from that player.",
            await game.Refused("social/gift-accept", new { user_ids = new[] { other.Account } })
        );

        // Followed again, nothing waits from before; the cooldown of the gift sent still holds.
        await other.Send("social/follow", new { user_id = game.Account });
        await game.Enter();
        Assert.Equal(0, GiftOf(game.Auth, "followers", other.Account));
        Assert.Equal(
            "You have gifted that friend lately.",
            await other.Refused("social/gift-send", new { user_ids = new[] { game.Account }, resource_id = wheat })
        );
    }

    [Fact]
    public async Task Gifts_go_only_to_friends_who_take_them_of_what_can_be_given()
    {
        var (game, other) = await Friends();
        await using var _ = game;
        await using var __ = other;
        // A real account that is nobody's friend, so it is refused for want of friendship and not
        // as unknown, as 999 is.
        var stranger = game.Server.Controls.AddAccount("facebook", "sesame", "new");
        var wheat = game.Id("resources", "wheat");
        // The coins row names a true friend, so only the resource is at fault; the last row has 51
        // ids, one over the limit, and is answered for its count.
        foreach (
            var (ids, resource, message) in new[]
            {
                (new[] { stranger }, wheat, "Only a friend can be sent a gift."),
                (new[] { game.Account }, wheat, "There is no such player to gift."),
                (new[] { 999 }, wheat, "There is no such player to gift."),
                (new[] { FollowTests.HelpingFriend }, wheat, "The village's helping friend takes no gifts."),
                (Array.Empty<int>(), wheat, "Nobody is named to receive the gift."),
                (new[] { other.Account }, game.Id("resources", "coins"), "That cannot be given as a gift."),
                (Enumerable.Range(1, 51).ToArray(), wheat, "A gift goes to at most 50 friends at once."),
            }
        )
            Assert.Equal(
                message,
                await game.Refused("social/gift-send", new { user_ids = ids, resource_id = resource })
            );

        // A player who blocked the sender takes nothing from them.
        await other.Send("social/blacklist-add", new { user_id = game.Account });
        // Wheat can be given and the two were friends before, so it is the block that decides this
        // refusal.
        Assert.Equal(
            "That player takes no gifts from you.",
            await game.Refused("social/gift-send", new { user_ids = new[] { other.Account }, resource_id = wheat })
        );
    }

    [Fact]
    public async Task The_wishlist_holds_giftable_resources_once_each_up_to_its_size_and_friends_see_it()
    {
        var (game, other) = await Friends();
        await using var _ = game;
        await using var __ = other;
        // Three wishes fill the list, and their order matters: the answer and the friend's view
        // must both give them back as set.
        int[] wishes = [game.Id("resources", "egg"), game.Id("resources", "wheat"), game.Id("resources", "milk")];

        var set = await game.Send("social/wishlist-set", new { resource_ids = wishes });
        Assert.Equal(wishes, set["user"]!["wishlist"]!.AsArray().Select(id => (int)id!));
        // Three wishes and flour make four, one too many; the repeated egg makes only two, so it
        // is refused as a duplicate and not for size.
        foreach (
            var (ids, message) in new[]
            {
                ((int[])[.. wishes, game.Id("resources", "flour")], "The wishlist holds no more wishes."),
                ([wishes[0], wishes[0]], "Each resource is wished for once."),
                ([game.Id("resources", "coins")], "That cannot be wished for."),
            }
        )
            Assert.Equal(message, await game.Refused("social/wishlist-set", new { resource_ids = ids }));

        // Read by the friend after the refusals, so this also shows that a refused list did not
        // replace the good one.
        var seen = await other.Post("users/get", ("ids", $"{game.Account}"), ("fields", "wishlist"));
        Assert.Equal(wishes, seen["data"]![$"{game.Account}"]!["wishlist"]!.AsArray().Select(id => (int)id!));
    }

    [Fact]
    public async Task The_showcase_has_two_friends_gifts_waiting_and_its_neighbours_wish_what_the_content_says()
    {
        await using var game = await TestClient.Start("showcase");
        var clover = game.Server.Library.Seed("neighbour_clover").Server.Account;
        var dorian = game.Server.Library.Seed("neighbour_dorian").Server.Account;
        var followers = game.Auth["followers"]!;
        Assert.Equal(game.Id("resources", "wheat"), GiftOf(game.Auth, "followers", clover));
        Assert.Equal(game.Id("resources", "flour"), GiftOf(game.Auth, "followers", dorian));
        Assert.Equal(2, followers.AsObject().Count(record => (int)record.Value!["gift_resource_id"]! > 0));

        var flour = game.Save.Amount("flour");
        // Both gifts are accepted in one request. The first is wheat, so the flour rises by the
        // second's 2 alone.
        await game.Send("social/gift-accept", new { user_ids = new[] { clover, dorian } });
        Assert.Equal(flour + 2, game.Save.Amount("flour"));
        // The neighbour's own save is read here, as the wishes belong to it and not to the
        // player's.
        Assert.NotEmpty(game.Server.ReadSave(clover).State<Wishlist>().ResourceIds);
    }
}
