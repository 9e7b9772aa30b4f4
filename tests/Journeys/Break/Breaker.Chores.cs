using Furrowdale.Quests.Containers;

namespace Furrowdale.Journeys;

// Chores: work of the later areas that takes a row of presses through windows that random presses, among the village's
// many controls, never strung together in a full run, each played once in a while through the game's own buttons until
// its command has been sent.
public sealed partial class Breaker
{
    /// <summary>Whether the input now and then does a chore whose command the run has not sent yet.</summary>
    public bool DoesChores { get; set; }

    /// <summary>One action in this many is a chore, while one is left to do.</summary>
    public const int ChoreEvery = 250;

    /// <summary>
    /// Each chore, by the command that it sends: the row of presses a player makes for it, from the map with nothing
    /// open. A step that finds nothing to press (the collection not ready, every story begun) ends it.
    /// </summary>
    internal static readonly (string Command, Action<GameDriver> Do)[] Chores =
    [
        ("collection-exchange", ExchangeACollection),
        ("episode/start", SetOutOnAStory),
        ("order-set-full-complete", RaiseTheCurtain),
        ("object/generator-start-cycle", RecycleTheBerryBush),
        ("object/generator-skip", FillTheWellNow),
        ("user/set-village-name", RenameTheVillage),
        ("social/wishlist-set", WishForAGift),
        ("object/gift-view", LookAtTheGiftsLeft),
        ("social/gift-send", SendEggsToAFriend),
        ("quest-skip", BuyALevelOfAnEndedStory),
        ("research/skip", StudyAndFinishNow),
        ("factory-plan-skip", GrindAndFinishNow),
        ("episode/complete", WalkDownToTheCove),
        ("episode/prolong", BuyTimeForTheStones),
        ("crop-skip", RipenACropNow),
        ("fertilize", FertiliseTheAppleTree),
        ("pet-follow", TakeRexAlong),
        ("pet-dismiss", SendRexHome),
        ("group/sticker-unlock", BuyTheStarryMood),
        ("group/sticker-pack-unlock", BuyTheFairsStickers),
        ("group/resource-donate", GiveToAClubRequest),
        ("character/set-appearance", DressTheAvatarAnew),
        ("character/set-name", DressTheAvatarAnew),
        ("character/set-avatar-title", DressTheAvatarAnew),
        ("social/unfollow", StopFollowingANeighbour),
        ("social/follower-decline", TurnAFollowerAway),
        ("social/blacklist-add", BlockAFollower),
        ("social/blacklist-remove", LetABlockedOneBack),
        ("social/gift-accept", TakeAGift),
        ("social/gift-decline", DeclineAGift),
        ("social/object-send", LeaveAPosyWithAFriend),
        ("group/emblem-unlock", BuyAClubSymbol),
        ("group/create", FoundAClubOfOurOwn),
        ("character/buy", InviteAVillager),
        ("character/prolong", KeepAJourneymanOn),
        ("character/discard", SendAJourneymanAway),
        ("quest-set/skip", BuyOffTheTaskHallsRest),
        ("quest-map/prolong", BuyTheMapMoreTime),
        ("quest-choose-option", ChooseTheCentrepiece),
        ("user/show-ware", LookUpTheFountain),
        ("trigger-quest", SeeTheSeasonOut),
        ("season/trigger", SeeTheSeasonOut),
        ("season/trigger-delay-rating-timer", SeeTheSeasonOut),
        .. ChoresOfThePeople,
        .. ChoresOfTheVillagesWork,
        .. ChoresOfTheSeason,
    ];

