/*
 * Checks gifts left on a visit to another player's village. The sender visits first and then sends
 * a ware; it waits in the host's inbox until the host places it as an object, which stays marked
 * as new until it is viewed. The tests cover that path with an anonymous gift, a gift between club
 * mates, and the showcase's waiting gifts with one sender blocked.
 */
namespace Furrowdale.LocalServer.Tests;

public class GiftObjectTests
{
    [Fact]
    public async Task A_visitors_gift_waits_for_the_host_who_places_it_as_a_new_stock_object_and_looks_at_it_once()
    {
        await using var game = await TestClient.Start();
        await using var other = await game.Join("phone");
        await game.Befriend(other);
        var home = game.Id("locations", "home");
        // The level is raised by hand before the visit, and the read that follows takes the push
        // this causes, so that it is not mistaken for a later one.
        game.Server.Controls.Change(other.Account, player => player.User.Level = 10);
        _ = await other.Read();
        await other.Send("social/visit", new { user_id = game.Account, location_id = home });

        var sent = await other.Send(
            "social/object-send",
            new
            {
                ware_id = game.Id("wares", "social_weeds"),
                x = 100.0,
                y = 100.0,
                anonymous = true,
                flipped = 0,
            }
        );
        // The sending applies 2 of mischief to the sender at once, before the host has placed
        // anything; the posy in the next test brings thanks instead.
        Assert.Equal(2, other.Applied(sent, "mischief"));
        var push = await game.Read();
        Assert.Equal("inbox-object-sent", (string?)push["command"]);
        var (id, gift) = push["data"]!["inbox_objects"]!.AsObject().Single();
        // An anonymous gift carries 0 in place of the sender's id, even to the host.
        Assert.Equal(0, (int)gift!["from_user_id"]!);
        // What arrives is not the ware but the object it stands for: social_weeds becomes
        // gift_weeds.
        Assert.Equal(game.Id("objects", "gift_weeds"), (int)gift["object_id"]!);

        // A refused spot places nothing and keeps the gift waiting.
        await game.Refused(
            "social/object-place",
            new { inbox_objects = new Dictionary<string, object> { [id] = new { x = 0, y = 0 } } }
        );
        var placed = await game.Send(
            "social/object-place",
            new { inbox_objects = new Dictionary<string, object> { [id] = new { x = 66, y = 120 } } }
        );
        var (objectId, record) = placed["objects"]!.AsObject().Single();
        // Anonymity survives the placing: the object still names sender 0 and carries its own
        // mark, and it starts as new.
        Assert.Equal((0, 1, 1), ((int)record!["from_user_id"]!, (int)record["is_anonymous"]!, (int)record["is_new"]!));
        // The placing used the gift up, so the same id and the same good spot are refused now.
        Assert.Equal(
            "There is no such gift to place.",
            await game.Refused(
                "social/object-place",
                new { inbox_objects = new Dictionary<string, object> { [id] = new { x = 66, y = 120 } } }
            )
        );

        var viewed = await game.Send("object/gift-view", new { user_object_ids = new[] { int.Parse(objectId) } });
        Assert.Equal(0, (int)viewed["objects"]![objectId]!["is_new"]!);
        Assert.Empty(game.Server.ReadSave(game.Account).Shared<InboxObjects>().All);
        // Only the gift is marked: the records of the rest, made at every login and answer, give them no mark.
        Assert.Equal(
            [int.Parse(objectId)],
            game.Server.ReadSave(game.Account)
                .Objects.Values.Where(owned => owned.Parts.ContainsKey(Stateful.Key<GiftMark>.Name))
                .Select(owned => owned.Id)
        );
    }

    // The club's members' list offers a visit to each member, and the visit a gift whatever the two are to each other.
    [Fact]
    public async Task A_club_mate_who_is_no_friend_leaves_a_gift_on_a_visit()
    {
        await using var game = await TestClient.Start();
        await using var other = await game.Join("phone");
        var club = await GroupTests.Found(game);
        game.Server.Controls.Change(other.Account, player => player.User.Level = 10);
        _ = await other.Read();
        Assert.Null((await other.Post("group/join", ("group_id", $"{club}"), ("invite", "0")))["error"]?["message"]);
        // The push that it has joined.
        _ = await other.Read();
        await other.Send("social/visit", new { user_id = game.Account, location_id = game.Id("locations", "home") });

        var sent = await other.Send(
            "social/object-send",
            new
            {
                ware_id = game.Id("wares", "social_posy"),
                x = 100.0,
                y = 100.0,
            }
        );
        Assert.Equal(2, other.Applied(sent, "thanks"));
        // Sent without the anonymous field, the gift keeps its sender's id.
        Assert.Single(game.Server.ReadSave(game.Account).Shared<InboxObjects>().All, gift =>
            gift.From == other.Account
        );
    }

    [Fact]
    public async Task The_showcase_has_two_named_and_one_anonymous_gift_waiting_and_a_blocked_senders_gift_is_passed_over()
    {
        await using var game = await TestClient.Start("showcase");
        var inbox = game.Auth["inbox_objects"]!.AsObject();
        Assert.Equal(3, inbox.Count);
        // Sender 0 marks the anonymous one, which leaves two named.
        Assert.Equal(1, inbox.Count(gift => (int)gift.Value!["from_user_id"]! == 0));

        var hazel = game.Server.Library.Seed("neighbour_hazel").Server.Account;
        game.Server.Controls.Change(game.Account, player =>
            player.Share(new FollowerBlocked(player.Id, hazel, Blocked: true))
        );
        // Auth holds the answer of the last login, so the block shows only after another one; of
        // the three gifts, the one from this sender drops out.
        await game.Enter();
        Assert.Equal(2, game.Auth["inbox_objects"]!.AsObject().Count);
    }
}
