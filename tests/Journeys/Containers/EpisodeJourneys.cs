/*
 * Plays the episodes map as a player would, from the HUD button through a category and an
 * episode's popup to starting, travelling to, prolonging or completing the episode. The helpers
 * follow that path and depend on its order: OpenMap, then OpenCategory, then the right arrow for
 * an episode on the second page, then Tap. Episode reads the client's model and Run the server's
 * record, and many tests compare the two. A test changes the save before the start or through
 * game.Change, moves the clock with Wait or Relaunch, and waits for the client to catch up before
 * it asserts.
 */
using Furrowdale.LocalServer;
using Furrowdale.Quests.Containers;
using Cost = Furrowdale.LocalServer.Cost;
using QuestState = Furrowdale.LocalServer.QuestState;

namespace Furrowdale.Journeys.Containers;

/// <summary>The episodes map, from the HUD and from the game's guidance, and the episodes played from it.</summary>
public class EpisodeJourneys : Journey
{
    /// <summary>
    /// Looked up afresh on each call, so it also serves after a relaunch. The exclamation mark
    /// merely quiets the compiler: an episode that has left the map comes back as null.
    /// </summary>
    EpisodeModel Episode(string name) => game.User.episodesHandler.GetEpisode(game.Id("episodes", name))!;

    /// <summary>
    /// The server's side of the same episode. Its Status can change while the client's model still
    /// shows the old state, hence the waits before the two are compared.
    /// </summary>
    EpisodeRun Run(string name) => game.Save.EpisodeRun(game.Id("episodes", name));

    /// <summary>
    /// Needs the HUD's button within reach, so a test that has the map or another window open goes
    /// back first.
    /// </summary>
    EpisodeAccessWindow OpenMap()
    {
        game.Click(game.Find<EpisodeAccessButton>());
        return game.Window<EpisodeAccessWindow>();
    }

    /// <summary>
    /// Finding the detailed item by the same id confirms that the page has changed, so that later
    /// look-ups of the detailed item without a filter meet the right category.
    /// </summary>
    void OpenCategory(string name)
    {
        var id = game.Id("episode_categories", name);
        game.Click(game.Find<EpisodeCategoryItem>(item => item.model.id == id));
        game.Find<EpisodeCategoryDetailedItem>(item => item.model.id == id);
    }

    /// <summary>
    /// The episode must be on the page in view; pearl_reef, fox_hollow and mussel_beds need the
    /// right arrow first. The popup is matched by model and visibility, as one for another episode
    /// may have been open before.
    /// </summary>
    EpisodeItemPopupView Tap(string episode)
    {
        var model = Episode(episode);
        game.Click(game.Find<EpisodeItem>(item => item.model == model));
        game.Wait(seconds: 1);
        var popup = game.Find<EpisodeItemPopupView>(popup => popup.model == model && popup.visible);
        // However low its episode stands, the popup ends on the map's page, above the window's lower frame.
        var (card, page) = (popup.UiNode.WorldRect, popup.UiNode.UiParent!.WorldRect);
        // Y is the lower edge and grows upwards, so a popup hanging too low has the smaller Y. One
        // unit is allowed for rounding.
        Assert.True(card.Y >= page.Y - 1, $"the popup {Show(card)} hangs below its page {Show(page)}");
        return popup;
    }

    static string Show(Rect rect) => $"({rect.X:0}, {rect.Y:0}, {rect.Width:0}x{rect.Height:0})";

    // A category's name, in one line or two, stands clear of the bookmark of a story under way or the tick of one
    // done in its card's corner.
    void AssertNamesClearOfTheCornerIcons()
    {
        // Counts the icons examined. Without it a map with no marked category would pass, having
        // compared nothing.
        var marked = 0;
        foreach (var item in game.All<EpisodeCategoryItem>())
        foreach (
            var icon in game.All<UiImage>(item)
                .Where(image =>
                    image.UiNode.IsActiveInScene && image.Sprite?.Name is "ui_icon_bookmark" or "ui_episode_finish"
                )
        )
        {
            marked++;
            // The card's labels are told apart by their text: exactly one must read as the
            // category's name, or Single throws.
            var name = game.All<UiLabel>(item)
                .Single(label => label.PlainText == item.itemModel!.staticModel.GetName());
            // The bounds of the drawn text are carried into world space and used in place of the
            // label's own box, which can reach beyond the letters.
            var text = name.TextBounds.Transform(name.UiNode.WorldMatrix);
            Assert.False(
                text.Overlaps(icon.UiNode.WorldRect),
                $"\"{name.PlainText}\" at {text} under its card's {icon.Sprite!.Name} at {icon.UiNode.WorldRect}"
            );
        }
        Assert.True(marked > 0, "no category is marked under way or done");
    }

