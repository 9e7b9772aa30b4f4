using Furrowdale.Trading;

namespace Furrowdale.Journeys;

// The chores of the village's own work: an area's stage, a farm's feeding, the exploring sites, the extraction sites,
// the sorting stall's crate, a campfire left to burn out, a quest's work at the old well and a house that takes in a
// villager from another land, each begun first where it is not running yet, then finished for gems or called off.
public sealed partial class Breaker
{
    /// <summary>The chores of the village's own work, by the command that each sends, as <see cref="Chores"/> has them.</summary>
    static (string Command, Action<GameDriver> Do)[] ChoresOfTheVillagesWork =>
        [
            ("area-build-skip", FinishAnAreasStageNow),
            ("farm-plan-skip", FeedTheSheepAndFinishNow),
            ("exploring-skip", ExploreAndFetchBackNow),
            ("iterated-exploring-skip", DigTheMineAndFinishNow),
            ("iterated-exploring-generate-repair-costs", DealTheMinesRepairAnew),
            ("iterated-exploring-generate-costs", DealTheMinesCostsAnew),
            ("target-exploring-start", SeekBerriesAndFetchBackNow),
            ("target-exploring-skip", SeekBerriesAndFetchBackNow),
            ("object/extraction-skip", FinishTheWoodcuttingNow),
            ("extraction-stop", CallTheWoodcutterBack),
            ("merge-game/skip-deck-cooldown", RefillTheCrateNow),
            ("object/trigger-life-time", LetACampfireBurnOut),
            ("fake-work-start", SendTheGardenerToTheWell),
            ("fake-work-trigger", LetTheGardenerDrawWater),
            ("fake-work-skip", HurryTheGardener),
            ("character/resettle", MoveInFromAnotherLand),
            ("phase-quest-set/skip", BuyOffAShrinesRest),
            ("quest-set/get-bonus", BuyOffTheTaskHallsRest),
            ("episode/generator-use", FetchTheMillersSack),
            ("object/store", StoreADecoration),
            ("object/generator-recharge", TendTheBees),
            ("local-worker-object/plan-skip", ChurnButterNow),
            ("order-set-skip", HurryTheFairsShow),
            .. ChoresOfTheVillagesBuildings,
        ];

    // The ground of the areas cleared in stages, where a tap opens the area's window.
    static readonly (string Area, int X, int Y)[] AreasInStages =
    [
        ("birch_wood", 96, 55),
        ("old_orchard", 58, 98),
        ("stony_field", 140, 52),
        ("cove", 118, 134),
    ];

    // An area still locked is cleared a stage: its window sets a worker to it if no stage runs, and its skip then
    // finishes the stage for gems.
    static void FinishAnAreasStageNow(GameDriver game)
    {
        var world = game.User.locationHandler;
        var (name, x, y) = AreasInStages.FirstOrDefault(area =>
            world.GetLocationArea(game.Id("areas", area.Area)) is not { unlocked: true }
        );
        if (name == null)
            throw new JourneyException("every area of stages is open");
        var area = world.GetLocationArea(game.Id("areas", name));
        if (area is not { isUnderConstruction: true })
        {
            game.Click(game.Cell(x, y));
            var window = game.Window<AreaBuildWindow>();
            if (((AreaBuildWindowModel)window.model).target?.GetBuildupWorkerCount() is > 0 and var workers)
                ChooseAWorker(game, workers);
            game.Click(game.Button("Unlock", within: window));
            game.Gone<AreaBuildWindow>();
        }
        game.Click(game.Cell(x, y));
        game.Click(game.Find<PremiumButtonBig>(button => button.visible, within: game.Window<AreaBuildWindow>()));
        ConfirmIfAsked(game);
    }

    // The sheepfold is fed if it is idle, its wool collected first if it is full, and its window then finishes the
    // feeding for gems.
    static void FeedTheSheepAndFinishNow(GameDriver game)
    {
        var fold = (FarmModel)game.Placed("sheepfold");
        if (fold.isFull)
            game.Collect(fold);
        if (!fold.isBusy)
        {
            game.Click(game.Button("Feed", within: game.OpenPlans<FarmWindow>("sheepfold")));
            game.WaitUntil(() => fold.isBusy);
        }
        game.Click(game.Label("Finish now", within: game.OpenPlans<FarmWindow>("sheepfold")));
        ConfirmIfAsked(game);
    }

