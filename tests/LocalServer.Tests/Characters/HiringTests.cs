/*
 * Checks how villagers are hired, kept on, bought, unlocked and given wishes, by sending requests
 * to a local server and reading its answers and its save. Each server test starts its own
 * TestClient on a named village and may change the save to set up a case. Send returns the answer,
 * Refused returns the message of a refusal, and Applied reads from an answer how much a resource
 * changed. The last test needs no server and calls the drawing of wishes directly.
 */
namespace Furrowdale.LocalServer.Tests;

public class HiringTests
{
    [Fact]
    public async Task A_recruit_waits_at_the_end_of_its_hire_until_it_has_been_kept_on_too_often()
    {
        await using var game = await TestClient.Start("showcase");
        var hired = await game.Send("character/hire", Hire(game, 300));
        var id = int.Parse(Assert.Single(hired["characters"]!.AsObject()).Key);
        Assert.Equal($"{game.Id("characters", "journeyman")}", Assert.Single(hired["appearances"]!.AsObject()).Key);
        // 172800 seconds are two days. The first try is refused because none of the 300 hired
        // seconds has passed and the recruit is not waiting yet.
        var prolong = new { user_character_id = id, prolong_time = 172800 };
        await game.Refused("character/prolong", prolong);

        // The first wait outlasts the 300 seconds of the hire, the second just uses up the two
        // days bought in the round before. Each time the trigger turns the ended hire into a
        // waiting one with 600 seconds left, which is the state that prolonging needs.
        for (var kept = 0; kept < 2; kept++)
        {
            game.Wait(seconds: 172800);
            var record = (await game.Send("trigger", new { id, type = "character" }))["characters"]![$"{id}"]!;
            Assert.Equal((true, 600), ((bool)record["waiting"]!, (int)record["time_left"]!));
            Assert.Equal(-15, game.Applied(await game.Send("character/prolong", prolong), "gems"));
        }

        // Two prolongings are behind the recruit, so this third end brings no more waiting: the
        // trigger takes the villager out of the save.
        game.Wait(seconds: 172800);
        await game.Send("trigger", new { id, type = "character" });
        Assert.DoesNotContain(id, game.Save.Villagers.Keys);
    }

    [Fact]
    public async Task What_the_rules_forbid_is_refused()
    {
        await using var game = await TestClient.Start("showcase");
        var settler = game.Save.Villagers.Values.First(one => one.HomeId != null);
        // A cottage other than the settler's own, so that the move below is not refused merely for
        // leading to the present home.
        var fullHouse = game.Save.ObjectsNamed("cottage").First(house => house.Id != settler.HomeId).Id;

        // One second more than the 300 accepted below, so the refusal can only come from the
        // hiring time.
        await game.Refused("character/hire", Hire(game, 301));
        // These three must succeed for the next, identical request to meet the limit.
        for (var i = 0; i < 3; i++)
            await game.Send("character/hire", Hire(game, 300));
        Assert.Contains("limit", await game.Refused("character/hire", Hire(game, 300)));
        await game.Refused("character/buy", new { character_id = game.Id("characters", "journeyman") });
        await game.Refused("character/discard", new { user_character_id = settler.Id });
        await game.Refused("character/resettle", new { object_id = fullHouse, character_id = settler.Id });
        await game.Refused("character/wish-complete", new { user_character_id = settler.Id });
        await game.Refused("object/remove", new { user_object_id = fullHouse });
    }

    [Fact]
    public async Task The_answer_to_a_buy_or_an_unlock_holds_just_the_newcomer_and_its_look()
    {
        await using var game = await TestClient.Start("new");
        var gardener = game.Id("characters", "gardener");

        var bought = await game.Send("character/buy", new { character_id = gardener });

        // Single fails if the record of any other villager comes along with the newcomer's.
        var (_, record) = Assert.Single(bought["characters"]!.AsObject());
        Assert.Equal(gardener, (int)record!["character_id"]!);
        Assert.Null(record["home_id"]);
        Assert.Equal($"{gardener}", Assert.Single(bought["appearances"]!.AsObject()).Key);
        Assert.Equal(-150, game.Applied(bought, "coins"));

        // A second one of the same kind shares the look that the first one brought.
        await game.Give("coins", 150);
        // A missing key reads as null, so this holds when the answer leaves the looks out
        // altogether.
        Assert.Null((await game.Send("character/buy", new { character_id = gardener }))["appearances"]);
    }

