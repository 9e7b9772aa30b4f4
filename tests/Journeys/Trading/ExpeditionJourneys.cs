using Furrowdale.LocalServer;
using Furrowdale.Trading;

namespace Furrowdale.Journeys.Trading;

/// <summary>The exploring sites of their own kinds: the mine that wears out, the lodge with a target, the pets' trail.</summary>
public class ExpeditionJourneys : Journey
{
    IteratedExploringModel Mine() => (IteratedExploringModel)game.Placed("old_mine");

    TargetExploringModel Lodge() => (TargetExploringModel)game.Placed("seekers_lodge");

    PetExploringModel Trail() => (PetExploringModel)game.Placed("pets_trail");

    WornExpedition MineState() => game.Save.ObjectsNamed("old_mine").Single().State<WornExpedition>();

    void Confirm() => game.Click(game.Button("Confirm", within: game.Window<ConfirmPurchaseWindow>()));

    [Fact]
    public void The_mine_is_dug_out_breaks_is_propped_up_by_exactly_its_crew_and_its_costs_are_dealt_anew()
    {
        game.Start();
        var counter = () => game.Find<IteratedCounterView>(within: game.Window<IteratedExploringWindow>());
        game.Click(game.Entity(Mine()));
        var window = game.Window<IteratedExploringWindow>();
        Assert.Equal("1/3", counter().text);
        Assert.Equal(1, counter().shownSegments);
        Assert.Equal(MineState().StartCosts.Count, Mine().GetStartCosts().Count);

        // New start costs for premium: always asked, and the window shows what the server dealt.
        var dealt = MineState().StartCosts;
        game.Click(window.changeCostButton);
        Confirm();
        game.WaitUntil(() => !MineState().StartCosts.SequenceEqual(dealt));
        game.WaitUntil(() =>
            Mine()
                .GetStartCosts()
                .Select(cost => (cost.resourceId, cost.GetAbsoluteDelta()))
                .SequenceEqual(MineState().StartCosts.Select(cost => (cost.ResourceId, -cost.Delta)))
        );
        // The four finds to hope for fit their row, clear of the word that stands for the certain ones.
        var hint = game.Label("Choose workers", window).UiNode.WorldRect;
        Assert.All(game.Find<ExploringRewardsView>(within: window).randomItems, item =>
            Assert.True(item.UiNode.WorldRect.XMin >= hint.XMax, $"{item.UiNode.WorldRect} over {hint}")
        );
        game.Screenshot("trading/iterated-exploring-window");

        game.ChooseWorkers(1);
        game.Click(game.Button("Dig", within: window));
        game.WaitUntil(() => Mine().isBusy);
        game.Gone<IteratedExploringWindow>();
        game.Click(game.Entity(Mine()));
        game.Click(game.Find<PremiumButtonBig>(within: game.Window<IteratedExploringWindow>()));
        game.WaitUntil(() => Mine().isFull);
        game.Click(game.Entity(Mine()));
        var box = game.Window<FramelessInteractiveRewardWindow>();
        game.Click(game.Find<InteractiveImageLoader>(within: box));
        game.Wait(seconds: 2);
        game.Click(game.Button("Collect", within: box));
        game.WaitForLoot();

        // The last dig broke it: the repair takes exactly two workers and the repair costs, whatever the workers.
        game.WaitUntil(() => Mine().isBroken);
        game.Click(game.Entity(Mine()));
        window = game.Window<IteratedExploringWindow>();
        Assert.Equal("0/3", counter().text);
        Assert.Equal(0, counter().shownSegments);
        game.Label("The old mine has caved in", window);
        Assert.Empty(game.All<RandomRewardItem>(window));
        var repair = game.Find<ActionButton>(button => button.labelTB?.text == "Prop it up", window);
        game.ChooseWorkers(1);
        Assert.False(repair.interactable);
        var costs = Mine().GetStartCosts().Select(cost => cost.GetAbsoluteDelta()).ToList();
        game.ChooseWorkers(2);
        Assert.True(repair.interactable);
        Assert.Equal(costs, Mine().GetStartCosts().Select(cost => cost.GetAbsoluteDelta()));
        game.Screenshot("trading/iterated-exploring-broken");

        var repairDeal = MineState().RepairCosts;
        game.Click(window.changeCostButton);
        Confirm();
        game.WaitUntil(() => !MineState().RepairCosts.SequenceEqual(repairDeal));

        game.Click(repair);
        game.WaitUntil(() => Mine().isBusy);
        Assert.Equal(2, Mine().workersCount);
        game.Click(game.Entity(Mine()));
        game.Click(game.Find<PremiumButtonBig>(within: game.Window<IteratedExploringWindow>()));
        game.WaitUntil(() => Mine().iterationLeft == 3 && !Mine().isBusy);
        Assert.False(Mine().isFull);
    }

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void Hungry_pets_show_the_feed_panel_which_leads_to_their_house(string language)
    {
        game.Device.Language = language;
        game.Start();
        game.Click(game.Entity(Trail()));
        var window = game.Window<PetExploringWindow>();
        Assert.Empty(window.availablePets);
        game.Label("Your pets are hungry", window);
        // The trail lists the pets under their own heading, each marked hungry, and offers no villager to hire.
        game.Label("Choose a pet", window);
        Assert.False(game.Sees(GameDriver.InLanguage("Choose a villager"), window));
        Assert.Empty(game.All<RecruitButton>(window));
        var pets = game.All<PetCharacterItem>(window);
        Assert.NotEmpty(pets);
        Assert.All(pets, pet => Assert.Single(game.All<HungryView>(pet)));
        game.Screenshot(language == "en-GB" ? "trading/pet-exploring-hungry" : "trading/de/pet-exploring-hungry");
        game.Click(game.Button("Show", within: window));
        var house = game.Window<PetHouseWindow>();

        // Fed in its house, the pet takes a slot on the trail, whose window stayed open, and goes sniffing from it.
        var rex = game.Pet("dog");
        game.Click(game.Find<PetDetailedView>(within: house).GetActionButton());
        game.WaitUntil(() => rex.canWork);
        game.Wait(12);
        game.Window<PetLevelUpWindow>();
        game.Back();
        game.Back();
        game.Gone<PetHouseWindow>();
        Assert.Same(window, game.Window<PetExploringWindow>());
        Assert.Equal([rex], window.availablePets);
        Assert.False(game.Sees(GameDriver.InLanguage("Your pets are hungry"), window));
        game.ChooseWorkers(1);
        game.Click(game.Button("Send sniffing", within: window));
        game.WaitUntil(() => Trail().isBusy);
        Assert.Equal([rex], Trail().GetWorkingCharacters());
        Assert.True(rex.isWorking);

        // While it is out, the window shows the pet in its slot; home again, it is free for the next trip.
        game.Gone<PetExploringWindow>();
        game.Click(game.Entity(Trail()));
        window = game.Window<PetExploringWindow>();
        Assert.Equal(rex, Assert.Single(game.All<PetWorkerSlot>(window)).character);
        game.Screenshot(language == "en-GB" ? "trading/pet-exploring-away" : "trading/de/pet-exploring-away");
        game.Click(game.Find<PremiumButtonBig>(within: window));
        game.WaitUntil(() => Trail().isFull && !rex.isWorking);
    }