    // The explorers' camp sets out with one worker if it is idle, and its window then fetches them back for gems.
    static void ExploreAndFetchBackNow(GameDriver game)
    {
        var camp = (ExploringModel)game.Placed("explorers_camp");
        EmptyTheSite(game, camp);
        if (!camp.isBusy)
        {
            game.Click(game.Entity(camp));
            var window = game.Window<ExploringWindow>();
            ChooseAWorker(game);
            game.Click(game.Button("Set out", within: window));
            BuyWhatIsLacking(game);
            game.WaitUntil(() => camp.isBusy);
        }
        FinishNowInItsWindow<ExploringWindow>(game, camp);
    }

    // The old mine is dug with one worker, or propped up by two once it has caved in, and its window then finishes the
    // work for gems.
    static void DigTheMineAndFinishNow(GameDriver game)
    {
        var mine = (IteratedExploringModel)game.Placed("old_mine");
        EmptyTheSite(game, mine);
        if (!mine.isBusy)
        {
            game.Click(game.Entity(mine));
            var window = game.Window<IteratedExploringWindow>();
            ChooseAWorker(game, mine.isBroken ? 2 : 1);
            game.Click(game.Button(mine.isBroken ? "Prop it up" : "Dig", within: window));
            BuyWhatIsLacking(game);
            game.WaitUntil(() => mine.isBusy);
        }
        FinishNowInItsWindow<IteratedExploringWindow>(game, mine);
    }

    // The old mine, caved in, has its repair costs dealt anew for gems, always asked first. A mine that stands, which
    // the mine's other chores and random presses prop up, is dug and finished for gems until it caves in: it gives a few
    // digs between two proppings.
    static void DealTheMinesRepairAnew(GameDriver game)
    {
        var mine = (IteratedExploringModel)game.Placed("old_mine");
        for (var dig = 0; dig < 4 && (!mine.isBroken || mine.isBusy); dig++)
        {
            EmptyTheSite(game, mine);
            // The last dig's finds taken, the mine caves in.
            if (mine is { isBroken: true, isBusy: false })
                break;
            FinishTheMinesWork(game, mine);
        }
        EmptyTheSite(game, mine);
        if (!mine.isBroken || mine.isBusy)
            throw new JourneyException("the old mine stands");
        DealTheMinesCosts(game, mine);
    }

    // The old mine, standing and idle, has the costs of its next dig dealt anew for gems, always asked first.
    static void DealTheMinesCostsAnew(GameDriver game) => DealTheMinesCosts(game, AnIdleStandingMine(game));

    // The old mine, standing and idle, its finds taken: a mine that has caved in is propped up first, and a mine at
    // work finished, for gems.
    static IteratedExploringModel AnIdleStandingMine(GameDriver game)
    {
        var mine = (IteratedExploringModel)game.Placed("old_mine");
        if (mine.isBroken || mine.isBusy)
            FinishTheMinesWork(game, mine);
        EmptyTheSite(game, mine);
        if (mine.isBroken || mine.isBusy)
            throw new JourneyException("the old mine is not idle");
        return mine;
    }

    // The mine's dig or propping, begun where none is under way, finished for gems and done.
    static void FinishTheMinesWork(GameDriver game, IteratedExploringModel mine)
    {
        DigTheMineAndFinishNow(game);
        game.CloseWindows();
        game.WaitUntil(() => !mine.isBusy && !mine.isProcessing, what: "the mine's work to be done");
    }

    // The costs that the mine's window shows, of its next dig or of its propping, dealt anew for gems, always asked
    // first.
    static void DealTheMinesCosts(GameDriver game, IteratedExploringModel mine)
    {
        game.Click(game.Entity(mine));
        var window = (IteratedExploringWindow)game.Window<IteratedExploringWindow>();
        game.Click(window.changeCostButton);
        game.Click(game.Button("Confirm", within: game.Window<ConfirmPurchaseWindow>()));
    }