    /// <summary>Does a chore whose command the run has not sent, if any is left; says which, or null.</summary>
    string? DoAChore(Random random)
    {
        var left = Chores
            .Where(chore =>
                !game.Commands.Contains(chore.Command)
                && (!ChoresThatWait.TryGetValue(chore.Command, out var ready) || ready(game))
            )
            .ToList();
        if (left.Count == 0 || !game.IsLoaded || game.InHand != null)
            return null;
        var first = left.FindAll(chore =>
            ChoresThatGoFirst.Contains(chore.Command) && choresTried.GetValueOrDefault(chore.Command).Times < 3
        );
        var (command, chore) = first is [_, ..] ? first[random.Next(first.Count)] : left[random.Next(left.Count)];
        var tried = choresTried.GetValueOrDefault(command);
        choresTried[command] = (tried.Times + 1, tried.Stopped);
        game.CloseWindows();
        try
        {
            // The club's chat is no window, and one that random presses or a chore left open covers the HUD's left
            // column, the chat's own button among it.
            if (game.All<ChatView>() is [_, ..])
                game.CloseChat();
            ComeHome(game);
            try
            {
                KeepGemsForAChore(game);
            }
            catch (JourneyException)
            {
                // The shop did not sell them now: the chore goes on with the gems at hand.
                game.CloseWindows();
            }
            chore(game);
        }
        catch (JourneyException stop)
        {
            // Nothing there to do it with now: the input goes on from where the chore stopped.
            choresTried[command] = (tried.Times + 1, stop.Message.Length > 160 ? stop.Message[..160] : stop.Message);
        }
        return $"chore {command}";
    }

    /// <summary>
    /// The chores whose chance passes for good once the random input has gone on for a while, which come before the
    /// others for their first three tries: the village map's old road alone has a time that can be prolonged, and
    /// random presses that finish its road leave nothing to prolong; the friends' gifts are the seed's, and random
    /// presses in the gifts' window take them all (a full run at seed 9173 had none left to turn down); the seeded club's
    /// requests are its members' alone, and random presses that take the player out of it leave none to give to (a
    /// full run at seed 1 found none in the player's club 92 times); the two works at
    /// the old well, begun by random presses on a quest's Start, end by themselves and leave nothing to hurry; and random
    /// presses open every area that is cleared in stages, with no stage left to finish (at seed 9173 it was tried 222
    /// times, too late).
    /// </summary>
    static readonly string[] ChoresThatGoFirst =
    [
        "group/resource-donate",
        "quest-map/prolong",
        "social/gift-decline",
        "fake-work-skip",
        "area-build-skip",
    ];

    /// <summary>How often each chore was done, and what stopped it last, if anything did.</summary>
    readonly Dictionary<string, (int Times, string? Stopped)> choresTried = [];

    /// <summary>
    /// Each chore done, by its command: how often, whether its command has been sent and what stopped it last; a
    /// command never sent is told by what kept its chore from it.
    /// </summary>
    public string ChoresDone() =>
        string.Join(
            "; ",
            choresTried
                .OrderBy(chore => chore.Key, StringComparer.Ordinal)
                .Select(chore =>
                    $"{chore.Key} {chore.Value.Times}x"
                    + (game.Commands.Contains(chore.Key) ? ", sent" : "")
                    + (chore.Value.Stopped is { } stop ? $", stopped: {stop}" : "")
                )
        );

    // The collections' window, from the HUD's right column: a collection whose set is complete is exchanged.
    static void ExchangeACollection(GameDriver game)
    {
        game.Click(game.Named("Unroll right"));
        game.Click(game.Named("collections"));
        var window = game.Window<CollectionWindow>();
        var ready = game.Find<CollectionItem>(item => item.model.completedCount > 0, window);
        game.Click(game.Named("Exchange", within: ready));
    }

    // The episodes' map, from its HUD button: a story that can be begun is set out on from its card.
    static void SetOutOnAStory(GameDriver game)
    {
        game.Click(game.Find<EpisodeAccessButton>());
        var map = game.Window<EpisodeAccessWindow>();
        var sea = game.Id("episode_categories", "stories_by_the_sea");
        game.Click(game.Find<EpisodeCategoryItem>(item => item.model.id == sea, map));
        var startable = game.Find<EpisodeItem>(item => item.model.canStart, map);
        game.Click(startable);
        game.Wait(seconds: 1);
        var popup = game.Find<EpisodeItemPopupView>(popup => popup.model == startable.model && popup.visible);
        game.Click(game.Button("Set out", within: popup));
    }