    [Fact]
    public async Task An_unlocker_lets_its_character_join_once_it_is_paid_and_then_goes()
    {
        await using var game = await TestClient.Start("showcase");
        var cart = new { user_object_id = game.ObjectId("travellers_cart") };
        var wood = game.Id("resources", "wood");
        // Leaves exactly 1 wood whatever the village began with: from 8 the change is 1 - 8 = -7.
        // That is too little for the 6 that the unlock takes, so the cart is refused until 10 more
        // are given.
        await game.Change(player => player.Pay("test", new Cost(wood, 1 - player.Amount(wood))));
        await game.Refused("character/unlock", cart);
        await game.Refused("character/unlock", new { user_object_id = game.ObjectId("cottage") });

        await game.Give("wood", 10);
        var unlocked = await game.Send("character/unlock", cart);

        var innkeeper = game.Id("characters", "innkeeper");
        var (_, record) = Assert.Single(unlocked["characters"]!.AsObject());
        Assert.Equal(innkeeper, (int)record!["character_id"]!);
        Assert.Equal($"{innkeeper}", Assert.Single(unlocked["appearances"]!.AsObject()).Key);
        Assert.Equal((-6, -250), (game.Applied(unlocked, "wood"), game.Applied(unlocked, "coins")));
        Assert.Empty(game.Save.ObjectsNamed("travellers_cart"));
        await game.Refused("character/unlock", cart);
    }

    [Fact]
    public async Task A_character_wishes_only_where_a_finished_town_hall_stands()
    {
        await using var game = await TestClient.Start("showcase");
        var hazel = new { user_character_id = game.Save.Villagers.Values.Single(one => one.Name == "Hazel").Id };
        var hall = game.ObjectId("town_hall");
        // Index 0 makes the hall count as unfinished. BuiltIndex below gives the index of a
        // finished one, so this value alone separates the refusal from the wish.
        await game.Change(player => player.Objects[hall].UpgradeIndex = 0);
        Assert.Contains("town hall", await game.Refused("character/wish-generate", hazel));
        // The characters' records, made at every login and answer, give none of them a wish of its own.
        Assert.Empty(game.Save.Villagers.Values.Where(Wished));

        await game.Change(player => player.Objects[hall].UpgradeIndex = player.BuiltIndex(player.Objects[hall]));
        var wished = await game.Send("character/wish-generate", hazel);
        Assert.NotNull(wished["characters"]![$"{hazel.user_character_id}"]!["wish"]);
        // Asking for one character's wish must not give one to the rest of the village.
        Assert.Equal([hazel.user_character_id], game.Save.Villagers.Values.Where(Wished).Select(one => one.Id));

        // The game asks for wishes while the village's hall stands, of any of its characters: one who lives in the
        // woods, where no hall stands, wishes too.
        var mayor = game.Save.Villagers.Values.Single(one => one.CharacterId == game.Id("characters", "mayor")).Id;
        // The home is cleared together with the move, so that the mayor does not stand in the
        // woods while still housed elsewhere.
        await game.Change(player =>
            (player.Villagers[mayor].LocationId, player.Villagers[mayor].HomeId) = (game.Id("locations", "woods"), null)
        );
        await game.Send("character/wish-generate", new { user_character_id = mayor });
        Assert.Contains(mayor, game.Save.Villagers.Values.Where(Wished).Select(one => one.Id));

        // Looks for the wish's key among the villager's parts, so a villager counts as wishing
        // only when a wish is stored.
        static bool Wished(Villager villager) => villager.Parts.ContainsKey(Stateful.Key<CharacterWish>.Name);
    }

    [Fact]
    public void A_wish_is_drawn_only_from_the_choices_of_the_level_and_refused_when_none_fits()
    {
        // At level 2 neither choice is open, which must be refused. At level 4 only the first is,
        // and its price is in resource 7.
        CharacterRules.Choice[] choices =
        [
            new(new(7, -1), new(1, 10)) { Level = 3 },
            new(new(8, -1), new(1, 20)) { Level = 5 },
        ];
        // The fixed seed repeats the same draws on every run.
        var random = new Random(1);
        Assert.Equal(
            "There is nothing to wish for at this level yet.",
            Assert.Throws<Refusal>(() => CharacterWishes.Choose(choices, 2, random)).Message
        );
        // One draw could hit the right choice by luck; were both open at even odds, twenty in a
        // row would do so about once in a million.
        Assert.All(Enumerable.Range(0, 20), _ =>
            Assert.Equal(7, CharacterWishes.Choose(choices, 4, random).Price.ResourceId)
        );
    }

    static object Hire(TestClient game, int seconds) =>
        new { character_id = game.Id("characters", "journeyman"), hiring_time = seconds };
}