    // The seekers' lodge looks for berries, picked in its carousel, with two workers; its window then fetches them back
    // for gems.
    static void SeekBerriesAndFetchBackNow(GameDriver game)
    {
        var lodge = (TargetExploringModel)game.Placed("seekers_lodge");
        EmptyTheSite(game, lodge);
        if (!lodge.isBusy)
        {
            game.Click(game.Entity(lodge));
            var window = game.Window<TargetExploringWindow>();
            // The window asks for a pick of its own, whatever the lodge remembers from its last seeking.
            if (!window.rewardSelected)
            {
                var berries = game.Id("resources", "berries");
                var item = game.Find<TargetResourceReward>(reward => reward.cost.resourceId == berries, window);
                game.Click(item);
                game.WaitUntil(() => item.active);
                game.Wait(seconds: 1);
                game.Click(game.Button("Look for this", within: item));
                game.WaitUntil(() => window.rewardSelected && lodge.targetResourceId == berries);
            }
            ChooseAWorker(game, 2);
            game.Click(game.Button("Go seeking", within: window));
            BuyWhatIsLacking(game);
            game.WaitUntil(() => lodge.isBusy);
        }
        FinishNowInItsWindow<TargetExploringWindow>(game, lodge);
    }

    // A site whose finds wait is emptied first: its box opened and collected.
    static void EmptyTheSite(GameDriver game, ObjectModel site)
    {
        if (!site.isFull)
            return;
        game.Click(game.Entity(site));
        var box = game.Window<FramelessInteractiveRewardWindow>();
        game.Click(game.Find<InteractiveImageLoader>(within: box));
        game.Wait(seconds: 2);
        game.Click(game.Button("Collect", within: box));
        game.WaitForLoot();
    }

    static void FinishNowInItsWindow<TWindow>(GameDriver game, ObjectModel site)
        where TWindow : BaseWindow
    {
        game.Click(game.Entity(site));
        game.Click(game.Find<PremiumButtonBig>(button => button.visible, within: game.Window<TWindow>()));
        ConfirmIfAsked(game);
    }

    // The woodcutters' camp sends one worker to the nearest tree it offers, if none works yet; then its window either
    // finishes the work for gems or calls the worker back from the busy slot, or else leaves the worker to it.
    static void SendAWoodcutter(GameDriver game, bool? finishNow)
    {
        var camp = (ExtractionModel)game.Placed("woodcutters_camp");
        if (camp.isFull)
            game.Collect(camp);
        if (!camp.isBusy)
        {
            game.Click(game.Entity(camp));
            game.Window<ExtractionWindow>();
            ChooseAWorker(game);
            // Both buttons by the texts that the camp and its hint show: German words another "Choose" otherwise.
            game.Click(game.Button(camp.purchaseButtonText));
            game.Click(game.Button(Translator.Translate("ui_button_choose"), within: game.Find<ExtractionHint>()));
            game.WaitUntil(() => camp.isBusy);
        }
        if (finishNow == null)
            return;
        game.Click(game.Entity(camp));
        var window = game.Window<ExtractionWindow>();
        if (finishNow == true)
        {
            game.Click(game.Find<PremiumButtonBig>(button => button.visible, within: window));
            ConfirmIfAsked(game);
            return;
        }
        game.Click(game.Find<ExtractionWorkerSlot>(slot => slot.isBusy, window));
        game.Click(game.Button("Confirm"));
    }

    static void FinishTheWoodcuttingNow(GameDriver game) => SendAWoodcutter(game, finishNow: true);

    static void CallTheWoodcutterBack(GameDriver game) => SendAWoodcutter(game, finishNow: false);

    // The sorting stall's crate is drawn empty, and a tap on it while it rests offers its skip, for gems.
    static void RefillTheCrateNow(GameDriver game)
    {
        var stall = (MergeMiniGameModel)game.Placed("sorting_stall");
        game.Click(game.Entity(stall));
        var window = (MergeMiniGameWindow)game.Window<MergeMiniGameWindow>();
        MergeCellItem Crate() => window.cells.First(cell => cell.model?.mergeBaseItemModel is MergeMiniGameDeckModel);
        for (var draw = 0; draw < 15 && stall.deck is { amount: > 0, isCooldownState: false }; draw++)
        {
            game.Click(Crate());
            game.Wait(seconds: 0.5);
        }
        game.WaitUntil(() => stall.deck is { isCooldownState: true }, what: "the crate to rest");
        game.Click(Crate());
        game.Click(game.Button("Confirm"));
    }

