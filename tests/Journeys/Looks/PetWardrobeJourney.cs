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

        var coins = game.Save.Amount("coins");
        game.Click(game.Button("Buy", raincoat));
        game.WaitUntil(() => raincoat.skin!.unlocked);
        Assert.Equal(coins - 200, game.Save.Amount("coins"));
        if (game.All<ShareWindow>() is [var share, ..])
            game.Click(share.closeButton!);
        game.Click(raincoat);
        game.Click(game.Button("Save", window));
        game.Gone<CharacterCustomizationWindow>();
        game.WaitUntil(() => rex.GetSkinName() == "Raincoat");
        Assert.Equal(game.Id("outfits", "dog_raincoat"), game.Save.State<Population>().Looks[rex.libraryId].OutfitId);
        game.Screenshot("looks/pet-in-raincoat");
    }
}
