namespace Furrowdale.Journeys;

// The chores of the village's buildings and their windows that random presses reached only a few times a run, each of
// which a run's reshuffle could lose: a powder keg lit, a waiting plan taken back out of a queue, the fortune wheel
// spun to its rest and the rest bought off, a building's upgrade finished for gems, a look and a trimming of the gazebo
// bought, a new stop of the caravan's road opened, a quest's wait left to run out, the old mine dug anew, a
// woodcutter set to work, the wishing well's wish fulfilled and its rest bought off, a town's order delivered from
// the trading post, a campfire set down, and new weeds found their places after the game was away.
public sealed partial class Breaker
{
    /// <summary>The chores of the village's buildings, by the command that each sends, as <see cref="Chores"/> has them.</summary>
    static (string Command, Action<GameDriver> Do)[] ChoresOfTheVillagesBuildings =>
        [
            ("stock-destroyer/start", LightAPowderKeg),
            ("queue-factory/cancel", TakeBackAWaitingWeave),
            ("wheel-skip-cooldown", SpinTheWheelToItsRestAndSkipIt),
            ("object/skip-upgrade", UpgradeABuildingAndFinishNow),
            ("decoration/state-unlock", BuyAGazeboLook),
            ("decoration/layer-unlock", BuyAGazeboTrimming),
            ("caravan-point-unlock", OpenACaravanStop),
            ("trigger-time-wait-quest", WaitOutAQuestsWait),
            ("iterated-exploring-start", DigTheMineAnew),
            // The run's village has the mine caved in; one dug again and again caves in once more.
            ("iterated-exploring-repair", DigTheMineAndFinishNow),
            ("extraction-start", SendAWoodcutterOut),
            ("wish-complete", FulfilTheWellsWish),
            ("wish-skip-cooldown", HurryTheWellsRest),
            ("trading-map/order-complete", DeliverATownsOrder),
            ("object/build", SetDownACampfire),
            ("spawned-objects-place", LetTheWeedsComeUpWhileAway),
        ];

    // A powder keg put down waits for its fuse: one that waits is lit, for gems; else one is placed out of the
    // boosters' clearing tab (bought there first where none is left), set down on free ground and lit.
    static void LightAPowderKeg(GameDriver game)
    {
        bool Waits(ObjectModel model) =>
            model is StockDestroyerObjectModel keg && keg.GetMainAction() is StockDestroyerStartAction;
        var keg = (LocationViewController.locationModel?.GetLocationObjects() ?? []).Find(Waits);
        if (keg == null)
        {
            var kegs = game.Resource("powder_keg");
            game.Click(game.Find<EnergyProgressBar>().resourceBuyButton!);
            var window = game.Window<BoosterWindow>();
            game.Click(game.Button("Clearing", within: window));
            BoosterItem Card() =>
                game.Find<BoosterItem>(item => item.resourceId == game.Id("resources", "powder_keg"), window);
            if (kegs.amount == 0)
            {
                game.Click(game.Find<PremiumButtonSmall>(within: Card()));
                ConfirmIfAsked(game);
                game.WaitUntil(() => kegs.amount > 0 && !kegs.isProcessing, what: "a powder keg to be bought");
            }
            game.Click(game.Button("Place", within: Card()));
            game.WaitUntil(() => game.InHand != null, what: "the keg in hand");
            // A tap on the map carries the keg to the ground nearest the view's middle where it can stand, as the
            // errands' own charges are carried, unless it can stand where it came.
            game.Wait(seconds: 1);
            if (new Breaker(game).GroundForTheCharge() is { } ground)
                game.Click(ground);
            game.Wait(seconds: 0.5);
            game.ClickMode("Apply");
            ObjectModel? Standing() =>
                (LocationViewController.locationModel?.GetLocationObjects() ?? []).Find(model =>
                    model != game.InHand && model is { isProcessing: false } && Waits(model)
                );
            game.WaitUntil(() => Standing() != null, what: "the keg to stand");
            // The next keg in the storage comes into the hand: it stays there.
            if (game.InHand != null)
                game.ClickMode("Cancel");
            game.WaitUntil(() => game.InHand == null, what: "the hand to be empty");
            keg = Standing()!;
        }
        game.Click(game.Entity(keg));
        game.Click(game.Button("Confirm", within: game.Window<ConfirmWindow>()));
    }