    /// <summary>
    /// Follows one story from the HUD to its end. Travelling is itself what the last quest asks
    /// for, so arriving completes the episode without a further press.
    /// </summary>
    [Fact]
    public void From_the_hud_a_category_is_paged_an_endless_episode_started_for_coins_travelled_to_and_completed()
    {
        game.Start();
        game.Find<EpisodeSmallTimerView>(ribbon => ribbon.visible);
        game.Screenshot("containers/episode-hud-button");
        OpenMap();
        game.Screenshot("containers/episodes-map-home");
        AssertNamesClearOfTheCornerIcons();
        OpenCategory("stories_by_the_sea");
        game.Screenshot("containers/episodes-map-sea");
        game.Click(game.Find<EpisodeCategoryDetailedItem>().Node.GetInChildren<Arrows>()!.rightArrow);
        // Paging takes a moment, so the test waits until an episode of the second page is among
        // the items before it takes the picture.
        game.WaitUntil(() => game.All<EpisodeItem>().Any(item => item.model == Episode("pearl_reef")));
        game.Screenshot("containers/episodes-map-sea-2");
        game.Click(game.Find<EpisodeCategoryDetailedItem>().Node.GetInChildren<Arrows>()!.leftArrow);

        var popup = Tap("driftwood_cove");
        game.Screenshot("containers/episode-popup-start");
        // Above a place low on the page, the popup leaves the page's name in sight.
        var name = game.Find<EpisodeCategoryDetailedItem>().Node.GetInChildren<TitleTextLabel>()!.UiNode.WorldRect;
        Assert.True(popup.UiNode.WorldRect.Intersect(name).IsEmpty, $"{popup.UiNode.WorldRect} covers {name}");
        // Read just before the press, so that the difference of 200 is the price of setting out
        // and nothing earlier.
        var coins = game.Save.Amount("coins");
        game.Click(game.Button("Set out", within: popup));
        game.WaitUntil(() => Episode("driftwood_cove").isActive);
        Assert.Equal(coins - 200, game.Save.Amount("coins"));
        Assert.Contains("episode/start", game.Commands);
        // The popup opened before the start is still the one in use: it has to turn from offering
        // the start to showing progress without being tapped again.
        game.Label("Done so far: 0%", popup);
        game.Screenshot("containers/episode-popup-active");

        game.Click(game.Button("Go there", within: popup));
        game.WaitUntil(() =>
            game.User.locationHandler.activeUserLocation?.id == game.Id("locations", "driftwood_cove")
        );
        game.WaitUntilLoaded();
        // The final quest asked to come here: the episode is complete, and being endless says so with its time.
        var info = game.Window<SimpleInfoWindow>();
        game.Label("Story complete!", info);
        game.Screenshot("containers/episode-complete");
        // The window alone would not prove it: the server's record and the client's model must
        // both say completed.
        Assert.Equal(Episodes.Completed, Run("driftwood_cove").Status);
        Assert.True(Episode("driftwood_cove").isCompleted);
    }

    // Setting out brings the cove's beach, with its logs and pines, while the player is still at home: the camp at home
    // steps through the trees that stand there, and only those.
    [Fact]
    public void A_story_set_out_for_from_home_brings_its_trees_which_the_camp_at_home_does_not_offer()
    {
        game.Start();
        OpenMap();
        OpenCategory("stories_by_the_sea");
        game.Click(game.Button("Set out", within: Tap("driftwood_cove")));
        game.WaitUntil(() => Episode("driftwood_cove").isActive);
        game.Back();
        game.Gone<EpisodeAccessWindow>();

        var home = LocationViewController.locationModel!;
        var cove = game.Id("locations", "driftwood_cove");
        // The cove's stock must really be among the home model's objects, otherwise the checks
        // that follow would pass with nothing to filter out.
        Assert.Contains(home.objectsHandler.GetObjectsByType(ObjectType.TYPE_STOCK)!, stock =>
            stock.locationId == cove
        );
        Assert.All(home.GetLocationObjects(), shown => Assert.Equal(home.id, shown.locationId));
        var site = (ExtractionModel)game.Placed("woodcutters_camp");
        var offered = game.User.resourcesHandler.GetStockResourceObjects(
            game.Id("resources", "wood"),
            site.worldPosition
        );
        // Assert.All passes on an empty list, so the offer is first shown to hold something.
        Assert.NotEmpty(offered);
        Assert.All(offered, stock => Assert.Equal(home.id, stock.locationId));

        game.Click(game.Entity(site));
        game.Window<ExtractionWindow>();
        game.ChooseWorkers(1);
        game.Click(game.Button("Choose where"));
        game.Find<ExtractionHint>();
        // Steps from the first tree offered to another one, since a stray tree of the cove might
        // turn up only while stepping.
        game.Click(game.Button("Previous"));
        game.Find<ExtractionHint>();
        game.WaitForCamera();
        // Single also demands that exactly one stock carries the hint, so the step must have
        // cleared the mark on the tree before.
        Assert.Equal(
            home.id,
            home.GetLocationObjects().OfType<StockModel>().Single(stock => stock.isShowHint).locationId
        );
    }