    // The fair stage's window: each order still open is delivered, what it lacks bought; once all are in, the curtain
    // rises. All in one go, as the stage's orders close a quarter of an hour after they come, and a run's waits last
    // hours.
    static void RaiseTheCurtain(GameDriver game)
    {
        var stage = (OrderSetObjectModel)game.Placed("fair_stage");
        var window = game.OpenOrders<OrderSetWindow>("fair_stage");
        for (var orders = 0; !stage.canCompleteSet && orders < 6; orders++)
        {
            var open = game.Find<OrderSetOrderItem>(item => !item.model.completed, window);
            game.Click(game.Button("Deliver", within: open));
            if (game.All<PurchaseResourceWindow>() is [var purchase, ..])
            {
                game.Click(game.Label("Buy for", purchase));
                game.Click(game.Button("OK", purchase));
            }
            game.WaitUntil(() => open.model.completed || open.IsDestroyed, what: "the order to be delivered");
            game.Wait(seconds: 1);
            window = game.Window<OrderSetWindow>();
        }
        if (stage.canCompleteSet)
            game.Click(game.Button("Raise the curtain", within: window));
    }

    // A berry bush whose cycles are spent takes the menu's recycling, dragged onto it.
    static void RecycleTheBerryBush(GameDriver game) =>
        game.DragFromMenu<GeneratorRecycleMenuItem>((GeneratorModel)game.Placed("berry_bush"));

    // The pump well's hint finishes its filling for gems.
    static void FillTheWellNow(GameDriver game)
    {
        game.Click(game.Entity(game.Placed("pump_well")));
        game.Click(game.Find<PremiumButtonBig>(within: game.Find<GeneratorHint>()));
    }

    // The town hall's window takes a new name for the village, typed into its field and confirmed.
    static void RenameTheVillage(GameDriver game)
    {
        game.Click(game.Entity(game.Placed("town_hall")));
        var window = game.Window<TownHallWindow>();
        var field = game.Find<VillageNameTextInput>(within: window);
        game.Click(field);
        for (var left = field.text.Length; left > 0; left--)
            game.PressKey(Key.Backspace);
        game.Type(field.text.StartsWith("Upper", StringComparison.Ordinal) ? "Furrowdale" : "Upper Furrowdale");
        game.Click(game.Button("OK", within: window));
    }

    // The gifts' window, on its page of what may be sent: the plus of a resource puts it on the player's wishlist.
    static void WishForAGift(GameDriver game)
    {
        var window = game.OpenGifts();
        game.Click(game.Button(Translator.Translate("ui_category_gift_send"), within: window));
        var item = game.Find<GiftableResourceItem>(within: window);
        game.Click(game.Find<AddButton>(within: item));
    }

    // The gifts' window, on its page of what friends left in the village: a sender's gifts are shown, and closing their
    // window tells the server that the new ones were seen.
    static void LookAtTheGiftsLeft(GameDriver game)
    {
        var window = game.OpenGifts();
        game.Click(game.Button(Translator.Translate("ui_category_gift_objects"), within: window));
        game.Click(game.Button("Show", within: game.Find<GiftObjectItem>(within: window)));
        game.Window<GiftObjectsDetailedWindow>();
        game.Back();
    }

    // The gifts' window, on its page of what may be sent: eggs, sent to a friend picked in the send window.
    static void SendEggsToAFriend(GameDriver game)
    {
        game.OpenGifts();
        game.Click(game.Button("Send", within: game.GiftRow("egg")));
        var send = game.Window<GiftSendWindow>();
        game.Click(game.Find<SelectableUserListItem>(within: send));
        game.Click(game.Button("Send", within: send));
    }

    // The achievements' window, on its tab of the stories and events: a level that its ended story leaves open is bought.
    static void BuyALevelOfAnEndedStory(GameDriver game)
    {
        game.Click(game.Named("Unroll right"));
        game.Click(game.Named("achievements"));
        var window = game.Window<AchievementWindow>();
        game.Click(game.Button(Translator.Translate("ui_category_event_achievement"), within: window));
        var item = game.Find<EventAchievementDetailedItem>(
            item => game.All<PremiumButtonBig>(item).Exists(button => button.visible),
            window
        );
        game.Click(game.Find<PremiumButtonBig>(button => button.visible, within: item));
        ConfirmIfAsked(game);
    }

