using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Whole;

/// <summary>The steps in the village itself: building, shopping, hiring, studying and the quests.</summary>
public partial class ShowcaseWindowsJourney
{
    void BuildAndUpgrade()
    {
        game.Click(game.Entity(game.PlaceBarnInTheMeadow()));
        game.Window<BuildWindow>();
        CloseAll();

        game.Click(game.Button("Upgrade", within: game.OpenPlans<QueueFarmWindow>("weaver")));
        game.Window<UpgradeWindow>();
        CloseAll();

        game.Click(game.Button("Orders"));
        game.Window<ObjectQuickAccessWindow>();
        CloseAll();

        game.OpenQuest("harvest_supper");
        game.Click(game.Find<TutorialButton>());
        game.Window<TutorialWindow>();
        CloseAll();
    }

    // A pack of gems is checked out, delivered, and lifts the VIP level, whose reward brings an offer.
    void Shop()
    {
        game.Click(
            game.Find<ResourceProgressBar>(bar => bar.icon.imageURL == game.Resource("gems").iconUrl).resourceBuyButton!
        );
        game.Window<ShopWindow>();
        var pack = game.Find<ProductItem>(item => item.product.id == game.Id("products", "gems_pile"));
        game.Click(pack.Node.GetInChildren<LabelButton>()!);
        game.Click(game.Button("OK", within: game.Window<ConfirmWindow>()));
        game.Click(game.Button("OK", within: game.Window<OrderCompletedWindow>()));
        game.Gone<OrderCompletedWindow>();
        game.Back();
        game.Window<VipLevelUpWindow>();
        game.Wait(1);
        game.Click(game.Button("Collect"));
        game.Window<SpecialOfferWindow>();
        CloseAll();
    }

    void HireAndKeepPets()
    {
        game.OpenWares("characters");
        game.Drag(game.Ware("journeyman"), 0, 400);
        game.Window<RecruitWindow>();
        CloseAll();

        game.BuildCatHouse();
        var cat = game.Pet("cat");
        var detail = game.Feed(cat, "cat_house");
        game.Click(detail.GetActionButton());
        game.WaitUntil(() => cat.isFollower);
        game.Gone<PetHouseWindow>();
        game.Wait(12);
        game.Window<PetLevelUpWindow>();
        CloseAll();
    }

    // After their third harvest the bees want tending.
    void TendTheBees()
    {
        var apiary = (GeneratorModel)game.Placed("apiary");
        for (var harvest = 0; harvest < 3; harvest++)
        {
            game.Wait(minutes: 2, seconds: 1);
            game.Collect(apiary);
        }
        game.Click(game.Entity(apiary));
        game.Window<GeneratorRechargeWindow>();
        CloseAll();

        // A generator's own window: the map answers a click on one with a hint, so nothing in the game opens it. The
        // deep well has its deeper shaft to come, and the window leads on to it.
        var well = game.Placed("pump_well");
        void OpenTheWell() => game.Do(() => ui.ShowWindow(new UpgradableObjectWindowModel(well, "generator")));
        OpenTheWell();
        game.Window<GeneratorWindow>();
        CloseAll();
        OpenTheWell();
        game.Click(game.Find<UpgradeButton>(within: game.Window<GeneratorWindow>()));
        game.Window<UpgradeWindow>();
        CloseAll();
    }

    // The journeyman's time ran out while the bees were tended, and he waits under an hourglass.
    void KeepTheJourneymanOn()
    {
        var journeyman = game.Character("journeyman");
        game.WaitUntil(() => journeyman is RecruitModel { canProlong: true });
        game.LookAt((int)journeyman.isoX, (int)journeyman.isoY);
        game.Click(
            game.Bubble("hourglass", () => game.Find<CharacterProlongIndicator>(within: game.ViewOf(journeyman)))
        );
        Shot("characters/prolong-by-tap");
        // Closing the window means sending him away, and a player who thinks better of it leaves him waiting.
        game.Click(game.Window<ProlongWindow>().closeButton!);
        game.Click(game.Window<ConfirmWindow>().closeButton!);
        game.Gone<ProlongWindow>();
        Assert.True(journeyman is RecruitModel { canProlong: true });
        CloseAll();
    }

    void BuyAnIngredient()
    {
        game.Click(game.Button("Feed", within: game.OpenPlans<FarmWindow>("sheepfold")));
        game.Window<PurchaseResourceWindow>();
        CloseAll();
    }

    // Both stages of a research, the first collected by a tap on the hall. A villager with a wish would ask first, so
    // one without is sent.
    void Study()
    {
        ResearchCenterWindow Open()
        {
            game.Click(game.Object("study_hall"));
            return game.Window<ResearchCenterWindow>();
        }
        void SendOne(ResearchCenterWindow window) =>
            Assert.Equal(1, game.ChooseWorkerWithoutWish(window).GetSelectedWorkerCount());
        var window = Open();
        SendOne(window);
        game.Click(game.Button("Study", within: window));
        game.Wait(seconds: 31);
        game.Click(game.Object("study_hall"));
        game.WaitForLoot();
        window = Open();
        SendOne(window);
        game.Click(game.Button("Study", within: window));
        game.Wait(minutes: 1, seconds: 1);
        game.Click(game.Object("study_hall"));
        game.Window<ShareCompleteResearchWindow>();
        CloseAll();
    }