    /// <summary>
    /// One tour through the ways an episode can be closed: a level, a date, the story before it, a
    /// quest. Its order matters, as each Tap needs its category and page in view.
    /// </summary>
    [Fact]
    public void Locked_and_upcoming_episodes_say_why_a_sticker_says_what_it_means_and_a_quest_lock_opens_its_quest()
    {
        game.Start(Village.Showcase, save => save.StartQuest("fox_tracks"));
        OpenMap();
        OpenCategory("tales_of_the_hills");
        game.Screenshot("containers/episodes-map-hills");
        var hill = Tap("shepherds_hill");
        // The completed story's access counts down in its popup, with the way there.
        var left = game.Find<EpisodeCompleteTimerView>(view => view.visible, within: hill);
        // The expected text is taken from the model's timer at this moment, because the countdown
        // goes on and a fixed text would soon be out of date.
        game.Label(Episode("shepherds_hill").timer.GetTimeUSFormat(), left);
        game.Screenshot("containers/episode-completed");
        var high = Tap("high_pasture");
        game.Label("20", high);
        game.Screenshot("containers/episode-level-locked");
        var fair = Tap("harvest_fair");
        game.Label("This story has not begun yet.", fair);
        game.Screenshot("containers/episode-upcoming");

        OpenCategory("stories_by_the_sea");
        var stickers = game.Find<EpisodeItem>(item => item.model == Episode("heron_isle"));
        game.Click(stickers.Node.GetInChildren<EpisodeItemSticker>()!);
        game.Label("A new story.");
        game.Screenshot("containers/episode-sticker");
        // The seals' sticker recommends them as what comes after the lamp, which is not lit yet: neither its picture (a
        // green tick beside the padlock read as a story done) nor its hint says that the story before them is done.
        var sealItem = game.Find<EpisodeItem>(item => item.model == Episode("seal_rocks"));
        Assert.True(Episode("seal_rocks").showStickerRecommended);
        game.Click(sealItem.Node.GetInChildren<EpisodeItemSticker>()!);
        game.Label("It carries on from the story before it.");
        game.Screenshot("containers/episode-sticker-recommended");
        // The seals wait for the lamp: their popup names the story before them.
        var seals = Tap("seal_rocks");
        game.Find<EpisodeLockerView>(view => view.visible, within: seals);
        game.Screenshot("containers/episode-parent-locked");

        // A tab still to come shows only that it is coming.
        game.Click(game.Find<BaseEpisodeCategoryItem>(item => item.GetType() == typeof(BaseEpisodeCategoryItem)));
        game.Find<BaseEpisodeCategoryDetailedItem>(item => item.GetType() == typeof(BaseEpisodeCategoryDetailedItem));
        game.Label(Translator.Translate("coming_soon_descr"));
        // Its row of stories to come holds blank cells only.
        game.WaitUntil(() => game.All<EmptyEpisodeItem>().Count == 4);
        game.Screenshot("containers/episodes-map-coming-soon");
        // The coming-soon tab took the place of the detailed page, so the category has to be
        // opened again before its arrow can be pressed.
        OpenCategory("stories_by_the_sea");

        game.Click(game.Find<EpisodeCategoryDetailedItem>().Node.GetInChildren<Arrows>()!.rightArrow);
        var fox = Tap("fox_hollow");
        game.Label("Finish this quest first", fox);
        game.Screenshot("containers/episode-quest-locked");
        var locker = game.Find<LockedQuestWareView>(view => view.visible, within: fox);
        // The locker is itself the thing to press, so it must be at least 96 units high before the
        // click that opens the quest.
        Assert.True(locker.UiNode.WorldRect.Height >= 96);
        game.Click(locker);
        game.Window<QuestWindow>();
    }

    /// <summary>
    /// Two shortages in turn for the same episode: too few coins lead to the purchase window, and
    /// with coins in plenty too few gems lead to the shop.
    /// </summary>
    [Fact]
    public void A_missing_price_opens_the_purchase_window_and_missing_gems_the_shop()
    {
        game.Start();
        // A negative cost takes away. With 1500 coins the amount is -1500 + 100 = -1400, which
        // leaves 100 whatever the save began with.
        game.Change(save => save.Pay("test", new Cost(game.Id("resources", "coins"), -save.Amount("coins") + 100)));
        OpenMap();
        OpenCategory("stories_by_the_sea");
        game.Click(game.Button("Set out", within: Tap("heron_isle")));
        game.Window<PurchaseResourceWindow>();
        game.Screenshot("containers/episode-purchase");
        // Closes the purchase window alone; the map stays open beneath it, so the next Tap needs
        // no OpenMap.
        game.Back();

        game.Change(save =>
        {
            // The coins are made ample so that gems are the one thing missing; the gems are then
            // brought down to 5 in the same way as the coins before.
            save.Gain("test", new Cost(game.Id("resources", "coins"), 5000));
            save.Pay("test", new Cost(game.Id("resources", "gems"), -save.Amount("gems") + 5));
        });
        // The change is made in the server's save. Pressing before the client has heard of it
        // would test the old amount.
        game.WaitUntil(() => game.User.resourcesHandler.GetResource(game.Id("resources", "gems"))!.amount == 5);
        game.Click(game.Button("Set out", within: Tap("heron_isle")));
        game.Window<ShopWindow>();
        // Neither press may have started the run on the server.
        Assert.Equal(Episodes.Inactive, Run("heron_isle").Status);
    }

    [Fact]
    public void An_episode_fails_while_the_game_is_closed_and_is_prolonged_for_gems()
    {
        game.Start();
        // The run ends within these 121 minutes while no client is there to see it, so the server
        // has to settle it and the new launch has to show it.
        game.Relaunch(minutesLater: 121);
        Assert.Equal(Episodes.Failed, Run("pearl_reef").Status);
        OpenMap();
        OpenCategory("stories_by_the_sea");
        game.Click(game.Find<EpisodeCategoryDetailedItem>().Node.GetInChildren<Arrows>()!.rightArrow);
        var reef = Tap("pearl_reef");
        game.Screenshot("containers/episode-failed");
        game.Click(game.Button("More time", within: reef));
        var prolong = game.Window<ProlongWindow>();
        game.Screenshot("containers/episode-prolong");
        // The hour is called an hour, and each plan's price carries the icon of what it is paid in.
        var plans = game.All<ProlongPlanItem>(prolong);
        game.Label("For 1h", plans[0]);
        game.Label("1 day", plans[1]);
        // Each plan is paired with the resource it is paid in: the hour in coins, the day in gems.
        // Comparing icon addresses catches a price drawn with the other one's picture.
        foreach (var (plan, paid) in new[] { (plans[0], "coins"), (plans[1], "gems") })
            Assert.Equal(
                game.User.resourcesHandler.GetResource(game.Id("resources", paid))!.iconUrl,
                game.Find<PremiumButtonSmall>(within: plan).iconLoader!.imageURL
            );
        var gems = game.Save.Amount("gems");
        // The second plan is the day, so 15 gems are paid and the run is given 86400 seconds.
        game.Click(
            game.Find<PremiumButtonSmall>(button => button.visible, within: game.All<ProlongPlanItem>(prolong)[1])
        );
        // Whether a purchase is confirmed first depends on the player's preference, so the
        // question is answered if it shows and passed over if not.
        if (game.Sees("Confirm"))
            game.Click(game.Button("Confirm"));
        game.WaitUntil(() => Episode("pearl_reef").isActive);
        Assert.Equal(gems - 15, game.Save.Amount("gems"));
        // The day, 24 × 3600 = 86400 seconds, counts from now. Added to the old end, which has
        // already passed, it would leave less.
        Assert.Equal(86400, game.Save.State<EpisodeBook>().Runs[game.Id("episodes", "pearl_reef")].End - game.Save.Now);
    }