    // The weaver's queue takes two plans, the first at work and the second waiting behind it (what is ready taken
    // first, and what a plan lacks bought), and the waiting one is taken back out of the queue by its cross.
    static void TakeBackAWaitingWeave(GameDriver game)
    {
        var window = game.OpenPlans<QueueFarmWindow>("weaver");
        QueueFactoryInQueueSlotItem? Waiting() =>
            game.All<QueueFactoryInQueueSlotItem>(window)
                // The running plan's and a finished one's slots are drawn by kinds of their own.
                .Find(slot => slot.GetType() == typeof(QueueFactoryInQueueSlotItem) && slot.model.CanDiscard());
        for (var take = 0; take < 4 && game.All<QueueFactoryReadySlotItem>(window) is [var ready, ..]; take++)
        {
            game.Click(game.Button("Take", within: ready));
            game.Wait(seconds: 1);
        }
        for (var plan = 0; plan < 3 && Waiting() == null; plan++)
        {
            game.Click(game.Button("Weave", within: window));
            BuyWhatIsLacking(game);
            ConfirmIfAsked(game);
            game.Wait(seconds: 1);
        }
        var waiting = Waiting() ?? throw new JourneyException("no plan waits in the weaver's queue");
        game.Click(game.Find<BaseButton>(button => button.visible, within: waiting));
        ConfirmIfAsked(game);
    }

    // The fortune wheel is spun until it rests, each prize collected (the paid spins cost a few gems), and its rest is
    // then bought off for gems, which the shop sells first where too few are left: the rest costs more than two
    // hundred.
    static void SpinTheWheelToItsRestAndSkipIt(GameDriver game)
    {
        var wheel = (FortuneWheelModel)game.Placed("fortune_wheel");
        game.Click(game.Entity(wheel));
        var window = game.Window<FortuneWheelWindow>();
        var disc = game.Find<Furrowdale.Seasons.FortuneWheel>(within: window);
        for (var spin = 0; spin < 12 && (!wheel.timer.running || wheel.hasReward); spin++)
        {
            game.WaitUntil(() => !disc.isRunning && wheel.isResponded, seconds: 20, what: "the wheel at rest");
            game.Wait(seconds: 2);
            if (game.All<FramelessRewardWindow>() is [var jackpot, ..])
            {
                game.Click(game.Button("Collect", within: jackpot));
                game.Gone<FramelessRewardWindow>();
                continue;
            }
            if (wheel.timer.running && !wheel.hasReward)
                break;
            // Spins, or collects the last spin's prize.
            game.Click(game.Find<ActionButtonBigWithResource>(button => button.visible, within: window));
            ConfirmIfAsked(game);
            game.Wait(seconds: 1);
        }
        game.Wait(seconds: 1);
        if (!wheel.timer.running || wheel.hasReward)
            throw new JourneyException("the wheel does not rest");
        if (game.User.resourcesHandler.premiumResource.amount < wheel.skipPrice)
        {
            game.CloseWindows();
            KeepGemsForAChore(game, wheel.skipPrice);
            game.Click(game.Entity(wheel));
            window = game.Window<FortuneWheelWindow>();
        }
        game.Click(game.Find<PremiumButtonExtraLarge>(within: window));
        if (game.Sees("OK"))
            game.Click(game.Button("OK"));
        ConfirmIfAsked(game);
    }

    /// <summary>The buildings whose own window offers their upgrade, in the order that the chore tries them.</summary>
    static readonly string[] BuildingsToUpgrade = ["mill", "sawmill", "woodcutters_camp", "quarry", "bakery", "weaver"];

