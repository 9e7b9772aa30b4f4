/*
 * Checks how bodies and outfits are unlocked and worn, and how a name, a title and a portrait are
 * set, against a local server. Each test starts its own showcase village and reads results from
 * the answers or the save. Looks belong to a kind of character and go by the kind's id, while a
 * name is given to one villager by its own id. The order of requests matters, since what is
 * refused at first is often allowed once it has been unlocked.
 */
namespace Furrowdale.LocalServer.Tests;

public class LookTests
{
    [Fact]
    public async Task Outfits_are_bought_or_unlocked_with_their_resource_and_then_worn()
    {
        await using var game = await TestClient.Start("showcase");
        var avatar = game.Id("characters", "avatar");
        var (female, sundayBest, harvest) = (
            game.Id("appearances", "avatar_female"),
            game.Id("outfits", "sunday_best"),
            game.Id("outfits", "harvest_garb")
        );
        // Sent twice unchanged: refused while the outfit is not owned, accepted after the
        // purchase, so owning it is the only difference.
        var wear = new
        {
            character_id = avatar,
            appearance_id = female,
            outfit_id = sundayBest,
        };
        await game.Refused("character/set-appearance", wear);

        var bought = await game.Send("character/unlock-outfit", new { character_id = avatar, outfit_id = sundayBest });
        Assert.Equal(-25, game.Applied(bought, "gems"));
        // The answer keys its appearances by the kind's id, not by that of a villager.
        var look = (await game.Send("character/set-appearance", wear))["appearances"]![$"{avatar}"]!;
        Assert.Equal((female, sundayBest), ((int)look["appearance_id"]!, (int)look["outfit_id"]!));

        var ribbon = game.Id("resources", "harvest_ribbon");
        // The garb is not to be had without naming a resource. The same request with the ribbon's
        // id succeeds and takes one ribbon.
        await game.Refused("character/unlock-outfit", new { character_id = avatar, outfit_id = harvest });
        var unlocked = await game.Send(
            "character/unlock-outfit",
            new
            {
                character_id = avatar,
                outfit_id = harvest,
                resource_id = ribbon,
            }
        );
        Assert.Equal(-1, game.Applied(unlocked, "harvest_ribbon"));
        // Unlocking only adds the outfit to those the kind owns; wearing it takes a request of its
        // own.
        Assert.Contains(harvest, game.Save.State<Population>().Looks[avatar].UnlockedOutfits);

        // A new body wears the outfits that the kind owns.
        var herder = game.Id("appearances", "avatar_female_herder");
        var body = await game.Send(
            "character/unlock-appearance",
            new { character_id = avatar, appearance_id = herder }
        );
        Assert.Equal(-600, game.Applied(body, "coins"));
        await game.Send(
            "character/set-appearance",
            new
            {
                character_id = avatar,
                appearance_id = herder,
                outfit_id = harvest,
            }
        );
        Assert.Equal(herder, game.Save.State<Population>().Looks[avatar].AppearanceId);
    }

    [Fact]
    public async Task What_the_rules_of_looks_forbid_is_refused()
    {
        await using var game = await TestClient.Start("showcase");
        var avatar = game.Id("characters", "avatar");
        // The villager's own id, which naming needs, as against the kind's id in avatar.
        var robin = game.Save.Villagers.Values.First(one => one.CharacterId == avatar).Id;
        var (rancher, winter) = (game.Id("appearances", "avatar_male_rancher"), game.Id("outfits", "winter_coat"));

        // The rancher is not the player's yet, the winter coat waits for a level and a quest, and a kind of character
        // may only wear its own appearances.
        await game.Refused(
            "character/set-appearance",
            new
            {
                character_id = avatar,
                appearance_id = rancher,
                outfit_id = game.Id("outfits", "working_clothes"),
            }
        );
        await game.Refused("character/unlock-outfit", new { character_id = avatar, outfit_id = winter });
        // The test above wears this body without unlocking it, so here the request is for one that
        // is already open.
        await game.Refused(
            "character/unlock-appearance",
            new { character_id = avatar, appearance_id = game.Id("appearances", "avatar_female") }
        );
        // In turn: two letters, a digit, a hyphen, refused words, and 21 characters. "Rotten Rose"
        // has the 11 characters and single space of "Rosalie Mae", which is accepted below, so its
        // form cannot be the reason.
        foreach (var name in new[] { "Ro", "Robin 2", "Anne-Marie", "Rotten Rose", "Twenty one letters ab" })
            await game.Refused("character/set-name", new { user_character_id = robin, name });
        var mayor = game.Save.Villagers.Values.First(one => one.CharacterId == game.Id("characters", "mayor")).Id;
        // The name has a form that would pass, so the refusal comes from whose name it is: only
        // the avatar among these two may be renamed.
        await game.Refused("character/set-name", new { user_character_id = mayor, name = "Aldous" });
        // A punctuation mark, a double space and a title of two letters.
        foreach (var title in new[] { "Sir!", "Ma  am", "Dr" })
            await game.Refused("character/set-avatar-title", new { title });
        // Not unlocked yet: the test below pays 30 gems for this portrait and may then wear it.
        await game.Refused("avatar-icon/set-avatar-icon", new { icon_id = game.Id("avatar_icons", "gardener") });
        await game.Refused("avatar-icon/unlock", new { icon_id = game.Id("avatar_icons", "weaver") });
    }

    [Fact]
    public async Task A_name_a_title_and_a_portrait_go_into_the_users_record()
    {
        await using var game = await TestClient.Start("showcase");
        var user = game.Auth["user"]!;
        // The farmer's portrait is unlocked from the start while the chosen id is still 0, so
        // owning a portrait does not put it on.
        Assert.Equal(0, (int)user["avatar_icon_id"]!);
        Assert.Contains(
            game.Id("avatar_icons", "farmer"),
            user["unlocked_avatar_icons"]!.AsArray().Select(id => (int)id!)
        );

        var robin = game.Save.Villagers.Values.First(one => one.CharacterId == game.Id("characters", "avatar")).Id;
        var renamed = await game.Send("character/set-name", new { user_character_id = robin, name = "Rosalie Mae" });
        Assert.Equal("Rosalie Mae", (string)renamed["characters"]![$"{robin}"]!["name"]!);
        // The avatar's name is held in two records, the villager's and the user's, and one answer
        // must bring both up to date.
        Assert.Equal("Rosalie Mae", (string)renamed["user"]!["name"]!);
        var titled = await game.Send("character/set-avatar-title", new { title = "Harvest Queen" });
        Assert.Equal("Harvest Queen", (string)titled["user"]!["title"]!);
        // The title stands in the user's record, yet the answer must carry the avatar's villager
        // record too.
        Assert.NotNull(titled["characters"]![$"{robin}"]);

        var gardener = game.Id("avatar_icons", "gardener");
        Assert.Equal(-30, game.Applied(await game.Send("avatar-icon/unlock", new { icon_id = gardener }), "gems"));
        var worn = await game.Send("avatar-icon/set-avatar-icon", new { icon_id = gardener });
        Assert.Equal(gardener, (int)worn["user"]!["avatar_icon_id"]!);
        // Wearing the portrait must leave it among the unlocked ones.
        Assert.Contains(gardener, worn["user"]!["unlocked_avatar_icons"]!.AsArray().Select(id => (int)id!));
    }
}