    // The lamp was lit, but the week ran out before the story was told as done: the server completes only a running
    // episode, so the game asks nothing of a failed one, and asks once more time has been bought.
    [Fact]
    public void A_failed_episode_whose_last_quest_is_done_is_completed_once_it_runs_again()
    {
        game.Start(Village.Showcase, save =>
        {
            // The run is written as failed before the game starts, so the client meets a failed
            // episode whose last quest is done from its first moment.
            save.State<EpisodeBook>().Runs[game.Id("episodes", "heron_isle")] = new() { Status = Episodes.Failed };
            save.StartQuest("heron_isle_lamp");
            var lamp = save.QuestNamed("heron_isle_lamp");
            // Conditions and state are set together, as a quest marked completed with unfilled
            // conditions would contradict itself.
            lamp.Conditions.ForEach(condition => condition.Progress = condition.Capacity);
            lamp.State = QuestState.Completed;
        });
        // Gives the client time to send the request it should not send; checking at once would
        // prove little.
        game.Wait(seconds: 2);
        Assert.DoesNotContain("episode/complete", game.Commands);

        OpenMap();
        OpenCategory("stories_by_the_sea");
        game.Click(game.Button("More time", within: Tap("heron_isle")));
        var prolong = game.Window<ProlongWindow>();
        game.Click(
            game.Find<PremiumButtonSmall>(button => button.visible, within: game.All<ProlongPlanItem>(prolong)[0])
        );
        if (game.Sees("Confirm"))
            game.Click(game.Button("Confirm"));
        // Nothing more is pressed after the plan is bought: the client must notice by itself that
        // the running episode has its last quest done.
        game.WaitUntil(() => Run("heron_isle").Status == Episodes.Completed);
        // Completion is asked for once, however many updates arrive after the purchase.
        Assert.Single(game.Commands, name => name == "episode/complete");
    }

    // In the last ten minutes of its run an episode's place is entered no more: its Go there says so, and sends nothing.
    [Fact]
    public void An_episode_in_its_last_minutes_is_not_travelled_to()
    {
        game.Start();
        // Waits until 540 seconds, nine minutes, are left of the run. With 7200 seconds to go, for
        // example, it waits 6660 and stops inside the last ten minutes, before the end.
        game.Wait(seconds: (int)(Run("pearl_reef").End!.Value - game.Save.Now) - 540);
        OpenMap();
        OpenCategory("stories_by_the_sea");
        game.Click(game.Find<EpisodeCategoryDetailedItem>().Node.GetInChildren<Arrows>()!.rightArrow);
        game.Click(game.Button("Go there", within: Tap("pearl_reef")));
        game.Label("You can't travel there right now.");
        // A travel request would need time to appear in the list, so the absence is checked two
        // seconds after the message.
        game.Wait(seconds: 2);
        Assert.DoesNotContain("location-change", game.Commands);
        Assert.True(game.IsLoaded);
    }