    // The study hall begins a study with one worker, and its hint then finishes the study for gems.
    static void StudyAndFinishNow(GameDriver game)
    {
        var hall = game.Placed("study_hall");
        if (!hall.isBusy)
        {
            game.Click(game.Entity(hall));
            var window = game.Window<ResearchCenterWindow>();
            game.ChooseWorkers(1);
            game.Click(game.Button("Study", within: window));
            game.Gone<ResearchCenterWindow>();
        }
        game.Click(game.Entity(hall));
        game.Click(game.Find<PremiumButtonBig>(button => button.visible));
        ConfirmIfAsked(game);
    }

    // The mill grinds flour with one miller, and its window then finishes the grinding for gems.
    static void GrindAndFinishNow(GameDriver game)
    {
        var mill = game.Placed("mill");
        if (!mill.isBusy)
        {
            var window = game.OpenPlans<FactoryWindow>("mill");
            game.Click(game.Label("Flour", within: window));
            game.ChooseWorkers(1);
            game.Click(game.Button("Grind", within: window));
            game.Gone<FactoryWindow>();
        }
        game.Click(game.Label("Finish now", within: game.OpenPlans<FactoryWindow>("mill")));
        ConfirmIfAsked(game);
    }

    // Driftwood Cove's story, set out on if it has not begun, asks only to walk down to the cove: its card's Go there
    // takes the player there, and the story is done.
    static void WalkDownToTheCove(GameDriver game)
    {
        var cove = game.User.episodesHandler.GetEpisode(game.Id("episodes", "driftwood_cove"))!;
        game.Click(game.Find<EpisodeAccessButton>());
        var map = game.Window<EpisodeAccessWindow>();
        var sea = game.Id("episode_categories", "stories_by_the_sea");
        game.Click(game.Find<EpisodeCategoryItem>(item => item.model.id == sea, map));
        var startsNow = cove.canStart;
        game.Click(game.Find<EpisodeItem>(item => item.model == cove, map));
        game.Wait(seconds: 1);
        var popup = game.Find<EpisodeItemPopupView>(popup => popup.model == cove && popup.visible);
        if (startsNow)
        {
            game.Click(game.Button("Set out", within: popup));
            game.WaitUntil(() => cove.isActive);
        }
        game.Click(game.Button("Go there", within: popup));
    }

    // The standing stones' story ran out of time half done: its card on the map buys it more, for gems.
    static void BuyTimeForTheStones(GameDriver game)
    {
        var stones = game.User.episodesHandler.GetEpisode(game.Id("episodes", "stone_circle"))!;
        game.Click(game.Find<EpisodeAccessButton>());
        var map = game.Window<EpisodeAccessWindow>();
        var hills = game.Id("episode_categories", "tales_of_the_hills");
        game.Click(game.Find<EpisodeCategoryItem>(item => item.model.id == hills, map));
        game.Click(game.Find<EpisodeItem>(item => item.model == stones, map));
        game.Wait(seconds: 1);
        var popup = game.Find<EpisodeItemPopupView>(popup => popup.model == stones && popup.visible);
        game.Click(game.Button("More time", within: popup));
        var prolong = game.Window<ProlongWindow>();
        game.Click(
            game.Find<PremiumButtonSmall>(button => button.visible, within: game.Find<ProlongPlanItem>(within: prolong))
        );
        ConfirmIfAsked(game);
    }

    // A plot whose crop grows, sown with corn first if none does: its hint ripens the crop now, for gems.
    static void RipenACropNow(GameDriver game)
    {
        var plot = game.Plots.FirstOrDefault(plot => plot is { isBusy: true, isFull: false });
        if (plot == null)
        {
            plot = game.Plots.FirstOrDefault(plot => plot is { isBusy: false, isFull: false });
            if (plot == null)
                return;
            game.Sow("crop_corn", plot);
            game.Wait(seconds: 1);
        }
        game.Click(game.Entity(plot));
        game.Click(game.Find<PremiumButtonBig>(within: game.Find<GeneratorHint>()));
        ConfirmIfAsked(game);
    }