    [Fact]
    public void A_pet_that_goes_hungry_or_leaves_while_chosen_leaves_its_slot_and_is_not_sent()
    {
        game.Start(Village.Showcase, save =>
            save.Villagers.Values.Single(one => one.CharacterId == game.Id("characters", "dog")).State<Pet>().FedUntil =
                save.Now + 20
        );
        var rex = game.Pet("dog");
        game.Click(game.Entity(Trail()));
        var window = game.Window<PetExploringWindow>();
        var selector = game.Find<PetSelector>(within: window);
        var send = game.Find<ActionButton>(button => button.labelTB?.text == "Send sniffing", window);
        game.ChooseWorkers(1);
        Assert.True(send.interactable);

        // Its meal runs out with the window open: it is no longer chosen, and the trip cannot be sent without it.
        game.Wait(seconds: 25);
        Assert.True(rex.isHungry);
        Assert.Equal(0, selector.GetSelectedWorkerCount());
        Assert.False(send.interactable);
        game.Label("Your pets are hungry", window);
        // A tap that came before the window saw it sends nothing either, and says why.
        game.Do(() => send.onClick.Invoke());
        game.Label("Choose a worker first.");
        Assert.DoesNotContain("exploring-start", game.Commands);

        // Chosen again once fed, and then taken along by the avatar: it leaves the slot as well.
        game.Do(rex.Feed);
        game.WaitUntil(() => rex.canWork && !rex.isProcessing);
        game.Wait(12);
        if (game.All<PetLevelUpWindow>() is [_, ..])
            game.Back();
        Assert.Same(window, game.Window<PetExploringWindow>());
        game.ChooseWorkers(1);
        game.Do(rex.Follow);
        game.WaitUntil(() => rex.isFollower && !rex.isProcessing);
        Assert.Equal(0, selector.GetSelectedWorkerCount());
        Assert.False(send.interactable);
        Assert.DoesNotContain("exploring-start", game.Commands);
    }

