using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Characters;

public class WishJourney : Journey
{
    List<CharacterModel> wishing => game.User.locationHandler.GetWishingCharacters();

    [Fact]
    public void Wishes_come_up_to_the_limit_and_are_fulfilled_declined_or_forgotten()
    {
        game.Start(Village.Showcase, save =>
        {
            if (!save.ObjectsNamed("town_hall").Any())
                save.AddObject(game.Id("objects", "town_hall"), save.User.LocationId, 68, 102);
            foreach (var goods in new[] { "wood", "stone", "wheat", "bread" })
                save.Gain("test", new LocalServer.Cost(game.Id("resources", goods), 5));
        });
        for (var minute = 0; minute < 7; minute++)
            game.Wait(minutes: 1);
        Assert.Equal(2, wishing.Count);
        Assert.Equal(2, game.Commands.Count(name => name == "character/wish-generate"));

        var (first, second) = (wishing[0], wishing[1]);
        var (price, reward) = (first.wishCost!, first.mainReward!.GetAbsoluteDelta());
        var (goodsBefore, coins) = (game.Save.Amount(price.resourceId), game.Save.Amount("coins"));
        game.LookAt((int)first.isoX, (int)first.isoY);
        game.Screenshot("characters/wish-bubble");
        game.Click(Bubble(first));
        var window = game.Window<CharacterWishWindow>();
        game.Screenshot("characters/wish-window");
        foreach (var shown in new[] { second, first })
        {
            game.Click(game.Find<PageTurnerView>().rightArrow);
            game.Label(shown.name, window);
        }
        game.Click(game.Button("Complete"));
        game.WaitUntil(() => game.Save.Amount("coins") == coins + reward);
        Assert.Equal(goodsBefore - price.GetAbsoluteDelta(), game.Save.Amount(price.resourceId));
        Assert.False(first.isReadyToGenerateWish);

        game.Wait(2);
        game.Do(() => game.User.uiModel.CloseAllWindows());
        game.Click(Bubble(second));
        game.Click(game.Button("Decline"));
        Assert.Contains("character/wish-cancel", game.Commands);
        Assert.DoesNotContain(second, wishing);

        game.Wait(minutes: 3);
        var third = wishing[0];
        game.Wait(seconds: third.wishTimer.secondsLeft + 1);
        Assert.False(third.hasActiveWish || third.isProcessing);
    }

    [Fact]
    public void Work_costs_a_character_its_wish_after_a_question()
    {
        game.Start(Village.Showcase, save => save.ObjectsNamed("barn").First().UpgradeIndex = 0);
        var mayor = game.Character("mayor");
        game.Do(mayor.WishGenerate);
        game.Do(() => game.User.userPreferences.disabledConfirmLossOfWish = true);
        game.Click(game.Object("barn"));
        var selector = game.Find<WorkerSelector>();
        game.Do(selector.ShowCharacterLoader);
        game.Click(game.Find<WorkerCharacterItem>(item => item.character == mayor));
        Assert.False(selector.HasSelectedWorkers());
        game.Click(game.Button("Go to work"));
        game.Wait(1);
        game.Click(game.Button("Build", game.Window<BuildWindow>()));

        game.WaitUntil(() => mayor is { isWorking: true, hasActiveWish: false, isProcessing: false });
        Assert.Null(game.Save.Villagers[mayor.instanceId].State<CharacterWish>().End);
    }

    [Fact]
    public void The_wish_of_a_character_bought_later_counts_and_is_listed()
    {
        game.Start(Village.Showcase);
        game.OpenWares("characters");
        game.Drag(game.Ware("gardener"), 0, 400);
        game.ClickMode("Apply");
        var gardeners = game.User.locationHandler.GetCharactersByLibraryId(game.Id("characters", "gardener"));
        game.WaitUntil(() => gardeners.Count == 2);
        var bought = gardeners[1];

        game.Do(bought.WishGenerate);
        game.WaitUntil(() => bought is { hasActiveWish: true, isProcessing: false });
        Assert.Contains(bought, wishing);
    }

    Target Bubble(CharacterModel character) =>
        game.Bubble("wish", () => game.ViewOf(character).Node.GetInChildren<CharacterWishIndicator>()!);
}