    // The map's countdown is wider than its button. Whatever the language and the window, wide or tall, it keeps clear
    // of the captions of the buttons on either side of it and of the club emblem at the chat button's corner.
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void The_maps_countdown_ribbon_keeps_clear_of_its_neighbours_in_the_bottom_left_row(string language)
    {
        game.Device.Language = language;
        game.Start();
        var left = game.Find<LeftPanelView>();
        var ribbon = game.Find<EpisodeSmallTimerView>(view => view.visible, within: left);
        var neighbours = game.Find<NeighboursAccessButton>(within: left);
        var chat = game.Find<ChatAccessButton>(within: left);
        // The chat button can appear later than the rest of the row, and measuring its caption or
        // emblem before that would say nothing about the layout.
        game.WaitUntil(() => chat.visible, what: "the chat button");
        var emblem = game.All<UserGroupEmblemView>(chat).Single();
        Assert.True(emblem.UiNode.IsActiveInScene, "the chat button wears no club emblem");

        // The caption is either the label with that name or a label directly beneath a node with
        // it; both are accepted, and Single fails should a button have two.
        Rect Caption(BaseButton button)
        {
            var label = game.All<UiLabel>(button)
                .Single(label => label.UiNode.Name == Kit.CAPTION || label.UiNode.UiParent?.Name == Kit.CAPTION);
            return label.TextBounds.Transform(label.UiNode.WorldMatrix);
        }

        void AssertClearAtEverySize(string shot)
        {
            foreach (
                var (width, height) in (ReadOnlySpan<(int, int)>)
                    [(1920, 1080), (1280, 720), (640, 360), (800, 1200), (1024, 768)]
            )
            {
                // A resize is followed by three steps so that the layout has been redone before
                // anything is measured. The picture's name holds just the width, so the widths in
                // the list have to differ.
                game.Host.Resize(width, height);
                game.Step(3);
                game.Screenshot($"containers/episode-hud-{shot}-{language[..2]}-{width}");
                // The wider row still leaves the buttons at the bottom right their place on a tall screen.
                game.AssertClear(game.Find<PanelController>(), width, height);
                // Read again at each size, since the ribbon moves and scales with the window.
                var cloth = ribbon.UiNode.WorldRect;
                foreach (
                    var (what, rect) in (ReadOnlySpan<(string, Rect)>)
                        [
                            ("the neighbours' caption", Caption(neighbours)),
                            ("the chat's caption", Caption(chat)),
                            ("the club emblem", emblem.UiNode.WorldRect),
                        ]
                )
                    Assert.False(
                        cloth.Overlaps(rect),
                        $"at {width}x{height} the ribbon \"{ribbon.timerTF.text}\" {Show(cloth)} runs into {what} {Show(rect)}"
                    );
            }
        }

        AssertClearAtEverySize("ribbon");
        // The widest countdowns: the last second before the days, and the last before the hours.
        game.Do(ribbon.StopUpdatingTimer);
        // 86399 seconds are 23:59:59 and 3599 are 59:59. The timer had to be stopped first, or its
        // next tick would write the real countdown over these texts.
        foreach (var seconds in (ReadOnlySpan<int>)[86399, 3599])
        {
            game.Do(() => ribbon.SetTimerText(StringUtils.TimeInUSFormat(seconds)));
            AssertClearAtEverySize($"ribbon-{seconds}");
        }
    }

    // On a visit the player's own places are still theirs to go to: an episode's Go there, pressed in a friend's
    // village, ends the visit and takes the player straight to the episode's place, as the map's own places do.
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void Go_there_pressed_on_a_visit_leaves_the_friends_village_for_the_episodes_place(string language)
    {
        game.Device.Language = language;
        game.Start();
        var neighbours = game.User.neighboursHandler;
        // The list of neighbours arrives after the start, and the friend cannot be looked up
        // before it is there.
        game.WaitUntil(() => neighbours.isNeighboursReady);
        var bram = neighbours.GetFollowing(game.Server.Library.Seed("neighbour_bram").Server.Account)!;
        var visits = game.User.visitHandler;
        game.Do(() => bram.HandleVisit(game.Id("locations", "home"), null));
        // Three things have to hold: the visit is on, its village has been drawn, and it is this
        // friend's. Pressing Go there earlier would meet a visit still under way.
        game.WaitUntil(() => visits is { isVisiting: true, isVisitLocationDrawing: false } && visits.target == bram);
        game.WaitUntilLoaded();

        OpenMap();
        OpenCategory("stories_by_the_sea");
        game.Click(game.Find<EpisodeCategoryDetailedItem>().Node.GetInChildren<Arrows>()!.rightArrow);
        var popup = Tap("pearl_reef");
        game.Screenshot($"containers/episode-go-on-visit-{language[..2]}");
        game.Click(game.Button(Translator.Translate("ui_button_go_to"), within: popup));
        var reef = game.Id("locations", "pearl_reef");
        // Arriving and leaving are waited for together, because the new place may be active before
        // the visit is over, or the other way round.
        game.WaitUntil(() => game.User.locationHandler.activeUserLocation?.id == reef && !visits.isVisiting);
        game.WaitUntilLoaded();
        Assert.Equal(reef, game.User.locationHandler.activeModel!.id);
        // The server must have ended the visit as well; a host left in its state would keep the
        // player a guest there.
        Assert.Null(game.Save.State<Visiting>().Host);
        Assert.Contains("location-change", game.Commands);
        game.Screenshot($"containers/episode-go-on-visit-arrived-{language[..2]}");
    }

    // Each story's place is a land of its own: the reef's point runs down into clear water among coral and oysters,
    // the hill is a bright slope of gorse and heather, and neither is the wood's meadow with its pond.
    [Fact]
    public void The_reef_and_the_hill_each_have_a_land_and_growth_of_their_own()
    {
        game.Start();
        // Gathers for each episode the name of its ground and the distinct library ids of what
        // stands on it, so that the two lands can be compared after both trips.
        var seen = new Dictionary<string, (string ground, HashSet<int> growth)>();
        (string, string, string)[] places =
        [
            ("pearl_reef", "stories_by_the_sea", "containers/episode-place-reef"),
            ("shepherds_hill", "tales_of_the_hills", "containers/episode-place-hill"),
        ];
        foreach (var (episode, category, shot) in places)
        {
            // The map is opened anew for each place: the second round starts from the reef, not
            // from home.
            OpenMap();
            OpenCategory(category);
            // The reef is on the second page of its category, the hill on the first page of its
            // own.
            if (category == "stories_by_the_sea")
                game.Click(game.Find<EpisodeCategoryDetailedItem>().Node.GetInChildren<Arrows>()!.rightArrow);
            game.Click(game.Button(Translator.Translate("ui_button_go_to"), within: Tap(episode)));
            var place = game.Id("locations", episode);
            game.WaitUntil(() => game.User.locationHandler.activeUserLocation?.id == place);
            game.WaitUntilLoaded();
            game.Wait(seconds: 1);
            game.Screenshot(shot);
            var land = game.User.locationHandler.activeModel!;
            var tiles = land.staticModel.backgrouds.Select(tile => tile.texture).ToList();
            Assert.NotEmpty(tiles);
            // The name is cut before its second-last underscore. A texture called ground_reef_2_3
            // has its last two at 13 and 11, so the first 11 characters, ground_reef, remain.
            seen[episode] = (
                tiles[0][..tiles[0].LastIndexOf('_', tiles[0].LastIndexOf('_') - 1)],
                [.. land.GetLocationObjects().Select(model => model.libraryId)]
            );
        }
        var (reef, hill) = (seen["pearl_reef"], seen["shepherds_hill"]);
        Assert.Equal(["ground_reef", "ground_hill"], [reef.ground, hill.ground]);
        // Not one kind of object may stand on both lands; comparing ids leaves out how many there
        // are and where.
        Assert.Empty(reef.growth.Intersect(hill.growth));
        int[] ordinary = [game.Id("objects", "rock"), game.Id("objects", "rock_large")];
        // The common rocks are looked for in both lands at once through the union, so a single one
        // in either fails the test.
        Assert.Empty(reef.growth.Union(hill.growth).Intersect(ordinary));
    }