    // A campfire bought from the build panel and set down on free ground burns out ten minutes later, and its end is
    // told to the server.
    static void LetACampfireBurnOut(GameDriver game)
    {
        SetDownACampfire(game);
        game.Wait(minutes: 10, seconds: 2);
    }

    // A campfire is bought from the build panel and set down on free ground.
    static void SetDownACampfire(GameDriver game)
    {
        game.OpenWares("decorations");
        game.DragWareOut("campfire");
        var fire = game.InHand ?? throw new JourneyException("no campfire in hand");
        var free = game.User.locationHandler.isometricLayout.GetFreePoint(
            fire.isoX,
            fire.isoY,
            fire.isoWidth + 2,
            fire.isoHeight + 2
        ) ?? throw new JourneyException("no free ground for a campfire");
        game.Carry((int)free.x + 1, (int)free.y + 1);
        game.ClickMode("Apply");
        game.WaitUntil(
            () => game.InHand == null && fire is ObjectModel { isProcessing: false },
            what: "the campfire to stand"
        );
    }

    /// <summary>The quests whose work at the old well a full run's village has begun, one for each way that work ends.</summary>
    internal static readonly string[] QuestsOfWorkAtTheWell = ["rising_dough", "second_bucket"];

    // The gardener is sent to the old well from the quest's window, the first quest of such work that waits for it.
    // There are two such quests, and each work at the well ends one way: the first is hurried, whichever of the three
    // chores comes first, and the second left to end by itself, which random presses on a quest's Start bring about
    // too. Left to end by itself first, the seed 9173 had its second work begun and ended that way as well, and nothing
    // was left to hurry.
    static void SendTheGardenerToTheWell(GameDriver game) => WorkAtTheWell(game, end: WellWorksEnd(game));

    // The work at the well, begun if none runs, ends by itself two minutes later; the first is hurried before it.
    static void LetTheGardenerDrawWater(GameDriver game)
    {
        if (WellWorksEnd(game) == "fake-work-skip")
            HurryTheGardener(game);
        game.CloseWindows();
        WorkAtTheWell(game, end: "fake-work-trigger");
    }

    // The work at the well, begun if none runs, is finished at once from the quest's window, for gems.
    static void HurryTheGardener(GameDriver game) => WorkAtTheWell(game, end: "fake-work-skip");

    /// <summary>How the next work at the well ends: hurried, until a work has been.</summary>
    static string WellWorksEnd(GameDriver game) =>
        game.Commands.Contains("fake-work-skip") ? "fake-work-trigger" : "fake-work-skip";

    static void WorkAtTheWell(GameDriver game, string end)
    {
        var well = (FakeWorkTargetModel)game.Placed("old_well");
        var open = QuestsOfWorkAtTheWell
            .Where(name => game.Quest(name) is { isCompleted: false } && !WorkAtTheWellDone(game, name))
            .ToList();
        // A work that random presses began is the one to end; the other quest's waits.
        var quest = open.Find(name => WorkAtTheWellOf(game, name) is { isWorking: true })
            ?? open.FirstOrDefault()
            ?? throw new JourneyException("no work at the well is left");
        var number = WorkRowOf(game, quest);
        if (!well.engaged)
        {
            game.OpenQuest(quest);
            game.Click(game.Button("Start", within: game.ConditionRow(quest, number)));
            game.WaitUntil(() => well.engaged);
            game.CloseWindows();
        }
        if (end == "fake-work-trigger")
            game.WaitUntil(() => !well.engaged, seconds: 130, what: "the work at the well to end");
        else if (end == "fake-work-skip")
        {
            game.OpenQuest(quest);
            game.Click(game.Find<PremiumButtonSmall>(within: game.ConditionRow(quest, number)));
            ConfirmIfAsked(game);
            game.WaitUntil(() => !well.engaged, what: "the hurried work at the well to end");
        }
    }

    static bool WorkAtTheWellDone(GameDriver game, string quest) =>
        game.Quest(quest)!.GetConditions()[WorkRowOf(game, quest) - 1].completed;

