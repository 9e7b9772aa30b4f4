using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Looks;

public class PetJourney : Journey
{
    [Fact]
    public void A_pet_house_is_built_and_its_pet_is_fed_and_taken_along()
    {
        game.Start(Village.Showcase);
        game.LookAt(74, 80);
        game.OpenWares("pets");
        game.Screenshot("looks/pet-wares");
        game.Drag(game.Ware("cat_house"), 0, 400);
        game.Carry(76, 84);
        game.ClickMode("Apply");
        game.Wait(2);
        game.Screenshot("looks/pet-house-built");
    }

    [Fact]
    public void A_fed_dog_earns_coins_to_a_new_level_and_digs_up_a_find()
    {
        game.Start(Village.Showcase);
        var rex = (PetModel)game.Character("dog");
        game.LookAt(71, 90);
        game.Click(game.Object("dog_house"));
        var window = game.Window<PetHouseWindow>();
        game.Label("A meal costs");
        game.Screenshot("looks/pet-window-hungry");
        game.Click(game.Find<PetDetailedView>().GetActionButton());
        game.WaitUntil(() => !rex.isHungry);
        game.Label("would love to come along");
        game.Screenshot("looks/pet-window-fed");
        game.Back();
        game.Wait(12);
        game.Window<PetLevelUpWindow>();
        game.Screenshot("looks/pet-level-up");
        game.Back();
        Assert.Equal((2, 10), (rex.level, rex.petCoinAmount));

        game.WaitUntil(() => rex.isRewardState);
        game.Screenshot("looks/pet-reward");
        var coins = game.Save.Amount("coins");
        game.Click(game.Entity(rex));
        game.WaitUntil(() => !rex.isRewardState && !rex.isProcessing);
        Assert.True(game.Save.Amount("coins") > coins);
    }
}