    void FulfilTheWell()
    {
        var well = (ObjectWishModel)game.Placed("wishing_well");
        game.WaitUntil(() => well.hasActiveWish);
        game.Supply(well.wishCost!);
        game.Click(game.Object("wishing_well"));
        game.Click(game.Button("Complete", within: game.Window<ObjectWishWindow>()));
        game.Window<ObjectWishLevelUpWindow>();
        CloseAll();
        game.WaitForLoot();
    }

    // Villagers come to wish for something as the minutes pass.
    void GrantAWish()
    {
        var villager = game.WishingVillager();
        game.LookAt((int)villager.isoX, (int)villager.isoY);
        // Aimed where the bubble takes the press: the villager may stand by a house that would take it instead.
        game.Click(game.Bubble("wish", () => game.ViewOf(villager).Node.GetInChildren<CharacterWishIndicator>()!));
        game.Window<CharacterWishWindow>();
        CloseAll();

        // Sent to build the barn, the villager would forget the wish, and the player is asked first.
        var site = LocationViewController
            .locationModel!.GetLocationObjects()
            .Single(model => !model.isConstructed && model.libraryId == game.Id("objects", "barn"));
        game.Click(game.Entity(site));
        var selector = game.Find<WorkerSelector>(within: game.Window<BuildWindow>());
        if (!selector.characterLoader.visible)
            game.Click(selector.slotLoader.GetVacantSlot()!);
        game.Click(game.Find<WorkerCharacterItem>(item => item.character == villager));
        game.Label(
            $"{villager.name} has a wish, and will forget it at work.",
            within: game.Window<ConfirmWithDeclineWindow>()
        );
        Shot("whole/wish-before-work");
        CloseAll();
        Assert.True(villager.hasActiveWish);
    }

    // The wood is opened in two stages, the second hurried, and the news is there to share.
    void OpenTheBirchWood()
    {
        game.LookAt(96, 60);
        AreaBuildWindow Tap()
        {
            game.Click(game.Cell(96, 55));
            return game.Window<AreaBuildWindow>();
        }
        // The mayor has a wish by now; someone else does the work.
        void ChooseAWorker()
        {
            game.Click(game.Find<WorkerCharacterItem>(item => !item.character.hasActiveWish));
            game.Wait(seconds: 1);
        }
        Tap();
        ChooseAWorker();
        game.Click(game.Button("Unlock"));
        game.Gone<AreaBuildWindow>();
        game.Click(game.Find<PremiumButtonBig>(within: Tap()));
        ChooseAWorker();
        game.Click(game.Button("Unlock"));
        game.Wait(seconds: 31);
        game.Window<ShareWindowOneLine>();
        CloseAll();
        // The wood hid a ruined cottage, whose window tells its story as it first opens.
        game.LookAt(106, 50);
        game.Click(game.Object("cottage_ruin"));
        game.ReadDialog();
        game.Window<QuestUnlockerCharacterWindow>();
        CloseAll();
    }

    // The dough has risen in the minutes before; the gardener's water is hurried, and Granny Maud goes out and says so.
    void LetTheDoughRise()
    {
        var well = (FakeWorkTargetModel)game.Placed("old_well");
        game.OpenQuest("rising_dough");
        Assert.True(game.ConditionRow("rising_dough", 1).model.completed);
        game.Click(game.Button("Start", within: game.ConditionRow("rising_dough", 2)));
        game.WaitUntil(() => well.engaged);
        game.OpenQuest("rising_dough");
        game.Click(game.Find<PremiumButtonSmall>(within: game.ConditionRow("rising_dough", 2)));
        game.Label("Granny Maud has gone");
        game.Window<SimpleInfoWindow>();
        Shot("whole/granny-away");
        CloseAll();

        // The gardener's bucket brought up an old key, which has a window of its own as it is picked up.
        game.Click(game.QuestIcon("rising_dough"));
        game.Click(game.Button("Collect", within: game.Window<FramelessRewardWindow>()));
        game.Label("You have found an old key", within: game.Window<ResourceCollectWindow>());
        Shot("whole/old-key");
        CloseAll();
        Assert.Equal(1, game.Save.Amount("old_key"));
    }

    // The well asks before it is sold, and stays when the question is turned down.
    void SellTheOldWell()
    {
        game.Lift(game.Placed("old_well"));
        game.ClickMode("Sell");
        game.Window<ConfirmPurchaseWindow>();
        Shot("whole/sell-question");
        CloseAll();
        Assert.Single(game.Save.ObjectsNamed("old_well"));
    }

    void LevelUp()
    {
        game.Click(game.Find<ExperienceProgressBar>().experienceProgressBarButton);
        game.Window<MilestoneLevelUpWindow>();
        CloseAll();

        game.ReachExperience(3520); // the showcase's next level
        game.TakeLevelUp();
        game.Window<RateAppWindow>(); // the level asks for a rating
        Shot("whole/rate-app");
        CloseAll();
    }
}