    static ConditionCharacterFakeWorkModel? WorkAtTheWellOf(GameDriver game, string quest) =>
        game.Quest(quest)?.GetConditions().OfType<ConditionCharacterFakeWorkModel>().FirstOrDefault();

    static int WorkRowOf(GameDriver game, string quest) =>
        game.Quest(quest)!.GetConditions().FindIndex(condition => condition is ConditionCharacterFakeWorkModel) + 1;

    // A house with room takes in a villager who lives in another land: the villager's card in the house's window asks
    // for the fee of the move, which is paid.
    static void MoveInFromAnotherLand(GameDriver game)
    {
        var house = LocationViewController
            .locationModel!.GetLocationObjects()
            .OfType<DwellingModel>()
            .FirstOrDefault(house => house is { hasFreeSlot: true, isUnderConstruction: false })
            ?? throw new JourneyException("no house has room");
        game.Click(game.Entity(house));
        var window = game.Window<DwellingWindow>();
        var world = game.User.locationHandler;
        game.Click(
            game.Find<SettlerCharacterItem>(
                item => !world.IsActiveLocation(item.character.locationId) && !item.isLocked,
                window
            )
        );
        game.Label("Pay for the move");
        game.Click(game.Button("Confirm"));
    }

    // The harvest shrine, or the star well once the shrine's two harvests are in, begins a round if it waits, and each
    // quest of the round is collected once done (the star well's wheat sown and reaped for it); the rest that follows
    // the last is bought off for gems. A round whose rest is over has its prize boxes opened and is closed first.
    static void BuyOffAShrinesRest(GameDriver game)
    {
        var shrine = game.Id("objects", "harvest_shrine");
        var set = (LocationViewController.locationModel?.GetLocationObjects() ?? [])
            .OfType<PhaseQuestSetObjectModel>()
            .Where(set => !set.isFinished)
            .OrderBy(set => set.libraryId == shrine ? 0 : 1)
            .FirstOrDefault()
            ?? throw new JourneyException("no shrine has a round left");
        PhaseQuestSetWindow Open()
        {
            game.CloseWindows();
            game.Click(game.Entity(set));
            var window = game.Window<PhaseQuestSetWindow>();
            game.Wait(seconds: 1);
            return window;
        }
        var window = Open();
        if (!set.isOnCooldown && set.status == QuestSetStatus.STATUS_FINISHED)
        {
            foreach (var box in game.All<PhaseQuestSetMilestoneView>(window).ToList())
                if (box.milestone.amount <= set.GetTargetResource()?.amount && !set.IsMilestoneRewarded(box.stageIndex))
                {
                    game.Click(box);
                    game.Back();
                    game.WaitUntil(() => set.IsMilestoneRewarded(box.stageIndex));
                }
            game.Click(game.Button("Close the round", within: window));
            game.WaitUntil(() => set.canStart || set.isFinished, what: "the round to close");
        }
        if (set.canStart)
        {
            game.Click(game.Button("Start", within: window));
            game.WaitUntil(() => set.isQuestsReady);
        }
        foreach (var quest in (set.quests ?? []).Where(quest => !quest.isArchived).ToList())
        {
            // The star well's wish for flowers asks for wheat reaped while it runs.
            for (var round = 0; round < 3 && !quest.isCompleted && AsksForWheatReaped(game, quest); round++)
            {
                game.CloseWindows();
                SowAndReapWheat(game);
            }
            if (!quest.isCompleted)
                throw new JourneyException($"the shrine's quest {quest.instanceId} is not done");
            window = game.All<PhaseQuestSetWindow>() is [var shown] ? shown : Open();
            game.Click(
                game.Button("Collect", within: game.Find<PhaseQuestSetItem>(item => item.model == quest, window))
            );
            game.WaitUntil(() => quest.isArchived);
        }
        game.WaitUntil(() => set.isOnCooldown, what: "the shrine to rest");
        game.Click(game.Find<PremiumButtonBig>(within: window));
        ConfirmIfAsked(game);
    }

