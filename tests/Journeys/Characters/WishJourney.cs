using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Characters;

public class WishJourney : Journey
{
    List<CharacterModel> wishing => game.User.locationHandler.GetWishingCharacters();

    /// <summary>Gives a villager of the save a wish of five wheat for 40 coins, for ten minutes from now.</summary>
    internal static CharacterWish Wish(GameDriver game, Player save, string character)
    {
        var villager = save.Villagers.Values.Single(one => one.CharacterId == game.Id("characters", character));
        var wish = villager.State<CharacterWish>();
        (wish.End, wish.CooldownEnd) = (save.Now + 600, null);
        wish.Price = new(game.Id("resources", "wheat"), -5);
        wish.Coins = new(game.Id("resources", "coins"), 40);
        return wish;
    }

    [Fact]
    public void Wishes_come_up_to_the_limit_and_are_fulfilled_declined_or_forgotten()
    {
        game.Start(Village.Showcase, save =>
        {
            if (!save.ObjectsNamed("town_hall").Any())
                save.AddObject(game.Id("objects", "town_hall"), save.User.LocationId, 68, 102);
        });
        for (var minute = 0; minute < 7; minute++)
            game.Wait(minutes: 1);
        Assert.Equal(2, wishing.Count);
        Assert.Equal(2, game.Commands.Count(name => name == "character/wish-generate"));

        var (first, second) = (wishing[0], wishing[1]);
        var (price, reward) = (first.wishCost!, first.mainReward!.GetAbsoluteDelta());
        game.Supply([price]);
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

    // A wish ended by the server's record, as another device of the player's ends it, stops its timer without a trigger:
    // its window stayed open on a wish that was gone, whose buttons only closed it. It goes as it does at the trigger.
    [Fact]
    public void The_wish_window_goes_when_the_server_ends_the_wish()
    {
        game.Start(Village.Showcase, save => Wish(game, save, "mayor"));
        var mayor = game.Character("mayor");
        game.WaitUntil(() => mayor.hasActiveWish, what: "the mayor's wish");
        game.Do(() => mayor.GetShowWindowAction().Execute());
        game.Window<CharacterWishWindow>();

        game.Change(save =>
        {
            var wish = save.Villagers[mayor.instanceId].State<CharacterWish>();
            (wish.End, wish.CooldownEnd) = (null, save.Now + 600);
        });
        game.Gone<CharacterWishWindow>();
        Assert.False(mayor.hasActiveWish);
    }

    // With too little wheat for the mayor's wish, "Complete" offers to buy it; the wish was over before the player
    // bought: the window stood open, took the premium currency for wheat wanted by no wish, and its "OK" closed it and
    // sent nothing, with nothing to tell why. It goes with the wish, as the wish's own window does.
    [Theory]
    [InlineData("runs out")]
    [InlineData("is ended by the server")]
    public void The_purchase_window_of_a_wish_goes_when_the_wish_is_over(string how)
    {
        game.Start(Village.Showcase, save =>
        {
            Wish(game, save, "mayor").End = save.Now + 30;
            save.State<Wallet>().Amounts[game.Id("resources", "wheat")] = 0;
        });
        var mayor = game.Character("mayor");
        game.WaitUntil(() => mayor.hasActiveWish, what: "the mayor's wish");
        game.Do(() => mayor.GetShowWindowAction().Execute());
        game.Window<CharacterWishWindow>();
        game.Click(game.Button("Complete"));
        game.Window<PurchaseResourceWindow>();

        if (how == "runs out")
            game.Wait(seconds: mayor.wishTimer.secondsLeft + 2);
        else
            game.Change(save =>
            {
                var wish = save.Villagers[mayor.instanceId].State<CharacterWish>();
                (wish.End, wish.CooldownEnd) = (null, save.Now + 600);
            });
        game.Gone<PurchaseResourceWindow>();
        Assert.False(mayor.hasActiveWish);
        Assert.Equal(0, game.Save.Amount("wheat"));
        Assert.DoesNotContain("character/wish-complete", game.Commands);
    }

    // The mayor always gives some experience, and the wish drawn may add more: the window shows the sum once.
    [Fact]
    public void The_window_adds_up_the_experience_of_a_wish()
    {
        game.Start(Village.Showcase, save =>
            Wish(game, save, "mayor").Extra = new(game.Id("resources", "experience"), 4)
        );
        var mayor = game.Character("mayor");
        game.WaitUntil(() => mayor.hasActiveWish, what: "the mayor's wish");
        game.Do(() => mayor.GetShowWindowAction().Execute());
        var window = game.Window<CharacterWishWindow>();

        var experience = game.Id("resources", "experience");
        var lines = game.All<CostLineItem>(window).Where(item => item.cost.resourceId == experience).ToList();
        Assert.Equal(14, Assert.Single(lines).cost.GetAbsoluteDelta());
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

    // Asked whether the mayor may go to work and forget her wish, the player let the question stand until the wish was
    // over: it stayed, telling of a wish that was gone, and "See the wish" showed nothing. The question goes with the
    // wish, whether it runs out or the server ends it, and she is picked at once, as one without a wish is; it goes
    // with her, too, when she leaves.
    [Theory]
    [InlineData("runs out")]
    [InlineData("is ended by the server")]
    [InlineData("leaves with her")]
    public void The_question_before_work_goes_when_the_wish_it_asks_about_is_over(string how)
    {
        game.Start(Village.Showcase, save =>
        {
            save.ObjectsNamed("barn").First().UpgradeIndex = 0;
            Wish(game, save, "mayor").End = save.Now + 30;
        });
        var mayor = game.Character("mayor");
        game.WaitUntil(() => mayor.hasActiveWish, what: "the mayor's wish");
        game.Do(() => game.User.userPreferences.disabledConfirmLossOfWish = true);
        game.Click(game.Object("barn"));
        var selector = game.Find<WorkerSelector>();
        game.Do(selector.ShowCharacterLoader);
        game.Click(game.Find<WorkerCharacterItem>(item => item.character == mayor));
        game.Label("will forget it at work", game.Window<ConfirmWithDeclineWindow>());

        if (how == "runs out")
            game.Wait(seconds: mayor.wishTimer.secondsLeft + 2);
        else if (how == "leaves with her")
            game.Change(save => save.Villagers.Remove(mayor.instanceId));
        else
            game.Change(save =>
            {
                var wish = save.Villagers[mayor.instanceId].State<CharacterWish>();
                (wish.End, wish.CooldownEnd) = (null, save.Now + 600);
            });
        game.Gone<ConfirmWithDeclineWindow>();
        Assert.False(selector.HasSelectedWorkers());
        game.Window<BuildWindow>();
        if (how == "runs out")
            game.Screenshot("characters/wish-question-gone");
        if (how == "leaves with her")
        {
            game.WaitUntil(() => mayor.isRemoved, what: "the mayor to leave");
            return;
        }
        Assert.False(mayor.hasActiveWish);

        game.Click(game.Find<WorkerCharacterItem>(item => item.character == mayor));
        game.Wait(1);
        Assert.Equal([mayor], selector.selectedWorkers);
        Assert.False(game.Sees("will forget it at work"));
    }

    // The one villager free to wish is sent to build the barn, and the round of the wishes comes before the answer does:
    // she was asked for a wish all the same, and the server, which had sent her to work first, refused it as a fault. A round that finds
    // answers still to come waits for the next, when the village it looks at is the server's.
    [Fact]
    public void A_villager_sent_to_work_is_asked_for_no_wish_before_the_answer_comes()
    {
        var villager = StartWithFreeWishers(1, save => save.ObjectsNamed("barn").First().UpgradeIndex = 0)[0];
        Assert.True(villager.isReadyToGenerateWish);
        game.Click(game.Object("barn"));
        var selector = game.Find<WorkerSelector>();
        game.Do(selector.ShowCharacterLoader);
        game.Click(game.Find<WorkerCharacterItem>(item => item.character == villager));
        Assert.Equal([villager], selector.selectedWorkers);
        var release = game.Controls.Hold("object/upgrade");
        game.Click(game.Button("Build", game.Window<BuildWindow>()));
        game.Wait(seconds: 125);
        release();

        game.WaitUntil(() => villager is { isWorking: true, isProcessing: false });
        game.Wait(seconds: 125);
        Assert.DoesNotContain("character/wish-generate", game.Commands);
        Assert.False(villager.hasActiveWish);
    }

    // The mill names its workers as "bot_ids", which the round of the wishes did not take for sending anyone to work:
    // the one villager still free to wish, sent to grind just before a round, was asked for a wish that the server
    // refused. The first round, which gives the other a wish, tells when the next comes; the start's answer is held
    // over it, and comes while the flour is still being ground.
    [Fact]
    public void A_villager_sent_to_a_factory_is_asked_for_no_wish_before_the_answer_comes()
    {
        var villagers = StartWithFreeWishers(2);
        game.WaitUntil(() => villagers.Exists(one => one.hasActiveWish), seconds: 130, what: "the first wish");
        var round = game.Time.GetUtcNow();
        var villager = villagers.Single(one => one.isReadyToGenerateWish);
        game.OpenPlans<FactoryWindow>("mill");
        var selector = game.Find<WorkerSelector>();
        game.Do(selector.ShowCharacterLoader);
        game.Click(game.Find<WorkerCharacterItem>(item => item.character == villager));
        Assert.Equal([villager], selector.selectedWorkers);
        // Frame by frame, as the generator's clock keeps to the game's only so.
        game.WaitUntil(() => game.Time.GetUtcNow() >= round.AddSeconds(115), seconds: 120, what: "the next round");
        var release = game.Controls.Hold("factory-plan-start");
        game.Click(game.Button("Grind"));
        game.WaitUntil(() => game.Time.GetUtcNow() >= round.AddSeconds(125), seconds: 15, what: "the round to pass");
        Assert.True(villager is { isWorking: false, isReadyToGenerateWish: false });
        release();

        game.WaitUntil(() => villager is { isWorking: true, isProcessing: false });
        game.Wait(seconds: 5);
        Assert.Single(game.Commands, name => name == "character/wish-generate");
        Assert.False(villager.hasActiveWish);
    }

    [Fact]
    public void The_wish_of_a_character_bought_later_counts_and_is_listed()
    {
        game.Start(Village.Showcase);
        game.OpenWares("characters");
        game.DragWareOut("gardener", game.Cell(70, 112));
        game.ClickMode("Apply");
        var gardeners = game.User.locationHandler.GetCharactersByLibraryId(game.Id("characters", "gardener"));
        game.WaitUntil(() => gardeners.Count == 2);
        var bought = gardeners[1];

        game.Do(bought.WishGenerate);
        game.WaitUntil(() => bought is { hasActiveWish: true, isProcessing: false });
        Assert.Contains(bought, wishing);
    }

    [Fact]
    public void A_wish_in_its_last_second_is_not_over_yet()
    {
        var mayor = StartWithFreeWishers(1)[0];
        game.WaitUntil(() => mayor.hasActiveWish, seconds: 120);

        // Five rounds of the generator later the wish runs out: the generator finds it in its last second.
        WaitForTheEndOf(mayor);
        Assert.Equal(1, game.Commands.Count(name => name == "character/wish-generate"));
        Assert.False(mayor.isReadyToGenerateWish || mayor.isProcessing);

        // The cooldown passes, and the mayor wishes again.
        game.WaitUntil(() => mayor.hasActiveWish, seconds: 180 + 120);
    }

    [Fact]
    public void A_wish_in_its_last_second_still_counts_toward_the_limit()
    {
        var free = StartWithFreeWishers(3);
        game.WaitUntil(() => free.Any(one => one.hasActiveWish), seconds: 120);
        var first = free.First(one => one.hasActiveWish);
        var second = free.First(one => one != first);
        game.Wait(seconds: 10);
        game.Do(second.WishGenerate);

        WaitForTheEndOf(first);
        Assert.Equal(2, game.Commands.Count(name => name == "character/wish-generate"));
        Assert.True(second.hasActiveWish);
    }

    [Fact]
    public void A_refused_end_of_a_wish_leaves_the_wish_as_it_was_and_the_character_free()
    {
        game.Start(Village.Showcase);
        game.ExpectErrors("Refused for a test");
        var mayor = game.Character("mayor");
        game.Do(mayor.WishGenerate);
        game.WaitUntil(() => mayor is { hasActiveWish: true, isProcessing: false });
        game.Supply([mayor.wishCost!]);
        var end = mayor.wishTimer.secondsLeft;

        foreach (
            var (command, ending) in new (string, Action)[]
            {
                ("character/wish-cancel", mayor.WishCancel),
                ("character/wish-complete", mayor.WishComplete),
            }
        )
        {
            game.Controls.Refuse(command);
            game.Do(ending);
            Assert.Contains(command, game.Commands);
            Assert.True(mayor is { hasActiveWish: true, isProcessing: false, isReadyToGenerateWish: false }, command);
            Assert.InRange(mayor.wishTimer.secondsLeft, end - 5, end);
            Assert.Contains(mayor, wishing);
        }

        game.Controls.Refuse("character/wish-trigger");
        game.Wait(seconds: mayor.wishTimer.secondsLeft + 2);
        Assert.Contains("character/wish-trigger", game.Commands);
        Assert.False(mayor.isProcessing || mayor.isReadyToGenerateWish);
    }

    // A village whose town hall is sold makes no more wishes: the server would only refuse them.
    [Fact]
    public void Wishes_stop_with_the_town_hall()
    {
        StartWithFreeWishers(2);
        var hall = game.Placed("town_hall");
        game.Change(save => save.RemoveObject(save.Objects[hall.instanceId]));
        game.WaitUntil(() => game.User.locationHandler.locationModel.objectsHandler.GetTownHall() == null);
        var sent = game.Commands.Count;
        game.Wait(minutes: 5);
        Assert.DoesNotContain("character/wish-generate", game.Commands.Skip(sent));
    }

    // The quest's Show brings the camera to the villager who wishes, and shows him with no arrow and no following.
    [Fact]
    public void A_wish_s_show_brings_the_camera_to_the_villager_with_no_arrow()
    {
        game.Start(Village.Showcase);
        var mayor = game.Character("mayor");
        game.Do(mayor.WishGenerate);
        game.WaitUntil(() => mayor is { hasActiveWish: true, isProcessing: false });
        game.OpenQuest("village_pride");
        game.Click(game.Button("Show", within: game.ConditionRow("village_pride", 2)));
        game.Gone<QuestWindow>();
        game.AssertShownWithNoArrow(mayor);
    }

    /// <summary>The showcase in which only so many villagers may wish; the others have wished lately.</summary>
    List<CharacterModel> StartWithFreeWishers(int count, Action<Player>? arrange = null)
    {
        var free = new List<int>();
        game.Start(Village.Showcase, save =>
        {
            arrange?.Invoke(save);
            foreach (var villager in save.Villagers.Values.Where(one => save.KindOf(one)?.Wish?.Enabled == true))
                if (free.Count < count && villager.LocationId == save.User.LocationId)
                    free.Add(villager.Id);
                else
                    villager.State<CharacterWish>().CooldownEnd = save.Now + 3600;
        });
        // A long wait holds game time back behind the clock, by half a second here: the generator, which counts
        // game time, then comes round between the whole seconds on which the wish timers tick.
        game.Wait(seconds: 62.5);
        var characters = game.User.locationHandler.locationModel.charactersHandler;
        return free.ConvertAll(id => characters.GetCharacterModel(id)!);
    }

    /// <summary>In ordinary frames, in which the generator keeps to its round of two minutes.</summary>
    void WaitForTheEndOf(CharacterModel wishing) =>
        game.WaitUntil(() => wishing.wishTimer.sleep, seconds: wishing.wishTimer.secondsLeft + 2);

    Target Bubble(CharacterModel character) =>
        game.Bubble("wish", () => game.ViewOf(character).Node.GetInChildren<CharacterWishIndicator>()!);
}