    [Fact]
    public void A_dig_is_priced_for_every_worker_sent_even_one_whose_portrait_is_still_flying_to_its_slot()
    {
        // Whichever of its costs the mine deals, there is enough for one digger and not for two.
        (string Name, int Amount)[] scarce = [("planks", 3), ("wood", 3), ("apple", 4)];
        game.Start(Village.Showcase, save =>
        {
            foreach (var (name, amount) in scarce)
                save.State<Wallet>().Amounts[save.Library.Id("resources", name)] = amount;
        });
        game.Click(game.Entity(Mine()));
        var window = game.Window<IteratedExploringWindow>();
        game.ChooseWorkers(1);
        var selector = game.Find<WorkerSelector>(within: window);
        var chosen = Assert.Single(selector.selectedWorkers);
        // Costs dealt anew redraw the window: the chosen digger stays in his slot, where he can be taken out again.
        var dealt = MineState().StartCosts;
        game.Click(window.changeCostButton);
        Confirm();
        game.WaitUntil(() => !MineState().StartCosts.SequenceEqual(dealt) && !Mine().isProcessing);
        game.Wait(1);
        Assert.Equal([chosen], selector.selectedWorkers);
        Assert.Equal(chosen, selector.slotLoader.renderedItems[0].character);

        // The second is chosen, and the dig asked for before his portrait lands.
        game.Click(selector.slotLoader.GetVacantSlot()!);
        Assert.Equal(2, selector.GetSelectedWorkerCount());
        game.Click(game.Button("Dig", within: window));
        game.Window<PurchaseResourceWindow>();
        Assert.DoesNotContain("iterated-exploring-start", game.Commands);
        Assert.All(scarce, resource => Assert.Equal(resource.Amount, game.Save.Amount(resource.Name)));
    }

    [Fact]
    public void A_new_mine_has_all_its_digs_ahead()
    {
        game.Start();
        var data = (IteratedExploringObjectData)Mine().staticModel;
        var record = (RawExploringUserObjectData)data.GetDefaultUserObjectData(flipped: false);
        Assert.Equal(3, record.iterated_exploring!.iteration_left);
        var model = (IteratedExploringModel)data.CreateObjectModel(record, game.User);
        Assert.Equal((3, false), (model.iterationLeft, model.isBroken));

        // A caller that points out characters in the site's window reads them back from the window it opens.
        var show = (ExploringShowWindowAction)Mine().GetShowWindowAction();
        show.SetCharacterIds([7]);
        show.SetLibCharacterIds([3]);
        Assert.Equal([7], show.GetCharacterIds()!);
        Assert.Equal([3], show.GetLibCharacterIds()!);
        Assert.IsType<IteratedExploringWindowModel>(show.windowParameters);
        Assert.IsType<PetExploringWindowModel>(
            ((ExploringShowWindowAction)Trail().GetShowWindowAction()).windowParameters
        );
    }