    /// <summary>
    /// A failed episode usually stays on the map to be prolonged. This one has no plans to sell, so
    /// it has to vanish from the client altogether.
    /// </summary>
    [Fact]
    public void An_episode_without_plans_leaves_the_map_when_it_fails_and_takes_its_quests_away()
    {
        game.Start();
        OpenMap();
        OpenCategory("stories_by_the_sea");
        game.Click(game.Find<EpisodeCategoryDetailedItem>().Node.GetInChildren<Arrows>()!.rightArrow);
        var beds = Tap("mussel_beds");
        game.Label("Free", beds);
        game.Click(game.Button("Set out", within: beds));
        game.WaitUntil(() => Episode("mussel_beds").isActive);
        var rake = game.Id("quests", "mussel_beds_rake");
        // The quest must first be seen in the panel; otherwise its absence after the failure would
        // prove nothing.
        game.WaitUntil(() => game.User.questsHandler.questPanelModel.quests.Any(quest => quest.instanceId == rake));
        game.Back();

        game.Wait(minutes: 61);
        // The client drops its model, while the server keeps the run and marks it failed, which is
        // why the two sides are checked differently.
        game.WaitUntil(() => game.User.episodesHandler.GetEpisode(game.Id("episodes", "mussel_beds")) == null);
        Assert.Equal(Episodes.Failed, Run("mussel_beds").Status);
        Assert.DoesNotContain(game.User.questsHandler.questPanelModel.quests, quest => quest.instanceId == rake);
        // The map is opened again at the same category and page, so the missing item is not merely
        // on a page out of view.
        OpenMap();
        OpenCategory("stories_by_the_sea");
        game.Click(game.Find<EpisodeCategoryDetailedItem>().Node.GetInChildren<Arrows>()!.rightArrow);
        Assert.DoesNotContain(game.All<EpisodeItem>(), item =>
            item.model.instanceId == game.Id("episodes", "mussel_beds")
        );
    }

    /// <summary>
    /// The clock is moved in three steps from the arrival: at 50 minutes there is no notice yet, at
    /// 62 there is, and at 122 the run is over. The spare minutes keep the checks off the exact
    /// borders.
    /// </summary>
    [Fact]
    public void The_end_notice_comes_an_hour_before_and_the_end_sends_the_player_home()
    {
        game.Start();
        OpenMap();
        OpenCategory("stories_by_the_sea");
        game.Click(game.Find<EpisodeCategoryDetailedItem>().Node.GetInChildren<Arrows>()!.rightArrow);
        game.Click(game.Button("Go there", within: Tap("pearl_reef")));
        var reef = game.Id("locations", "pearl_reef");
        game.WaitUntil(() => game.User.locationHandler.activeUserLocation?.id == reef);
        game.WaitUntilLoaded();
        game.Wait(minutes: 50);
        Assert.False(game.Sees("The pearl reef closes soon."));
        game.Wait(minutes: 12);
        game.Label("The pearl reef closes soon.");
        game.Screenshot("containers/episode-end-notice");
        // The row unrolled beside the portrait reaches across the top: the notice steps down under it, and back.
        var notice = game.Find<RestartNotificationView>().UiNode;
        // The resting place is kept so that the notice can be shown to return to exactly this spot
        // once the row is rolled up.
        var place = notice.WorldRect;
        game.Click(game.Named("Unroll right"));
        game.Wait(seconds: 1);
        var row = game.Find<TopPanelDropdown>().UiNode.WorldRect;
        // Shows that the row really reaches the notice sideways. If it ended short of it, the
        // notice would have no reason to move and the next check would mean little.
        Assert.True(row.XMax > notice.WorldRect.X, $"the row {row} ends before the notice {notice.WorldRect}");
        // With Y growing upwards, the notice's upper edge has to lie below the row's lower one.
        Assert.True(notice.WorldRect.YMax < row.Y, $"the notice {notice.WorldRect} under the row {row}");
        game.Screenshot("containers/episode-end-notice-under-the-row");
        // The same button rolls the row up again.
        game.Click(game.Named("Unroll right"));
        game.Wait(seconds: 1);
        Assert.Equal(place, notice.WorldRect);
        game.Wait(minutes: 60);
        // Nothing is pressed here: the end of the run alone has to bring the player home.
        game.WaitUntil(() => game.User.locationHandler.activeUserLocation?.isHome == true);
        game.WaitUntilLoaded();
        Assert.True(Episode("pearl_reef").isFailed);
        // With no countdown left to show, the map's button has its caption back, and no count beside it.
        var map = game.Find<EpisodeAccessButton>();
        // The countdown on the button belongs to the nearest episode to end, so its caption can
        // return only when there is none.
        Assert.Null(game.User.episodesHandler.nearestEpisode);
        game.Label(Translator.Translate("ui_hud_map"), within: map);
        Assert.DoesNotContain(map.Node.GetAllInChildren<NotificationCircle>(), badge => badge.Node.IsActiveInScene);
    }

