/*
 * Covers the less usual ways into and through the wardrobe: a stored name, a reward that leads
 * there, an outfit held back by research, and a purchase that the server refuses. Each test starts
 * a Showcase village, and three of them first edit the save in the callback given to `Start`, so
 * that the game opens on the state in question. They then act through the windows or call a model
 * directly, and check both the cards and the save.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Looks;

public class WardrobeMendsJourney : Journey
{
    [Fact]
    public void A_stored_name_that_could_not_be_typed_is_shown_as_it_is_and_not_overwritten()
    {
        game.Start(Village.Showcase, save =>
            save.Villagers.Values.First(one => one.CharacterId == game.Id("characters", "gardener")).Name = "Hazel-2"
        );
        var window = game.OpenWardrobe();
        var field = game.Find<CharacterNameTextInput>(within: window);
        // The window opens on the avatar, Robin, so the field must change its text when the
        // gardener is picked.
        Assert.Equal("Robin", field.text);

        var gardener = game.Character("gardener");
        game.Click(game.Find<CustomizationCharacterItem>(item => item.character == gardener, window));
        game.WaitUntil(() => field.text == "Hazel-2");
        game.Label("Villagers choose their own looks", window);
        game.Screenshot("looks/wardrobe-villager");
        // Saving with the name untouched must send nothing, and the second of waiting gives a
        // stray command time to show up.
        game.Click(game.Button("Save", window));
        game.Wait(seconds: 1);
        Assert.DoesNotContain("character/set-name", game.Commands);
        Assert.Equal("Hazel-2", game.Save.Villagers[gardener.instanceId].Name);
    }

    [Fact]
    public void A_ribbon_that_arrives_leads_to_the_outfit_that_it_unlocks()
    {
        game.Start(Village.Showcase);
        var ribbon = game.User.resourcesHandler.GetResource(game.Id("resources", "harvest_ribbon"))!;
        game.Do(() => ribbon.ShowResourceCollectWindow(1));
        game.Click(game.Button("Show", game.Window<ResourceCollectWindow>()));
        game.Window<CharacterCustomizationWindow>();
        // The test presses no tab: "Show" has to lead to the outfits by itself, with this one
        // already active.
        var harvest = game.Outfit("harvest_garb");
        Assert.True(harvest.active);
        game.Screenshot("looks/wardrobe-ribbon");
        game.Click(game.Button("Unlock", harvest));
        game.Label("I have a new outfit: Harvest garb!");
        // The unlock is to leave no ribbon in the save.
        Assert.Equal(0, game.Save.Amount("harvest_ribbon"));
        Assert.True(harvest.skin!.unlocked);
    }

    [Fact]
    public void A_finished_research_leads_to_the_wardrobe_of_the_avatar_with_its_outfit_pointed_out()
    {
        game.Start(Village.Showcase, save =>
        {
            // The finished research is written in two places, the research book and the list of
            // accomplishments.
            var loom = game.Id("research", "loom_patterns");
            save.State<ResearchBook>().All[loom] = new() { StageIndex = 2, Completed = true };
            save.State<Accomplishments>().Researches.Add(loom);
        });
        var research = (ResearchModel)game.User.researchHandler.GetResearchModel(game.Id("research", "loom_patterns"))!;
        // The reward is followed by a direct call in place of a click. `Single` also holds the
        // research to exactly one reward.
        game.Do(() => research.RewardHelper(research.rewardModels.Single()));
        var window = game.Window<CharacterCustomizationWindow>();
        Assert.Same(game.Avatar, window.selectedCharacter);
        var smock = game.Outfit("weavers_smock");
        Assert.True(smock.active);
        game.Screenshot("looks/wardrobe-research");

        var coins = game.Save.Amount("coins");
        game.Click(game.Button("Buy", smock));
        // The coins are compared only after the unlock has come through, as the press alone does
        // not prove that it was paid.
        game.WaitUntil(() => smock.skin!.unlocked);
        Assert.Equal(coins - 250, game.Save.Amount("coins"));
    }

    // An outfit comes into the wardrobe with its research: owning it, as from a gift, does not bring it sooner.
    [Fact]
    public void An_owned_outfit_stays_out_of_the_wardrobe_until_its_research_has_begun()
    {
        game.Start(Village.Showcase, save =>
        {
            // The two edits set ownership against research: the outfit is the avatar's, but its
            // research is gone from the book. The looks are reached by character id, as the game
            // has no avatar model yet.
            save.State<ResearchBook>().All.Remove(game.Id("research", "loom_patterns"));
            save.State<Population>()
                .Looks[game.Id("characters", "avatar")]
                .UnlockedOutfits.Add(game.Id("outfits", "weavers_smock"));
        });
        var window = game.OpenWardrobe();
        game.Click(game.Button("Outfits", window));
        // Finding an outfit that belongs here shows that the list is filled; otherwise the check
        // for a missing one would pass on an empty list.
        game.Outfit("sunday_best");
        game.Wait(seconds: 1);
        Assert.DoesNotContain(game.All<SkinItem>(within: window), item =>
            item.skin?.outfitId == game.Id("outfits", "weavers_smock")
        );
    }

    [Fact]
    public void A_refused_purchase_lets_the_player_try_again()
    {
        game.Start(Village.Showcase);
        // The refusal is set up before the press and is not lifted by the test, yet the second
        // purchase is expected to succeed, so it must hold for one command only.
        game.Controls.Refuse("character/unlock-outfit");
        game.ExpectErrors("character/unlock-outfit");
        var window = game.OpenWardrobe();
        game.Click(game.Button("Outfits", window));
        var sundayBest = game.Outfit("sunday_best");
        game.Click(game.Button("Buy", sundayBest));
        if (game.Sees("Confirm"))
            game.Click(game.Button("Confirm"));
        // Waits for the refusal to be dealt with: a skin left processing would end the test here,
        // before the second try.
        game.WaitUntil(() => !sundayBest.skin!.isProcessing);
        Assert.False(sundayBest.skin!.unlocked);

        game.Click(game.Button("Buy", sundayBest));
        if (game.Sees("Confirm"))
            game.Click(game.Button("Confirm"));
        game.WaitUntil(() => sundayBest.skin!.unlocked);
        // The unlock is checked in the save as well as on the card, so that the second try is
        // known to have been stored.
        Assert.Contains(
            game.Id("outfits", "sunday_best"),
            game.Save.State<Population>().Looks[game.Avatar.libraryId].UnlockedOutfits
        );
    }
}