    // A building's upgrade, or a new building's stage, that runs is finished for gems from its window; where none runs,
    // a building of the village whose window offers an upgrade and that is not at work begins it (the builders chosen
    // and what it lacks bought) and it is finished then.
    static void UpgradeABuildingAndFinishNow(GameDriver game)
    {
        var objects = LocationViewController.locationModel?.GetLocationObjects() ?? [];
        var building = objects.Find(model =>
            model is { isUnderConstruction: true, isProcessing: false }
            && model is not (StockModel or PlotModel)
            && model.GetShowBuildWindowAction() != null
        );
        if (building == null)
        {
            building = BuildingsToUpgrade
                .Select(name => objects.Find(model => model.libraryId == game.Id("objects", name)))
                .FirstOrDefault(model =>
                    model is { isBusy: false, isFull: false, isProcessing: false } && model.HasUpgrade()
                )
                ?? throw new JourneyException("no building can be upgraded");
            game.Click(game.Entity(building));
            game.Click(game.Button("Upgrade", within: game.Find<UpgradableObjectWindow>()));
            var upgrade = game.Window<UpgradeWindow>();
            if (building.GetUpgradeWorkerCount() is > 0 and var workers)
                ChooseAWorker(game, workers);
            game.Click(game.Button("Build", within: upgrade));
            BuyWhatIsLacking(game);
            var begun = building;
            game.WaitUntil(() => begun is { isUnderConstruction: true, isProcessing: false }, what: "the upgrade");
            game.CloseWindows();
        }
        game.Click(game.Entity(building));
        game.Click(game.Find<PremiumButtonBig>(button => button.visible, within: game.Find<BaseWindow>()));
        ConfirmIfAsked(game);
    }

    // The gazebo's window sells its looks on its first tab and its trimmings on the second: one not yet bought is.
    static void BuyAGazeboLook(GameDriver game) => BuyForTheGazebo(game, trimming: false);

    static void BuyAGazeboTrimming(GameDriver game) => BuyForTheGazebo(game, trimming: true);

    static void BuyForTheGazebo(GameDriver game, bool trimming)
    {
        var gazebo = (LocationViewController.locationModel?.GetLocationObjects() ?? [])
            .OfType<CustomDecorationModel>()
            .FirstOrDefault(model => model is { isProcessing: false, isUnderConstruction: false })
            ?? throw new JourneyException("no gazebo stands");
        game.Click(game.Entity(gazebo));
        var window = game.Window<CustomDecorationWindow>();
        if (trimming)
            game.Click(game.Label("Trimmings", within: window));
        game.Wait(seconds: 1);
        var option = game.All<GraphicDecoratorItem>(window)
            .Find(item => !item.model.IsUnlocked() && item.model.IsLevelReachedToUse())
            ?? throw new JourneyException($"every {(trimming ? "trimming" : "look")} of the gazebo is bought");
        game.Click(game.Button("Buy", within: option));
        BuyWhatIsLacking(game);
        ConfirmIfAsked(game);
    }

    // The caravan yard's map has a stop that the player's level reaches and that is not open yet: its button opens it.
    static void OpenACaravanStop(GameDriver game)
    {
        game.Click(game.Entity(game.Placed("caravan_yard")));
        var window = game.Window<CaravanWindow>();
        game.Wait(seconds: 1);
        var stop = game.All<CaravanPointItem>(window)
            .Find(item => game.All<ActionButton>(item).Exists(button => button.visible))
            ?? throw new JourneyException("no stop of the caravan's road is left to open");
        game.Click(game.Find<ActionButton>(button => button.visible, within: stop));
        BuyWhatIsLacking(game);
        ConfirmIfAsked(game);
    }

    // A quest of the player's asks to wait a while, less than an hour, and the game is left open on the map until the
    // wait has run out: its countdown tells the server.
    static void WaitOutAQuestsWait(GameDriver game)
    {
        var wait = game.User.timerController.timers.OfType<ConditionTimeWaitTimer>()
            .Where(timer => timer.running && timer.secondsLeft < 3600)
            .MinBy(timer => timer.secondsLeft)
            ?? throw new JourneyException("no quest asks to wait less than an hour");
        game.CloseWindows();
        var sent = game.Commands.Count(name => name == "trigger-time-wait-quest");
        game.Wait(seconds: wait.secondsLeft + 2);
        game.WaitUntil(
            () => game.Commands.Count(name => name == "trigger-time-wait-quest") > sent,
            what: "the quest's wait to run out"
        );
    }

    // The old mine is dug once more: propped up first where it has caved in, and a dig under way finished, for gems.
    static void DigTheMineAnew(GameDriver game)
    {
        var mine = AnIdleStandingMine(game);
        game.Click(game.Entity(mine));
        var window = game.Window<IteratedExploringWindow>();
        ChooseAWorker(game);
        game.Click(game.Button("Dig", within: window));
        BuyWhatIsLacking(game);
    }