    /// <summary>
    /// Collecting, sharing and the server's payment are followed to the end, and the waiting reward
    /// must be cleared so that it cannot be collected again.
    /// </summary>
    [Fact]
    public void A_finished_episode_hands_out_its_reward_which_is_shared()
    {
        game.Start();
        OpenMap();
        OpenCategory("tales_of_the_hills");
        var mill = Tap("mill_pond");
        // Its chest shines while it waits, and the popup ends within the window, though the mill stands low on its page.
        game.Find<EpisodeFinishedView>(view => view.visible && view.shine.visible, within: mill);
        var frame = mill.Node.Parent;
        // Climbs from the popup to the window's frame. A popup with no such ancestor would end the
        // climb in a null reference, so it has to stay within a framed window.
        while (frame is not UiNode { Name: "Frame" })
            frame = frame!.Parent;
        Assert.True(mill.UiNode.WorldRect.Y >= ((UiNode)frame).WorldRect.Y);
        game.Screenshot("containers/episode-generator");
        var flour = game.Save.Amount("flour");
        game.Click(game.Button("Collect", within: mill));
        game.Label("Congratulations!");
        game.Screenshot("containers/episode-generator-reward");
        game.Click(game.Button("Share"));
        game.Click(game.Button("OK", game.Window<ConfirmWindow>()));
        // Sharing ends with a link on the clipboard, which starts out empty, so any text there
        // shows that the step was reached.
        game.WaitUntil(() => game.Host.Clipboard is not null, what: "the shared link");
        // The 6 flour are checked in the save, since the reward window shows on the client
        // whatever the server has paid.
        game.WaitUntil(() => game.Save.Amount("flour") == flour + 6);
        Assert.False(Run("mill_pond").RewardWaiting);
    }

    /// <summary>
    /// The map has two further ways in besides its button: a trip to a place that is still locked,
    /// and the announcement of a newly opened area.
    /// </summary>
    [Fact]
    public void A_locked_location_and_an_unlocked_area_open_the_map_at_home_marked()
    {
        game.Start();
        var moor = game.User.locationHandler.GetUserLocation(game.Id("locations", "moor"))!;
        game.Do(() => moor.HandleChangeLocation());
        var window = game.Window<EpisodeAccessWindow>();
        // IsType compares the exact type, so the page shown must be the main location's and not
        // that of a story category.
        Assert.IsType<MainLocationCategoryDetailedItem>(window.detailedCategoryItem);
        game.Screenshot("containers/episodes-map-locked-location");
        game.Back();
        game.Gone<EpisodeAccessWindow>();

        game.Do(() =>
            game.User.locationHandler.episodesAccessHandler.ShowMapWindow(game.Id("locations", "woods"), true)
        );
        game.Window<EpisodeAccessWindow>();
        // The arrow is not there at once; the test lets the map settle before looking for it.
        game.Wait(seconds: 3);
        game.Find<ArrowPointer>(arrow => arrow.visible);
        game.Screenshot("containers/episodes-map-unlocked-area");
    }

    [Fact]
    public void A_show_episode_quests_help_opens_the_map_at_its_episode_and_reports_it()
    {
        game.Start(Village.Showcase, save => save.StartQuest("map_of_the_coast"));
        var page = game.OpenQuest("map_of_the_coast");
        game.Click(game.Button("Show", within: page));
        game.Window<EpisodeAccessWindow>();
        // No episode is tapped here: the popup has to be opened by the help itself, and for the
        // episode that the quest names.
        var popup = game.Find<EpisodeItemPopupView>(view => view.model == Episode("driftwood_cove") && view.visible);
        game.Screenshot("containers/episodes-map-show-episode");
        Assert.Contains("episode/show", game.Commands);
        // The quest finishes because the server was told of the showing; opening the map on the
        // client would not be enough.
        game.WaitUntil(() => game.Quest("map_of_the_coast") is { isCompleted: true });
        Assert.NotNull(popup);
    }

    [Fact]
    public void A_level_of_a_finished_episode_s_achievement_is_bought_in_the_stories_tab()
    {
        game.Start(Village.Showcase, save =>
        {
            // The run is put straight into Finished and the level begun by hand, giving a level
            // that is open though its episode is over.
            save.State<EpisodeBook>().Runs[game.Id("episodes", "heron_isle")] = new() { Status = Episodes.Finished };
            save.StartQuest("keeper_of_the_lamp_1");
        });
        var level = game.Id("quests", "keeper_of_the_lamp_1");
        game.Click(game.Named("Unroll right"));
        game.Click(game.Named("achievements"));
        var window = game.Window<AchievementWindow>();
        game.Click(game.Button(Translator.Translate("ui_category_event_achievement"), within: window));
        var item = game.Find<EventAchievementDetailedItem>(
            item => item.model.id == game.Id("achievements", "keeper_of_the_lamp"),
            window
        );
        game.Screenshot("containers/episode-achievement-skip");
        var gems = game.Save.Amount("gems");
        // None of the five fish caught: the whole of the condition's rate.
        var skip = game.Find<PremiumButtonBig>(button => button.visible, within: item);
        // The space before the 2 matters: without it a price such as 12 would match too.
        Assert.Contains(game.Texts(skip), text => text.EndsWith(" 2"));
        game.Click(skip);
        if (game.Sees("Confirm"))
            game.Click(game.Button("Confirm"));
        // The server's record changes first, then the gems are counted; the client's model is
        // waited for last.
        game.WaitUntil(() => game.Save.Quests[level].State != QuestState.Active);
        Assert.Equal(gems - 2, game.Save.Amount("gems"));
        Assert.Contains("quest-skip", game.Commands);
        game.WaitUntil(() => game.User.questsHandler.GetQuestModel(level) is { isCompleted: true });
    }

