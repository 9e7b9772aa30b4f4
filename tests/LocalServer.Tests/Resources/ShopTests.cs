/*
 * Covers what a player buys or is given through the shop: resources for gems, timed and level
 * offers, gift orders that are declined, and the VIP levels. The tests drive the server with
 * client commands and use Change to set up what a command alone would not reach, such as a level
 * or an order. Most then try the same step again, or too early, to show that goods are paid out
 * once and only in the right state.
 */
namespace Furrowdale.LocalServer.Tests;

public class ShopTests
{
    [Fact]
    public async Task Resources_cost_their_rate_rounded_up_and_nonsense_is_refused()
    {
        await using var game = await TestClient.Start();
        // Three wood cost 2 gems, so their exact price lies above 1 gem and is rounded up.
        var answer = await game.Send("resource-buy", new { resource_id = game.Id("resources", "wood"), amount = 3 });
        Assert.Equal((3, -2), (game.Applied(answer, "wood"), game.Applied(answer, "gems")));

        // No amount, a negative one, one at the top of the int range, and gems bought with gems
        // must all end in a refusal.
        foreach (var (name, amount) in new[] { ("wood", 0), ("wood", -4), ("wood", int.MaxValue), ("gems", 1) })
            await game.Refused("resource-buy", new { resource_id = game.Id("resources", name), amount });
    }

    [Fact]
    public async Task An_offer_that_has_ended_cannot_be_bought_and_its_timer_is_still_answered()
    {
        await using var game = await TestClient.Start("showcase");
        // The gems are read before the late purchase, to show afterwards that the refusal has paid
        // nothing out.
        var (id, gems) = (game.Id("products", "gem_sale"), game.Save.Amount("gems"));
        // One bought in the last second may come a little after the end (see CountdownTests), but not this late.
        game.Wait(seconds: 1800 + Player.GraceSeconds + 1);
        Assert.NotNull((await game.Post("store/simulate-purchase", ("store_id", "furrowdale.gem_sale")))["error"]);
        Assert.Equal(gems, game.Save.Amount("gems"));

        var timer = new { id, type = "special_offer" };
        var offers = (await game.Send("trigger", timer))["special_offers"]!.AsObject();
        // Indexing gives null both for a missing key and for a null value. TryGetPropertyValue
        // tells them apart: the ended offer must be named, with null as its record. The second
        // trigger has nothing left to tell.
        Assert.True(offers.TryGetPropertyValue($"{id}", out var record) && record is null);
        Assert.Null((await game.Send("trigger", timer))["special_offers"]);
    }

    [Fact]
    public async Task An_offer_of_a_level_is_made_when_the_player_reaches_it()
    {
        await using var game = await TestClient.Start();
        var id = game.Id("products", "starter_bundle");
        // The level is set directly to one below the offer's, which must not make the offer yet.
        await game.Change(player => player.User.Level = 9);
        Assert.DoesNotContain(id, game.Save.RunningOffers.Keys);

        // Enough experience for many levels at once, yet the answer carries level 10 alone, with
        // the offer marked as new. The saved level is already the final one, so the loop below
        // knows how many pushes to read.
        var reached = await game.Give("experience", 1_000_000);
        var offers = reached["special_offers"]!;
        Assert.Equal(
            (10, 1, 1),
            ((int)reached["user"]!["level"]!, (int)offers[$"{id}"]!["is_new"]!, (int)offers[$"{id}"]!["count"]!)
        );
        // The levels after it follow in pushes of their own, and make no offer again.
        for (var level = 11; level <= game.Save.User.Level; level++)
            Assert.Null((await game.Read())["data"]!["special_offers"]);
        // A later gain that reaches no new level must not bring the offer back.
        Assert.Null((await game.Give("experience", 1))["special_offers"]);
    }

    [Fact]
    public async Task A_gift_that_came_back_is_taken_once_by_its_buyer()
    {
        await using var game = await TestClient.Start();
        PaidOrder order = null!;
        // The player is the buyer and 777 the receiver. Accepting is therefore not the player's to
        // do, and taking the gift back has to wait until it has been declined.
        await game.Change(save => order = save.AddGiftOrder(game.Id("products", "gems_few"), save.Id, 777));
        var parameters = new { order_id = order.Id };
        await game.Refused("order/gift-accept", parameters);
        await game.Refused("order/gift-take-declined", parameters);

        // The receiver has no client in this test, so the decline is written straight into the
        // saved order.
        await game.Change(save => save.State<PaidOrderBook>().All[0].GiftDeclined = true);
        Assert.Equal(40, game.Applied(await game.Send("order/gift-take-declined", parameters), "gems"));
        await game.Refused("order/gift-take-declined", parameters);
    }

    [Fact]
    public async Task A_declined_gift_is_refused_by_its_receiver_and_stays_open_for_its_buyer()
    {
        // One order seen from both ends: the player gives to themselves, declines, and takes the goods back.
        await using var game = await TestClient.Start();
        PaidOrder order = null!;
        await game.Change(save => order = save.AddGiftOrder(game.Id("products", "gems_few"), save.Id, save.Id));
        var parameters = new { order_id = order.Id };
        var declined = await game.Send("order/gift-decline", parameters);
        var record = declined["orders"]![$"{order.Id}"]!;
        // Declining does not complete the order. It stays open until the buyer takes the goods,
        // and only then does completed become 1.
        Assert.Equal((0, 1), ((int)record["completed"]!, (int)record["gift_declined"]!));
        await game.Refused("order/gift-accept", parameters);
        await game.Refused("order/gift-decline", parameters);

        var taken = await game.Send("order/gift-take-declined", parameters);
        Assert.Equal((40, 1), (game.Applied(taken, "gems"), (int)taken["orders"]![$"{order.Id}"]!["completed"]!));
        await game.Refused("order/gift-take-declined", parameters);
    }

    [Fact]
    public async Task The_developer_commands_step_through_the_VIP_levels()
    {
        await using var game = await TestClient.Start();
        // The developer commands are sent only after the save is marked as a developer's.
        await game.Change(save => save.User.Developer = true);
        // The player starts at level 0, as two steps up and one down end at level 1, so there is
        // no level below to go to.
        await game.Refused("developer/vip-level-down");
        await game.Send("developer/vip-level-up");
        Assert.Equal(1000, game.Applied(await game.Send("developer/vip-level-up"), "coins", "vip_level_up"));
        // The second level has raised the energy capacity to 34.
        Assert.Equal(34, game.Save.Capacity(game.Id("resources", "energy")));

        await game.Send("developer/vip-level-down");
        Assert.Equal((1, 50), (game.Save.User.VipLevel, game.Save.Amount("vip_points")));
    }
}