    static bool AsksForWheatReaped(GameDriver game, QuestModel quest) =>
        quest
            .GetConditions()
            .Exists(condition =>
                condition is ConditionResourceModel { completed: false, staticModel: ConditionResourceGet } get
                && get.resourceId == game.Id("resources", "wheat")
            );

    // The mill by the pond's story is long over, and its wheel still grinds a sack now and then: once one waits (the
    // game left open on the map meanwhile), the story's card on the episodes' map collects it. The chore waits for a
    // sack no longer than a turn of the wheel: a countdown that runs longer is not the wheel's (a story whose access
    // still runs counts down for days), and waiting it out would move the run's clock on past all that the village has
    // going. The chore stops then, and comes round again later.
    static void FetchTheMillersSack(GameDriver game)
    {
        var mill = game.User.episodesHandler.GetEpisode(game.Id("episodes", "mill_pond"))
            ?? throw new JourneyException("no story of the mill by the pond");
        if (!mill.hasGeneratorReward)
        {
            if (!mill.IsTimerRunning() || mill.staticModel.generatorConfig is not { } wheel)
                throw new JourneyException("the mill by the pond grinds no more");
            if (mill.timer.secondsLeft > wheel.cycleTime)
                throw new JourneyException(
                    $"the miller's sack is {mill.timer.secondsLeft} s away, more than a turn of the wheel "
                        + $"({wheel.cycleTime} s)"
                );
            game.Wait(seconds: mill.timer.secondsLeft + 5);
            game.WaitUntil(() => mill.hasGeneratorReward, what: "the miller's sack");
        }
        game.Click(game.Find<EpisodeAccessButton>());
        var map = game.Window<EpisodeAccessWindow>();
        var hills = game.Id("episode_categories", "tales_of_the_hills");
        game.Click(game.Find<EpisodeCategoryItem>(item => item.model.id == hills, map));
        game.Click(game.Find<EpisodeItem>(item => item.model == mill, map));
        game.Wait(seconds: 1);
        var popup = game.Find<EpisodeItemPopupView>(popup => popup.model == mill && popup.visible);
        game.Click(game.Button(Translator.Translate("ui_button_take_episode_reward"), within: popup));
    }

    // A decoration of which the village has more than one is lifted, and the edit panel's Store puts it away.
    static void StoreADecoration(GameDriver game)
    {
        var decoration = (LocationViewController.locationModel?.GetLocationObjects() ?? [])
            .OfType<DecorationModel>()
            .FirstOrDefault(model => model is { storable: true, isProcessing: false } && !IsKept(model))
            ?? throw new JourneyException("no decoration to store");
        game.Lift(decoration);
        game.ClickMode("Store");
        ConfirmIfAsked(game);
    }

    // The dairy's butter is made by its dairymaid if the dairy is idle, what is done collected first, and its window then
    // has it ready now for gems.
    static void ChurnButterNow(GameDriver game)
    {
        var dairy = game.Placed("dairy");
        if (dairy.isFull)
            game.Collect(dairy);
        if (!dairy.isBusy)
        {
            // The plans' button shows the dairy's own action, which another text words "Make" too.
            var make = ((FarmModel)dairy).GetPlanModels().First().actionAlias;
            game.Click(game.Button(make, within: game.OpenPlans<LocalWorkerObjectWindow>("dairy")));
            BuyWhatIsLacking(game);
            game.WaitUntil(() => dairy.isBusy, what: "the dairymaid to set to work");
            game.CloseWindows();
        }
        game.Click(game.Label("Finish now", within: game.OpenPlans<LocalWorkerObjectWindow>("dairy")));
        ConfirmIfAsked(game);
    }

    // The fair stage's show, or the rest after it, is finished for gems from its window: the curtain is raised first if
    // the stage's orders are still open, and the takings of a show that is over are collected.
    static void HurryTheFairsShow(GameDriver game)
    {
        var stage = (OrderSetObjectModel)game.Placed("fair_stage");
        if (stage.isFullState)
        {
            game.Click(game.Entity(stage));
            game.Back();
            game.WaitForLoot();
            game.WaitUntil(() => !stage.isFullState && !stage.isProcessing, what: "the takings to be collected");
        }
        if (stage.isActiveState)
        {
            RaiseTheCurtain(game);
            game.WaitUntil(() => stage.isWorkState, what: "the show to begin");
        }
        if (!stage.isWorkState && !stage.isWaitState)
            throw new JourneyException("the fair stage has nothing to finish");
        game.CloseWindows();
        game.Click(game.Find<PremiumButtonBig>(within: game.OpenOrders<OrderSetWindow>("fair_stage")));
        ConfirmIfAsked(game);
    }