    [Fact]
    public void An_episode_s_achievements_begin_with_it_and_its_collection_counts_only_while_it_runs_on_both_sides()
    {
        // The ingredients are handed out at the start, so a refused exchange cannot be put down to
        // something missing.
        game.Start(Village.Showcase, save =>
            save.Gain(
                "test",
                new Cost(game.Id("resources", "fish"), 12),
                new Cost(game.Id("resources", "rope"), 6),
                new Cost(game.Id("resources", "oil"), 4)
            )
        );
        var keeper = game.User.questsHandler.achievements.Single(achievement =>
            achievement.id == game.Id("achievements", "keeper_of_the_lamp")
        );
        var chest = game.User.collectionsHandler.collections.Single(collection =>
            collection.instanceId == game.Id("collections", "lamp_keepers_chest")
        );
        var firstLevel = game.Id("quests", "keeper_of_the_lamp_1");
        game.ExpectErrors("collection-exchange");

        // Before the episode: neither side has begun its achievements, and neither lets its collection be exchanged.
        Assert.False(game.Save.Quests.ContainsKey(firstLevel));
        // Fails if either of the two is alive, as both hang on an episode that has not begun.
        Assert.False(keeper.alive || chest.alive);
        Exchange(refused: true);

        OpenMap();
        OpenCategory("stories_by_the_sea");
        game.Click(game.Button("Set out", within: Tap("heron_isle")));
        game.WaitUntil(() => Episode("heron_isle").isActive);
        game.Back();
        game.WaitUntil(() => game.User.questsHandler.GetQuestModel(firstLevel) is { isActive: true });
        Assert.Equal(QuestState.Active, game.Save.Quests[firstLevel].State);
        // The achievement must point to the very model the map uses, not to a copy whose state
        // could drift from it.
        Assert.Same(Episode("heron_isle"), keeper.episode);
        Assert.True(keeper.alive && chest.alive);
        Exchange(refused: false);

        // A week later the run is over: the client closes the collection as the server does.
        game.Relaunch(minutesLater: 7 * 24 * 60 + 1);
        Assert.Equal(Episodes.Failed, Run("heron_isle").Status);
        // The relaunch builds new models, so the collection is looked up again by the old one's
        // id. Exchange reads this same variable and would otherwise go on using the model of the
        // closed session.
        chest = game.User.collectionsHandler.collections.Single(collection =>
            collection.instanceId == chest.instanceId
        );
        Assert.False(chest.alive);
        Exchange(refused: true);

        // Sends the command straight to the server, past the window, so the server's own verdict
        // is tested even while the client holds the collection closed.
        void Exchange(bool refused)
        {
            var before = game.Save.Amount("golden_chest");
            var commands = game.Commands.Count(name => name == "collection-exchange");
            game.Do(() => game.User.SendCommand(new CollectionExchangeCommand(chest, 1)));
            // Refused commands are counted as well, so a higher count shows just that the request
            // has gone out; the chests are compared a second later.
            game.WaitUntil(() => game.Commands.Count(name => name == "collection-exchange") > commands);
            game.Wait(seconds: 1);
            Assert.Equal(before + (refused ? 0 : 1), game.Save.Amount("golden_chest"));
        }
    }

    /// <summary>
    /// Mostly a round of pictures for checking the longer texts by eye. What it asserts itself
    /// comes from the helpers: names clear of the icons and popups within their page.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    public void The_map_and_its_popups_hold_their_german_texts(string device)
    {
        game.Device.Language = device;
        game.Start();
        OpenMap();
        game.Screenshot("containers/de/episodes-map-home");
        AssertNamesClearOfTheCornerIcons();
        OpenCategory("stories_by_the_sea");
        Tap("heron_isle");
        game.Screenshot("containers/de/episode-popup-start");
        foreach (
            var (episode, shot) in new[]
            {
                ("stone_circle", "failed"),
                ("mill_pond", "generator"),
                ("shepherds_hill", "completed"),
            }
        )
        {
            // The category is opened anew for each episode, which puts its page back in view after
            // the previous popup.
            OpenCategory("tales_of_the_hills");
            Tap(episode);
            game.Screenshot($"containers/de/episode-{shot}");
        }
        OpenCategory("tales_of_the_hills");
        // Found by its translation key, because the English caption used in other tests does not
        // exist in this language.
        game.Click(game.Button(Translator.Translate("ui_button_prolong"), within: Tap("stone_circle")));
        game.Window<ProlongWindow>();
        game.Screenshot("containers/de/episode-prolong");
        // One step back closes the prolong window and the next the map, each waited for, so that
        // the last picture shows the bare HUD.
        game.Back();
        game.Gone<ProlongWindow>();
        game.Back();
        game.Gone<EpisodeAccessWindow>();
        game.Screenshot("containers/de/episode-hud-button");
    }
}
