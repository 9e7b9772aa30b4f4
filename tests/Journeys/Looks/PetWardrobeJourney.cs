/*
 * Buys outfits for pets in the wardrobe that opens from a pet's house window. Both tests start
 * from the showcase village and compare the balance in the save before and after the purchase. The
 * dog's test goes on to wear what it bought, while the cat's must first raise her level with a
 * meal.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Looks;

public class PetWardrobeJourney : Journey
{
    [Fact]
    public void A_dog_is_bought_a_raincoat_and_wears_it()
    {
        game.Start(Village.Showcase);
        var rex = game.Pet("dog");
        game.Click(game.Object("dog_house"));
        var detail = game.Find<PetDetailedView>();
        game.Click(game.Named("Wardrobe", detail));
        var window = game.Window<CharacterCustomizationWindow>();
        game.Label("DRESS YOUR PET", window);
        game.Screenshot("looks/pet-wardrobe-looks");
        game.Click(game.Button("Outfits", window));
        var raincoat = game.Outfit("dog_raincoat");
        game.Screenshot("looks/pet-wardrobe");

        // Read just before the purchase, so that the difference is the raincoat's price of 200
        // alone.
        var coins = game.Save.Amount("coins");
        game.Click(game.Button("Buy", raincoat));
        game.WaitUntil(() => raincoat.skin!.unlocked);
        Assert.Equal(coins - 200, game.Save.Amount("coins"));
        // A share window may come up after the purchase; it is closed if it is there, so that the
        // presses below reach the wardrobe.
        if (game.All<ShareWindow>() is [var share, ..])
            game.Click(share.closeButton!);
        game.Click(raincoat);
        game.Click(game.Button("Save", window));
        game.Gone<CharacterCustomizationWindow>();
        game.WaitUntil(() => rex.GetSkinName() == "Raincoat");
        // Looks are saved under the pet's libraryId, not its instanceId.
        Assert.Equal(game.Id("outfits", "dog_raincoat"), game.Save.State<Population>().Looks[rex.libraryId].OutfitId);
        game.Screenshot("looks/pet-in-raincoat");
    }

    [Fact]
    public void The_cats_jumper_waits_for_her_second_level()
    {
        game.Start(Village.Showcase);
        game.BuildCatHouse();
        var cat = game.Pet("cat");
        game.Click(game.Object("cat_house"));
        var detail = game.Find<PetDetailedView>();
        game.Click(game.Named("Wardrobe", detail));
        var window = game.Window<CharacterCustomizationWindow>();
        game.Click(game.Button("Outfits", window));
        var jumper = game.Outfit("cat_jumper");
        game.Label("Pet level", jumper);
        // Below the level needed, the card names the level and offers no purchase.
        Assert.False(game.Sees("Buy", jumper));
        game.Screenshot("looks/pet-wardrobe-pet-level");
        game.Back();

        // Going back closed the wardrobe but left the house window, so detail can still be used to
        // feed her.
        game.Click(detail.GetActionButton());
        game.WaitUntil(() => !cat.isHungry && !cat.isProcessing);
        game.Back();
        // The meal's coins take some seconds to be counted, and they bring the second level.
        game.Wait(12);
        game.Window<PetLevelUpWindow>();
        game.Back();
        Assert.Equal(2, cat.level);

        game.Click(game.Object("cat_house"));
        game.Click(game.Named("Wardrobe", game.Find<PetDetailedView>()));
        // This is a newly opened wardrobe, so the window and the jumper's card are looked up
        // again.
        window = game.Window<CharacterCustomizationWindow>();
        game.Click(game.Button("Outfits", window));
        jumper = game.Outfit("cat_jumper");
        var gems = game.Save.Amount("gems");
        game.Click(game.Button("Buy", jumper));
        game.WaitUntil(() => jumper.skin!.unlocked);
        Assert.Equal(gems - 10, game.Save.Amount("gems"));
    }
}