    // The woodcutters' camp sends a worker to a tree: a work under way is finished for gems first.
    static void SendAWoodcutterOut(GameDriver game)
    {
        var camp = (ExtractionModel)game.Placed("woodcutters_camp");
        if (camp.isBusy)
        {
            SendAWoodcutter(game, finishNow: true);
            game.CloseWindows();
            game.WaitUntil(() => !camp.isBusy && !camp.isProcessing, what: "the woodcutting to be done");
        }
        SendAWoodcutter(game, finishNow: null);
    }

    // The wishing well's wish is fulfilled from its window, what it lacks bought; a well at rest has its rest bought off
    // first, for gems, and its next wish waited for.
    static void FulfilTheWellsWish(GameDriver game) => TendTheWishingWell(game, hurryTheRest: false);

    // The wishing well's rest is bought off from its window, for gems: a wish that it waits for is fulfilled first.
    static void HurryTheWellsRest(GameDriver game) => TendTheWishingWell(game, hurryTheRest: true);

    static void TendTheWishingWell(GameDriver game, bool hurryTheRest)
    {
        var well = (ObjectWishModel)game.Placed("wishing_well");
        ObjectWishWindow Open()
        {
            game.CloseWindows();
            game.Click(game.Entity(well));
            var window = game.Window<ObjectWishWindow>();
            game.Wait(seconds: 1);
            return window;
        }
        void HurryTheRest()
        {
            game.Click(game.Find<PremiumButtonBig>(button => button.visible, within: Open()));
            ConfirmIfAsked(game);
        }
        if (well.isOnCooldown)
        {
            HurryTheRest();
            if (hurryTheRest)
                return;
        }
        game.WaitUntil(() => well is { hasActiveWish: true, isProcessing: false }, what: "the well's wish");
        game.Click(game.Button("Complete", within: Open()));
        BuyWhatIsLacking(game);
        if (well is { hasActiveWish: true, isProcessing: false } && game.All<ObjectWishWindow>() is [var still])
            game.Click(game.Button("Complete", within: still));
        game.WaitUntil(() => !well.hasActiveWish && !well.isProcessing, what: "the wish to be fulfilled");
        if (!hurryTheRest)
            return;
        game.WaitUntil(() => well.isOnCooldown, what: "the well to rest");
        HurryTheRest();
    }

    // The trading post's map shows the towns round about: one whose order the storage can fill is picked on the map, and
    // its card sends the goods.
    static void DeliverATownsOrder(GameDriver game)
    {
        var post = (TradingMapObjectModel)game.Placed("trading_post");
        game.Click(game.Entity(post));
        var window = game.Window<TradingMapWindow>();
        game.Wait(seconds: 1);
        var town = post.pointsController.towns.FirstOrDefault(town =>
            town is { canCompleteOrder: true, isProcessing: false }
        ) ?? throw new JourneyException("no town's order can be filled from the storage");
        game.Click(game.Find<TownMapPointItem>(item => item.model == town, within: window.mapView));
        game.Click(game.Find<TownPointItem>(within: window).action);
        ConfirmIfAsked(game);
    }

    /// <summary>The most weeds that come up in the village by themselves.</summary>
    const int MostWeeds = 6;

    // Weeds come up while the game is closed, one an hour up to six of them, and the client finds the new ones their
    // places as the village loads: where six stand, one is pulled up; the game is left open for an hour and then quit
    // from the question whether to leave, and the run starts it again, as it does after every quit. Random input quit
    // the game often, but seldom an hour after it had last been started with fewer than six weeds in the village.
    static void LetTheWeedsComeUpWhileAway(GameDriver game)
    {
        var weeds = game.Id("objects", "weeds");
        var standing = (LocationViewController.locationModel?.GetLocationObjects() ?? [])
            .Where(model => model.libraryId == weeds)
            .ToList();
        if (standing.Count >= MostWeeds)
        {
            var weed = standing[0];
            game.Click(game.Entity(weed));
            game.WaitUntil(
                () => LocationViewController.locationModel?.GetLocationObjects().Contains(weed) != true,
                what: "the weeds to be pulled up"
            );
        }
        game.CloseWindows();
        game.Wait(minutes: 61);
        game.CloseWindows();
        game.Back();
        game.Click(game.Button("Quit", within: game.Find<EscapeWindow>()));
    }
}
