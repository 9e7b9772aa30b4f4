/*
 * Buys wares, offers them for show and passes parcels through the inbox, checking both what is
 * paid and what is refused the second time. Ids come from the content by name, except where an id
 * that names no ware is wanted.
 */
namespace Furrowdale.LocalServer.Tests;

public class WareTests
{
    [Fact]
    public async Task A_pack_is_paid_for_counted_and_limited()
    {
        await using var game = await TestClient.Start("showcase");
        var kit = game.Id("wares", "builders_kit");
        var answer = await game.Send("ware-resource-buy", new { ware_id = kit });
        // The pack takes 8 gems and gives 10 nails, the nails being booked under the purchase's
        // own reason.
        Assert.Equal((-8, 10), (game.Applied(answer, "gems"), game.Applied(answer, "nails", "ware_resource_buy")));
        Assert.Equal(1, (int)answer["ware_resources"]![$"{kit}"]!["count"]!);

        // The kit was bought just above and has reached its limit, so it is refused now; the other
        // two are refused at their first try.
        foreach (var name in (string[])["builders_kit", "iron_bars", "barn"])
            await game.Refused("ware-resource-buy", new { ware_id = game.Id("wares", name) });

        await game.Send("user/show-ware", new { ware_id = kit });
        await game.Refused("user/show-ware", new { ware_id = 0 });
    }

    [Fact]
    public async Task A_ware_without_level_limits_is_refused_rather_than_priced()
    {
        await using var game = await TestClient.Start("showcase");
        // The content cannot leave a ware's limits out (ContentRecordTests), but it can list none.
        var ware = new WareRecord(9999, "object", true, [], []);
        // The exception is caught inside the change and kept, so that it can be checked here by
        // its type and words.
        Exception? failure = null;
        await game.Change(player => failure = Record.Exception(() => player.BuyWare(ware)));
        Assert.Equal("That is not for sale.", Assert.IsType<Refusal>(failure).Message);
    }

    [Fact]
    public async Task An_inbox_entry_is_sent_once_and_accepted_once()
    {
        await using var game = await TestClient.Start("showcase");
        var sent = await game.Change(player => player.SendToInbox("mayors_parcel"));
        var id = sent["inbox_resources"]!.AsObject().Single().Key;
        // The client reads only the inbox's own push for it, which follows.
        var told = await game.Read();
        Assert.Equal(
            ("inbox-resource-sent", id),
            ((string?)told["command"], told["data"]!["inbox_resources"]!.AsObject().Single().Key)
        );
        // The entry has been told once, and an unrelated answer must not repeat it.
        Assert.Null((await game.Give("coins", 1))["inbox_resources"]);

        // The same id twice in one request refuses the whole request and accepts nothing, which is
        // why the single id still works on the next line.
        await game.Refused("inbox-resource-accept", new { inbox_resource_ids = new[] { id, id } });
        var answer = await game.Send("inbox-resource-accept", new { inbox_resource_ids = new[] { id } });
        Assert.Equal(
            (5, "accepted"),
            (game.Applied(answer, "planks"), (string?)answer["inbox_resources"]![id]!["state"])
        );
        await game.Refused("inbox-resource-accept", new { inbox_resource_ids = new[] { id } });
    }
}
