/*
 * Drives the running game through the ways a character joins a village: bought from the ware
 * panel, hired and placed by hand, hired from a worker slot, or unlocked through a dialog. Each
 * test starts its own village, acts mostly by clicks and drags, then compares the client's models
 * with the state in game.Save. Placing by hand runs in a fixed order: PickUp, then Apply or
 * Cancel, and AssertPlacingIsOver once it has been applied.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Characters;

public class NewcomerJourney : Journey
{
    List<CharacterModel> Owned(string name) =>
        game.User.locationHandler.GetCharactersByLibraryId(game.Id("characters", name));

    [Fact]
    public void A_peasant_is_bought_from_the_build_panel_and_given_a_home()
    {
        game.Start(Village.Showcase, save => save.ObjectsNamed("cottage").First().UpgradeIndex++);
        // Read before the first pick-up, so the balance checked below also shows that the
        // cancelled try cost nothing: one gardener costs 150, and two charges would leave coins -
        // 300.
        var coins = game.Save.Amount("coins");
        game.Do(game.User.locationHandler.workerController.GetUnlockerHelper().Execute);
        game.Ware("weaver");
        game.Screenshot("characters/wares");
        PickUp("gardener");
        game.ClickMode("Cancel");
        game.OpenWares("characters");
        PickUp("gardener");
        game.Screenshot("characters/placing");
        game.ClickMode("Apply");

        // Index 1 is the newcomer, as the showcase already has one gardener; hence also the count
        // of 2.
        var bought = Owned("gardener")[1];
        Assert.Equal(2, game.User.entityCounter.GetCharacterCount(bought.libraryId));
        Assert.Equal(game.Save.Villagers[bought.instanceId].Name, bought.name);
        Assert.Equal((coins - 150, false), (game.Save.Amount("coins"), bought.canWork));
        AssertPlacingIsOver();

        // Without a home the newcomer cannot work; being settled in the cottage is what turns
        // canWork true.
        game.Click(game.Object("cottage"));
        game.Click(game.Find<SettlerCharacterItem>(item => item.character == bought));
        game.WaitUntil(() => bought.canWork);
    }

    [Fact]
    public void A_recruit_is_placed_by_hand_and_a_refused_one_vanishes()
    {
        game.Start(Village.Showcase);
        game.LookAt(104, 104);
        // Counted before either hire: the accepted recruit adds one view and the refused one must
        // leave none, so the end count is views + 1, not views + 2.
        var views = game.All<CharacterView>().Count;
        PlaceRecruit();
        Assert.True(Assert.Single(Owned("journeyman")).canWork);

        game.ExpectErrors("Refused for a test");
        game.Controls.Refuse("character/hire");
        PlaceRecruit();
        Assert.Equal(views + 1, game.All<CharacterView>().Count);
        Assert.Equal(1, game.User.entityCounter.GetCharacterCount(game.Id("characters", "journeyman")));

        // Used for both the accepted and the refused hire, so the hand must end up empty either
        // way.
        void PlaceRecruit()
        {
            game.OpenWares("characters");
            PickUp("journeyman");
            game.Click(game.Button("Hire", game.Window<RecruitWindow>()));
            game.ClickMode("Apply");
            AssertPlacingIsOver();
        }
    }

    [Fact]
    public void With_nobody_free_a_recruit_is_hired_from_the_slot_and_builds_the_barn()
    {
        game.Start(Village.Showcase, save =>
        {
            GameDriver.RemoveLocalWorkers(save);
            // A villager without a home cannot work, so the barn's slot has to be filled by
            // hiring.
            save.Villagers.Values.ToList().ForEach(villager => villager.HomeId = null);
            save.ObjectsNamed("barn").First().UpgradeIndex = 0;
        });
        var barn = game.Placed("barn");
        game.Click(game.Entity(barn));
        var selector = game.Find<WorkerSelector>();
        // This click opens the character list if it is not showing yet; the next one, made with
        // the list open, leads to the recruit window.
        if (!selector.characterLoader.visible)
            game.Click(selector.slotLoader.GetVacantSlot()!);
        game.Click(selector.slotLoader.GetVacantSlot()!);
        game.Click(game.Button("Hire", game.Window<RecruitWindow>()));
        game.Wait(2);
        game.Screenshot("characters/recruit-in-slot");
        game.Click(game.Button("Build", game.Window<BuildWindow>()));

        var recruit = Assert.Single(Owned("journeyman"));
        game.WaitUntil(() => recruit.stateName == "build");
        Assert.Equal(barn.instanceId, game.Save.Villagers[recruit.instanceId].WorkObjectId);
    }

    [Fact]
    public void The_travellers_cart_brings_a_hero()
    {
        game.Start(Village.Showcase);
        game.Click(game.Object("travellers_cart"));
        game.Label("one wheel short");
        game.Screenshot("quests/dialog-narrator");
        game.Click(game.Label("one wheel short"));
        game.Screenshot("quests/dialog-thought");
        game.ReadDialog();
        game.Label("has lost a wheel");
        game.Screenshot("characters/unlock-window");
        game.Click(game.Button("Unlock"));
        game.WaitUntil(() => Owned("innkeeper").Count == 1);
        Assert.Empty(game.Save.ObjectsNamed("travellers_cart"));
        // Several lines are clicked through, yet the dialog is reported as viewed exactly once.
        Assert.Single(game.Commands, name => name == "object/dialog-view");
        game.Label("Rosalind has joined", game.Window<ShareWindowOneLine>());
        game.Screenshot("quests/share-character");
    }

    [Fact]
    public void A_refused_unlock_is_logged_and_the_cart_stays()
    {
        game.Start(Village.Showcase);
        game.ExpectErrors("character/unlock");
        game.Controls.Refuse("character/unlock");
        game.Click(game.Object("travellers_cart"));
        game.ReadDialog();
        game.Click(game.Button("Unlock"));
        // No change is expected, so there is no condition to wait for; the pause gives a wrong
        // change time to show.
        game.Wait(1);

        Assert.Empty(Owned("innkeeper"));
        Assert.Single(game.Save.ObjectsNamed("travellers_cart"));
    }

    void AssertPlacingIsOver()
    {
        game.Wait(2);
        Assert.Null(game.InHand);
        Assert.True(game.Find<TopPanelView>().isShow);
    }

    // Open land beside the camp, on a screen of any size.
    void PickUp(string ware) => game.DragWareOut(ware, game.Cell(70, 112));
}