    // The apiary is harvested until its bees want tending, each harvest two minutes after the last, and a worker then
    // tends them from its window.
    static void TendTheBees(GameDriver game)
    {
        var apiary = (LocationViewController.locationModel?.GetLocationObjects() ?? [])
            .OfType<GeneratorModel>()
            .FirstOrDefault(model => model is { isRechargable: true, isUnderConstruction: false })
            ?? throw new JourneyException("no bees to tend");
        for (var harvest = 0; harvest < 4 && !apiary.isReadyToRecharge; harvest++)
        {
            game.WaitUntil(
                () => apiary.isFull || apiary.isReadyToRecharge,
                seconds: 130 + apiary.GetTimer().secondsLeft,
                what: "the honey"
            );
            if (apiary.isFull)
                game.Collect(apiary);
            game.Wait(seconds: 1);
        }
        if (!apiary.isReadyToRecharge)
            throw new JourneyException("the bees want no tending");
        game.Click(game.Entity(apiary));
        var window = game.Window<GeneratorRechargeWindow>();
        ChooseAWorker(game);
        game.Click(game.Button("Tend", within: window));
        BuyWhatIsLacking(game);
    }

    /// <summary>
    /// Brings the player home before a chore, as the village's work is done there: from a visit by the home button, and
    /// from another place of the player's, where random presses had often left them, by the map's own places, whose tab
    /// shows them at its first tap and goes home at its second. Away, a full run's chores found no mill, woodcutters'
    /// camp, berry bush or fair stage, and did nothing.
    /// </summary>
    internal static void ComeHome(GameDriver game)
    {
        if (game.User.visitHandler.isVisiting)
        {
            game.GoHomeFromTheVisit();
            return;
        }
        var home = game.User.locationHandler.GetUserLocation(game.Id("locations", "home"));
        if (home is null or { isActive: true })
            return;
        game.Click(game.Find<EpisodeAccessButton>());
        var places = game.Find<MainLocationCategoryItem>(within: game.Window<EpisodeAccessWindow>());
        if (!places.active)
            game.Click(places);
        game.Click(places);
        game.WaitUntil(() => home.isActive || game.All<ConfirmWindow>() is [_, ..], what: "the way home");
        if (!home.isActive && game.All<ConfirmWindow>() is [var question, ..])
            game.Click(game.Button("Confirm", within: question));
        game.WaitUntil(() => home.isActive && !game.User.locationHandler.isLocationLoading, what: "home");
        game.WaitUntilLoaded();
        game.CloseWindows();
    }

    /// <summary>Buys what a site's window lacks to set out, where it asks: the old mine wants planks to be dug.</summary>
    static void BuyWhatIsLacking(GameDriver game)
    {
        game.Wait(seconds: 0.5);
        if (game.All<PurchaseResourceWindow>() is not [var purchase, ..])
            return;
        game.Click(game.Label("Buy for", purchase));
        ConfirmIfAsked(game);
        if (game.All<PurchaseResourceWindow>() is [var still, ..] && game.Sees("OK", still))
            game.Click(game.Button("OK", within: still));
    }

    // A window's list of workers, filled from the top; with too few free, the chore ends.
    static void ChooseAWorker(GameDriver game, int count = 1)
    {
        var selector = game.Find<WorkerSelector>();
        while (selector.GetSelectedWorkerCount() < count)
        {
            var chosen = selector.GetSelectedWorkerCount();
            var slot = selector.slotLoader.GetVacantSlot() ?? throw new JourneyException("no slot for a worker");
            game.Click(slot);
            game.Wait(1);
            if (selector.GetSelectedWorkerCount() == chosen)
                throw new JourneyException("no worker free");
        }
    }

    static void ConfirmIfAsked(GameDriver game)
    {
        if (game.Sees("Confirm"))
            game.Click(game.Button("Confirm"));
    }
}