    [Fact]
    public void A_target_is_picked_in_the_window_before_the_seekers_set_out_for_it()
    {
        game.Start();
        game.Click(game.Entity(Lodge()));
        var window = game.Window<TargetExploringWindow>();
        game.ChooseWorkers(2);
        game.Click(game.Button("Go seeking", within: window));
        game.Label("First choose what the seekers should look for.");
        Assert.False(Lodge().isBusy);

        // The finds wait in a carousel: a tap brings the berries to the middle, where they can be picked.
        var berries = game.Id("resources", "berries");
        var item = game.Find<TargetResourceReward>(reward => reward.cost.resourceId == berries, window);
        Assert.False(item.active);
        game.Click(item);
        game.WaitUntil(() => item.active);
        game.Wait(seconds: 1);
        // The word about the missing choice has drifted off the villagers' strip.
        game.WaitUntil(() => !game.Sees("First choose what the seekers should look for."));
        game.Screenshot("trading/seekers-carousel");
        // The pick's button lies inside its card, its label at full size or nearly.
        var (button, card) = (game.Find<ActionButton>(within: item), item.UiNode.WorldRect);
        var rect = button.UiNode.WorldRect;
        Assert.True(rect.X > card.X && rect.XMax < card.XMax, $"the button at {rect} in a card at {card}");
        Assert.InRange(button.labelTB!.textField.Layout.Options.Shrink, Whole.ShowcaseWindowsJourney.FarShrink, 1);
        game.Click(game.Button("Look for this", within: item));
        game.WaitUntil(() => Lodge().targetResourceId == berries);

        // The chances show as the target site's own items, and another pick goes back to the row, the icon flying home.
        Assert.NotEmpty(game.All<RandomRewardItem>(window));
        Assert.All(game.All<RandomRewardItem>(window), chance => Assert.IsType<TargetExploringRewardItem>(chance));
        game.Wait(seconds: 1);
        game.Screenshot("trading/seekers-picked");
        game.Click(game.Button("Choose another", within: window));
        game.WaitUntil(() => Lodge().targetResourceId == 0);
        Assert.False(((TargetExploringWindow)window).rewardSelected);
        game.Wait(seconds: 1);
        item = game.Find<TargetResourceReward>(reward => reward.active, window);
        Assert.Equal(berries, item.cost.resourceId);
        Assert.True(item.GetIcon()!.visible);
        game.Click(game.Button("Look for this", within: item));
        game.WaitUntil(() => Lodge().targetResourceId == berries);
        game.Click(game.Button("Go seeking", within: window));
        game.WaitUntil(() => Lodge().isBusy);
        Assert.Equal(berries, game.Save.ObjectsNamed("seekers_lodge").Single().State<TargetExpedition>().Target);
    }

    [Fact]
    public void Seekers_who_cannot_set_out_are_told_why_once_and_not_told_to_choose_a_worker()
    {
        // A journeyman hired for a little longer than a search takes, who is chosen, and then stays past the margin.
        game.Start(Village.Showcase, save =>
            save.AddVillager(save.Library.Id("characters", "journeyman"), save.User.LocationId).HiredUntil =
                save.Now + 310
        );
        List<string> told = [];
        game.Do(() =>
            game.User.uiModel.notificationService.showTextNotificationSignal.Add((text, _, _, _) => told.Add(text))
        );
        game.Click(game.Entity(Lodge()));
        var window = game.Window<TargetExploringWindow>();
        var berries = game.Id("resources", "berries");
        var item = game.Find<TargetResourceReward>(reward => reward.cost.resourceId == berries, window);
        game.Click(item);
        game.WaitUntil(() => item.active);
        game.Click(game.Button("Look for this", within: item));
        game.WaitUntil(() => Lodge().targetResourceId == berries);
        var selector = game.Find<WorkerSelector>(within: window);
        game.Click(game.Label("Journeyman", within: window));
        game.WaitUntil(() => selector.selectedWorkers is [RecruitModel]);
        game.Wait(seconds: 15);

        var sent = game.Commands.Count;
        game.Click(game.Button("Go seeking", within: window));
        game.Label("This worker leaves before the job would be done.");
        Assert.Equal(["This worker leaves before the job would be done."], told);
        Assert.False(Lodge().isBusy);
        Assert.Empty(game.Commands.Skip(sent));
    }
}