    // A growing apple tree, or else a growing crop, sown with wheat first where none grows, takes a fertiliser dragged
    // out of its menu. An apple tree is spent after five harvests, and a ripe one offers its basket: at seed 1 random
    // presses had left no apple tree whose menu held a fertiliser, and 93 tries found none.
    static void FertiliseTheAppleTree(GameDriver game)
    {
        var apple = game.Id("objects", "apple_tree");
        var objects = LocationViewController.locationModel?.GetLocationObjects() ?? [];
        var growing =
            objects
                .OfType<GeneratorModel>()
                .FirstOrDefault(tree =>
                    tree.libraryId == apple && tree is { isBusy: true, isFull: false, isUnderConstruction: false }
                ) as ObjectModel
            ?? objects.OfType<PlotModel>().FirstOrDefault(plot => plot is { isBusy: true, isFull: false });
        if (growing == null)
        {
            var free = objects.OfType<PlotModel>().FirstOrDefault(plot => !plot.isPlanted)
                ?? throw new JourneyException("nothing grows to be fertilised");
            game.Sow("crop_wheat", free);
            game.CloseWindows();
            game.WaitUntil(() => free.isPlanted, what: "the wheat to be sown");
            growing = free;
        }
        game.DragFromMenu<FertilizerMenuItem>(growing);
    }

    // The dog house's window has one button for what the dog is up to: fed when hungry, taken along when free, and
    // sent home when it follows. The chore plays the row up to its own step in one go: a meal ends sooner than the
    // chore comes round again, and a dog fed at one chore and taken along at the next was hungry again by then.
    static void TakeRexAlong(GameDriver game) => WalkRex(game, home: false);

    static void SendRexHome(GameDriver game) => WalkRex(game, home: true);

    static void WalkRex(GameDriver game, bool home)
    {
        var rex = game.Pet("dog");
        if (rex.isWorking)
            throw new JourneyException("Rex is at work");
        PetDetailedView House()
        {
            if (game.All<PetDetailedView>().Find(view => view.Node.IsActiveInScene) is { } open)
                return open;
            game.Click(game.Entity(game.Placed("dog_house")));
            return game.Find<PetDetailedView>();
        }
        if (rex.isHungry)
        {
            game.Click(House().GetActionButton());
            // Random presses feed him too, and the feed runs out: what the meal lacks is bought, and he is fed again.
            BuyWhatIsLacking(game);
            game.Wait(seconds: 1);
            if (rex is { isHungry: true, isProcessing: false })
                game.Click(House().GetActionButton());
            game.WaitUntil(() => !rex.isHungry && !rex.isProcessing, what: "Rex to be fed");
        }
        if (rex.isFree)
        {
            game.Click(House().GetActionButton());
            // Another pet that follows is sent home first, once the player says so.
            ConfirmIfAsked(game);
            game.WaitUntil(() => rex.isFollower && !rex.isProcessing, what: "Rex to follow");
        }
        if (!home || !rex.isFollower)
            return;
        // The meal's coins are counted some ten seconds after it, and a new level of the dog's may come up then.
        game.Wait(seconds: 12);
        game.CloseWindows();
        game.Click(House().GetActionButton());
        game.WaitUntil(() => !rex.isFollower && !rex.isProcessing, what: "Rex to go home");
    }

    // The club's chat, from its HUD button: the priced sticker of a free pack is bought by itself.
    static void BuyTheStarryMood(GameDriver game)
    {
        game.OpenTheChat();
        game.TapSticker("moods", "moods_starry");
        var purchase = game.Window<PurchaseResourceWindow>();
        game.Click(game.Label("Buy for", purchase));
        game.Click(game.Button("Confirm", within: game.Window<ConfirmWindow>()));
    }

    // The club's chat buys the fair's pack of stickers whole.
    static void BuyTheFairsStickers(GameDriver game)
    {
        game.OpenTheChat();
        game.BuyPack("fair");
    }
}
