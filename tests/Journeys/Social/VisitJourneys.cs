using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Social;

// Visits to the showcase village's neighbours: there and home again, and a visit that the server refuses.
public partial class VisitJourneys : Journey
{
    NeighbourHandler neighbours => game.User.neighboursHandler;
    VisitHandler visits => game.User.visitHandler;

    int Of(string name) => game.Server.Library.Seed($"neighbour_{name}").Server.Account;

    NeighbourModel Following(string name) => neighbours.GetFollowing(Of(name))!;

    void Loaded(string language = "en-GB")
    {
        game.Device.Language = language;
        game.Start();
        game.WaitUntil(() => neighbours.isNeighboursReady);
    }

    int Home => game.Id("locations", "home");

    /// <summary>The objects drawn on the location now on screen.</summary>
    List<ObjectModel> Drawn() => game.User.locationHandler.activeModel!.GetLocationObjects();

    // A friend's wishing well whose rest ends while she is visited is hers: the visitor's game asks nothing of it. The
    // player's own well, whose rest ends meanwhile too, asks the server about itself, and wishes once she is home.
    [Fact]
    public void A_wishing_well_that_rests_out_during_a_visit_asks_only_for_itself_and_wishes_back_home()
    {
        Loaded();
        var own = (ObjectWishModel)game.Placed("wishing_well");
        game.WaitUntil(() => own.hasActiveWish);
        game.Change(save =>
        {
            var well = save.ObjectsNamed("wishing_well").Single().State<WishingObject>();
            (well.IsActive, well.End) = (false, save.Now + 30);
        });
        game.Controls.Change(Of("hazel"), host =>
        {
            var well = host.ObjectsNamed("wishing_well").Single().State<WishingObject>();
            (well.IsActive, well.End) = (false, host.Now + 8);
        });
        var sentBefore = game.Commands.Count;
        Assert.True(game.VisitFriendAtHome($"{Of("hazel")}"));
        var hers = Drawn().OfType<ObjectWishModel>().Single();
        Assert.True(hers.isOnCooldown);
        game.Wait(seconds: hers.GetTimer().secondsLeft + 2);
        Assert.False(hers.GetTimer().running);
        Assert.DoesNotContain(game.Commands.Skip(sentBefore), name => name.StartsWith("wish-"));
        Assert.False(hers.hasActiveWish);
        game.LookAt((int)hers.isoX, (int)hers.isoY);
        game.Screenshot("social/visit-friends-well-resting");

        // The player's own well rests out on her own clock, and the server tells her so; it asks for its wish at home.
        game.WaitUntil(() => game.Commands.Skip(sentBefore).Contains("wish-trigger"), seconds: 40);
        Assert.True(visits.isVisiting);
        Assert.DoesNotContain("wish-generate", game.Commands.Skip(sentBefore));
        Assert.True(game.GoHomeFromTheVisit());
        game.WaitUntil(() => own.hasActiveWish, what: "the player's own well wishing again");
        game.LookAt((int)own.isoX, (int)own.isoY);
        game.Screenshot("social/visit-own-well-wishing-home");
        Assert.True(game.Save.ObjectsNamed("wishing_well").Single().State<WishingObject>().IsActive);
    }

    // A friend's things are not the visitor's to lift: a long press on one of them leaves it standing, where it was
    // picked up into the edit panel, and its Sell sold the visitor's own object of the same number.
    [Fact]
    public void A_long_press_on_a_friends_thing_lifts_nothing()
    {
        Loaded();
        var bram = Following("bram");
        game.Do(() => bram.HandleVisit(Home, null));
        game.WaitUntil(() => visits is { isVisiting: true, isVisitLocationDrawing: false } && visits.target == bram);
        game.WaitUntilLoaded();
        // As on a visit whose helps are spent: the plain visit mode, not the helping one.
        game.Do(() => game.User.cursorModesController.OnVisitStart(enableSocialUse: false));
        var thing = Drawn().First(model => model is { movable: true, selectable: true, isConstructed: true });
        game.Hold(game.Entity(thing), seconds: 2);
        game.Wait(seconds: 1);
        Assert.Equal(AbstractCursorMode.VISIT, game.User.cursorModesController.mode?.name);
        Assert.False(game.User.cursorModesController.inputStateHandler!.state.isHolding);
        Assert.DoesNotContain(game.All<EditPanelView>(), panel => panel.isShow);
    }

    // The friends' strip puts the bottom-right row away, home button and all: going home, the player puts the strip
    // away first and presses home once the row is back.
    [Fact]
    public void Going_home_with_the_friends_strip_open_puts_the_strip_away_first()
    {
        Loaded();
        Assert.True(game.VisitFriendAtHome($"{Of("bram")}"));
        game.Click(game.Find<LeftPanelView>().neighbourButton);
        game.WaitUntil(() =>
            game.All<NeighbourPanelView>().Any(strip => strip.isShow)
            && !game.All<RightBottomPanelView>().Any(row => row.isShow)
        );

        Assert.True(game.GoHomeFromTheVisit());
        Assert.False(visits.isVisiting);
        Assert.DoesNotContain(game.All<NeighbourPanelView>(), strip => strip.isShow);
    }

    // Work queued at home is given up only when the player agrees: the visit asks first, and Confirm sets off.
    [Fact]
    public void A_visit_with_work_queued_at_home_asks_first_and_sets_off_once_confirmed()
    {
        Loaded();
        var bram = Following("bram");
        game.Do(() =>
            game.Avatar.AddGoal(new Hud.TravelTests.Errand(new ShowBusyHintAction(game.Placed("barn"), game.User)))
        );
        game.Do(() => bram.HandleVisit(Home, null));
        game.Label("Your villager still has work to do. Set off on the visit anyway?", game.Window<ConfirmWindow>());
        Assert.False(visits.isVisiting);
        game.Back();
        game.Gone<ConfirmWindow>();
        Assert.True(!visits.isVisiting && game.Avatar.HasGoal());

        Assert.True(game.VisitFriendAtHome($"{bram.id}"));
        game.WaitUntil(() => visits is { isVisitLocationDrawing: false } && visits.target == bram);
    }

    static string Board(BaseOrderboardModel board) =>
        string.Join(
            "; ",
            [
                $"ready {board.HasOrderToComplete()} bonus {board.isBonusProcessStarted}",
                .. board.orderController.orders.Select(order =>
                    $"{order.index} cooldown {order.isCooldownState} ready {order.isReadyToComplete} "
                    + string.Join(",", order.costs.Select(cost => $"{cost.resourceId}x{cost.GetAbsoluteDelta()}"))
                ),
            ]
        );

    // A friend's things are numbered in the friend's save, and may share their numbers with the visitor's own: the
    // visitor's order, taken from the Orders button while the friend's village is drawn, changes the visitor's board
    // and leaves the friend's board of the same number as it was drawn.
    [Fact]
    public void An_own_order_taken_on_a_visit_leaves_the_friends_board_of_the_same_number_as_drawn()
    {
        Loaded();
        var own = game.User.locationHandler.locationModel.GetLocationObjects().OfType<OrderboardModel>().First();
        var mine = game.Save.Objects[own.instanceId];
        game.Controls.Change(Of("bram"), player =>
        {
            player.Save.LastInstanceId = own.instanceId - 1;
            var board = player.AddObject(mine.ObjectId, Home, mine.X, mine.Y);
            board.UpgradeIndex = mine.UpgradeIndex;
        });
        var bram = Following("bram");
        game.Do(() => bram.HandleVisit(Home, null));
        game.WaitUntil(() => visits is { isVisiting: true, isVisitLocationDrawing: false } && visits.target == bram);
        game.WaitUntilLoaded();
        var theirs = Drawn().OfType<OrderboardModel>().Single(board => board.instanceId == own.instanceId);
        Assert.NotSame(own, theirs);
        var drawn = Board(theirs);
        var before = Board(own);

        game.Click(game.Button("Orders"));
        var quick = game.Window<ObjectQuickAccessWindow>();
        var row = game.Find<OrderboardQuickAccessItem>(item => item.model == own, within: quick);
        game.Click(game.Find<OrderInfoItem>(within: row));
        game.Window<OrderboardWindow>();
        var slot = own.orderController.orders.First(order => order.isActiveState).index;
        game.CompleteOrder(slot);
        game.WaitUntil(() => Board(own) != before, what: "the own board to take the answer");
        game.Wait(seconds: 2);
        game.Screenshot("social/visit-own-order-taken");
        Assert.Equal(drawn, Board(theirs));
        Assert.True(visits.isVisiting);
    }

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void A_friends_village_is_visited_as_it_stands_and_home_is_a_press_away(string language)
    {
        Loaded(language);
        var hazel = Following("hazel");
        var woods = game.Id("locations", "woods");
        var bushes = game.User.entityCounter.GetObjectCount(game.Id("objects", "berry_bush"));
        game.Do(() => hazel.HandleVisit(woods, null));
        game.WaitUntil(() => visits.isVisiting);
        // Her bush is not counted among the player's, whose limits of what may be built it would take up.
        Assert.Equal(bushes, game.User.entityCounter.GetObjectCount(game.Id("objects", "berry_bush")));

        // Hazel's woods as her save holds them, her berry bush and apple tree among them; the friend's visit energy is
        // the player's to spend.
        var theirs = game
            .Server.ReadSave(Of("hazel"))
            .Objects.Values.Where(owned => owned.LocationId == woods)
            .ToList();
        Assert.Equal(
            theirs.Select(owned => owned.Id).Order(),
            game.User.locationHandler.activeModel!.GetLocationObjects().Select(model => model.instanceId).Order()
        );
        Assert.Equal(5, game.User.resourcesHandler.visitSocialEnergy.amount);
        Assert.Equal(Of("hazel"), game.Save.State<Visiting>().Host);
        Assert.True(hazel.isVisitStarted);
        // Where a resource comes from, while visiting: berries turn up at her bush here; eggs only at her henhouse at
        // home, which is not this location.
        var finder = game.User.resourcesHandler;
        Assert.NotNull(finder.GetProductionAction(game.Id("resources", "berries")));
        Assert.Null(finder.GetProductionAction(game.Id("resources", "egg")));
        // A record of Hazel's without a cooldown running, as the answer to a gift brings, renews nothing that was
        // not spent: the visit holds what she allows.
        game.Do(() => game.User.SendCommand(new SocialGiftSend([hazel], [hazel.id], game.Id("resources", "wheat"))));
        Assert.False(hazel.canBeGiftable);
        Assert.Equal(5, game.User.resourcesHandler.visitSocialEnergy.amount);
        game.Wait(seconds: 2);
        game.Screenshot($"social/visit-hazel-woods-{language[..2]}");

        // The avatar walks to the bush, helps there and the friend's visit energy goes down by one; what it gives
        // falls on the ground.
        var bushId = theirs.First(owned => owned.ObjectId == game.Id("objects", "berry_bush")).Id;
        var bush = game
            .User.locationHandler.activeModel!.GetLocationObjects()
            .First(model => model.instanceId == bushId);
        var hands = game.Save.Amount("helping_hands");
        game.Do(bush.OpenVisitHint);
        // The bush's hint tells the reputation that a help brings and what it may find, with the buttons for one help,
        // one helping hand, and for all that the visit's five hands allow.
        var hint = game.Find<StockSocialHint>();
        Assert.Equal(["0/5", "1", "5"], Counts());
        game.Screenshot($"social/visit-hint-{language[..2]}");
        // A help on its way counts on the hint, and leaves one hand fewer to the button for all.
        game.Click(game.Entity(bush));
        Assert.Equal(["1/5", "1", "4"], Counts());
        game.WaitUntil(() => game.Save.VisitEnergyUsed(Of("hazel")) == 1);
        game.WaitUntil(() => hazel.visitEnergyUsed == 1);
        Assert.Equal(4, game.User.resourcesHandler.visitSocialEnergy.amount);
        Assert.Equal(hands - 1, game.Save.Amount("helping_hands"));
        // Done and answered, the help leaves the hint: none is queued, and four hands are left.
        Assert.True(hint.Node.IsActiveInScene);
        Assert.Equal(["0/5", "1", "4"], Counts());
        List<string> Counts() => [game.Texts(hint)[1], .. game.Texts(hint)[^2..]];

        // A change of what a visit holds leaves the visit energy at what the friend has left, and a bar of it ends
        // at the new capacity.
        SocialEnergyProgressBar bar = null!;
        game.Do(() =>
        {
            Kit.ResourceBar(out bar, 200);
            bar.Init(game.User.resourcesHandler.visitSocialEnergy);
        });
        Assert.Equal(5, bar.maximum);
        game.Do(() => game.User.resourcesHandler.visitSocialEnergy.SetCapacity(6));
        Assert.Equal(4, game.User.resourcesHandler.visitSocialEnergy.amount);
        Assert.Equal(6, bar.maximum);

        // From her woods straight on to Bram's village: it is drawn afresh, with nothing of hers left over.
        var bram = Following("bram");
        game.Do(() => bram.HandleVisit(Home, null));
        game.WaitUntil(() => visits is { isVisiting: true, isVisitLocationDrawing: false } && visits.target == bram);
        Assert.False(hazel.isVisitStarted);
        Assert.Equal(
            game.Server.ReadSave(Of("bram"))
                .Objects.Values.Where(owned => owned.LocationId == Home)
                .Select(o => o.Id)
                .Order(),
            Drawn().Select(model => model.instanceId).Order()
        );
        Assert.DoesNotContain(Drawn(), model => model.libraryId == game.Id("objects", "berry_bush"));

        game.Do(game.User.uiModel.panelModel.RightBottomPanel.HandleHomeButtonClick);
        game.WaitUntil(() => !visits.isVisiting && !game.User.locationHandler.isLocationLoading);
        Assert.Null(game.Save.State<Visiting>().Host);
        Assert.False(hazel.isVisitStarted);
        Assert.Equal(0, game.User.resourcesHandler.visitSocialEnergy.amount);
        Assert.Equal(Home, game.User.locationHandler.activeModel!.id);
    }

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void A_friend_is_visited_from_the_strip_helped_till_the_slots_run_out_and_left_by_the_home_button(
        string language
    )
    {
        Loaded(language);
        var hazel = Following("hazel");
        var woods = game.Id("locations", "woods");
        game.Do(() => neighbours.ShowNeighbourPanel(null));
        var portrait = game.Find<NeighbourPanelItem>(item => item.baseModel == hazel);
        game.Click(portrait);
        var entry = game.Find<LocationListItem>(item =>
            item.baseModel is LocationListItemModel { id: var id } && id == woods
        );
        game.Screenshot($"social/visit-locations-{language[..2]}");
        game.Click(entry);
        game.WaitUntil(() => visits.isVisiting);
        game.WaitUntilLoaded();

        // The host stands in the player's place on the strip, and the five units of the visit energy are lit.
        var panel = game.Find<NeighbourVisitPanelView>();
        Assert.Equal((5, 0, 0), panel.slots);
        Assert.False(panel.isFinished);
        Assert.Contains("Hazel", game.Texts(game.Find<VisitPanelItem>()));
        // Beside the host's portrait stands the host's level, not the player's.
        Assert.NotEqual(hazel.user!.level, game.User.player.level);
        Assert.Contains($"{hazel.user!.level}", game.Texts(game.Find<VisitPanelItem>()));
        Assert.DoesNotContain($"{game.User.player.level}", game.Texts(game.Find<TopPanelView>()));
        game.Wait(seconds: 2);
        game.Screenshot($"social/visit-hud-{language[..2]}");
        // While the map counts down, its ribbon stands in the place of the map's caption, which goes.
        var left = game.Find<LeftPanelView>();
        game.Find<EpisodeSmallTimerView>(within: left);
        Assert.DoesNotContain(Translator.Translate("ui_hud_map"), game.Texts(left));

        // The first press chooses the bush, holding on it queues a use a tick up to what the visit holds; each use
        // darkens a slot as the server answers it.
        var bushes = Drawn().Where(model => model.libraryId == game.Id("objects", "berry_bush") && model.selectable);
        var bush = bushes.First();
        game.Click(game.Entity(bush));
        game.Hold(game.Entity(bush), seconds: 3);
        Assert.True(panel.slots.queued > 0 || panel.slots.dark > 0);
        game.WaitUntil(() => game.Save.VisitEnergyUsed(Of("hazel")) == 5, what: "five uses");
        game.WaitUntil(() => panel.isFinished);
        Assert.Equal((0, 0, 5), panel.slots);
        Assert.True(game.Sees(GameDriver.InLanguage("You have helped all you can here today.")));
        // The words keep clear of the plate's rim.
        var plate = panel.UiNode.WorldRect;
        var words = panel.finishedLine.WorldRect;
        var rim = NeighbourVisitPanelView.RIM * plate.Width / panel.UiNode.Width;
        Assert.True(
            words.X - plate.X >= rim && plate.XMax - words.XMax >= rim && words.Y - plate.Y >= rim,
            $"the words at {words} crowd the plate's rim at {plate}"
        );
        game.Screenshot($"social/visit-finished-{language[..2]}");

        // The strip offers the next friend with energy left; put away, it leaves the way home.
        game.WaitUntil(() => game.Panels.neighbourPanelModel.neighbourVisitTarget != null);
        game.Back();
        // The caravans' first stop is "Home" too, so the button is found by its own text.
        game.Click(game.Button(Translator.Translate("ui_hud_home")));
        game.WaitUntil(() => !visits.isVisiting && !game.User.locationHandler.isLocationLoading);
        game.WaitUntilLoaded();
        Assert.False(panel.visible);
        Assert.Equal(Home, game.User.locationHandler.activeModel!.id);
        Assert.Contains($"{game.User.player.level}", game.Texts(game.Find<TopPanelView>()));
    }

    // A use is checked as the avatar reaches its object and sent once it has worked there: a use checked while the one
    // before it awaits its answer must leave that one's energy aside, or the last unit is spent twice.
    [Fact]
    public void Help_queued_at_a_second_thing_stops_at_the_energy_that_the_first_left()
    {
        Loaded("en-GB");
        var hazel = Following("hazel");
        game.Do(() => hazel.HandleVisit(game.Id("locations", "woods"), null));
        game.WaitUntil(() => visits.isVisiting);
        game.WaitUntilLoaded();
        game.Wait(seconds: 2);
        var bushes = Drawn().Where(model => model.selectable && model.GetSocialUseAction() != null).ToList();
        game.Click(game.Entity(bushes[0]));
        game.Click(game.Entity(bushes[0]));
        // While the avatar walks to the first, the second thing takes as many uses as a visit holds: six in all.
        game.Click(game.Entity(bushes[1]));
        game.Hold(game.Entity(bushes[1]), seconds: 5);
        game.WaitUntil(() => game.Save.VisitEnergyUsed(Of("hazel")) == 5, seconds: 60, what: "five uses");
        game.Wait(seconds: 10);
        Assert.Equal(5, game.Commands.Count(name => name == "social/object-use"));
    }

    // The server takes no help at a thing that its owner is still building or upgrading: the visit offers none there.
    [Fact]
    public void A_friends_thing_being_upgraded_offers_no_help()
    {
        Loaded("en-GB");
        var hazel = Following("hazel");
        var woods = game.Id("locations", "woods");
        game.Controls.Change(Of("hazel"), player =>
        {
            foreach (var owned in player.Objects.Values.Where(o => o.LocationId == woods))
                owned.ConstructionEnd = player.Now + 3600;
        });
        game.Do(() => hazel.HandleVisit(woods, null));
        game.WaitUntil(() => visits.isVisiting);
        game.WaitUntilLoaded();
        game.Wait(seconds: 2);
        var things = Drawn().Where(model => model.selectable && model.isUnderConstruction).ToList();
        Assert.NotEmpty(things);
        game.Click(game.Entity(things[0]));
        game.Click(game.Entity(things[0]));
        game.Wait(seconds: 10);
        Assert.DoesNotContain("social/object-use", game.Commands);
    }

    [Fact]
    public void A_followings_things_only_tell_why_and_no_group_is_shared_by_two_players_in_none()
    {
        Loaded();
        var linnea = Following("linnea");
        game.Do(() => linnea.HandleVisit(Home, null));
        game.WaitUntil(() => visits.isVisiting);
        Assert.Equal(0, game.User.resourcesHandler.visitSocialEnergy.amount);
        var plot = game.User.locationHandler.activeModel!.GetLocationObjects().First(model => model.selectable);
        game.Do(() => plot.GetVisitAction()!.Execute());
        Assert.True(game.Sees("Only friends can help with each other's things."));
        // Neither is in a group, which makes them no group's members.
        game.Do(game.User.uiModel.panelModel.RightBottomPanel.HandleSocialBuildMenuClick);
        Assert.True(game.Sees("Gifts can only be left with friends."));
    }

    [Fact]
    public void Below_level_five_a_visit_opens_nothing()
    {
        // A new village: the helping friend is there from the first day, but visits wait for the level.
        game.Start(Village.New);
        game.WaitUntil(() => neighbours.isNeighboursReady);
        game.Do(() => neighbours.neighbours[0].HandleVisit(Home, null));
        Assert.False(visits.isVisitLocationDrawing || visits.isVisiting);
        Assert.DoesNotContain("social/visit", game.Commands);
        Assert.Equal(Home, game.User.locationHandler.activeModel!.id);
    }

    [Fact]
    public void A_refused_visit_tells_why_on_the_loading_screen_and_takes_the_player_back_home()
    {
        Loaded();
        var hazel = Following("hazel");
        game.Controls.Refuse("social/visit");
        game.ExpectErrors("Refused for a test.");
        game.Do(() => hazel.HandleVisit(Home, null));
        Assert.True(game.Sees("This village cannot be visited now."));
        game.Screenshot("social/visit-refused-en");

        game.Wait(seconds: 3);
        game.WaitUntil(() => !game.User.locationHandler.isLocationLoading && game.User.uiModel.visibleLayer);
        Assert.False(visits.isVisiting || visits.isVisitLocationDrawing);
        Assert.Null(visits.target);
        Assert.False(hazel.isVisitStarted);
        Assert.Equal(Home, game.User.locationHandler.activeModel!.id);
        Assert.NotEmpty(Drawn());
    }

    [Fact]
    public void Try_again_on_a_refused_visit_starts_the_game_over_at_home_without_the_way_back_running_after()
    {
        Loaded();
        var hazel = Following("hazel");
        game.Controls.Refuse("social/visit");
        game.ExpectErrors("Refused for a test.");
        game.Do(() => hazel.HandleVisit(Home, null));
        game.Click(game.Button("Try again"));
        game.WaitUntilLoaded();
        game.Wait(seconds: 4);
        Assert.False(game.User.visitHandler.isVisiting || game.User.locationHandler.isLocationLoading);
        Assert.Equal(Home, game.User.locationHandler.activeModel!.id);
        Assert.Null(game.Save.State<Visiting>().Host);
    }

    [Fact]
    public void A_friends_crop_counts_down_on_the_visit_and_its_end_asks_the_server_nothing()
    {
        Loaded();
        var hazel = Following("hazel");
        // Wheat grows on one of Hazel's bare plots at home, ripe in half a minute.
        var plotId = 0;
        game.Controls.Change(Of("hazel"), save =>
        {
            var plot = save.ObjectsNamed("plot")
                .First(owned => owned.LocationId == Home && owned.State<Growth>().CropId == 0);
            plotId = plot.Id;
            (plot.State<Growth>().CropId, plot.State<Growth>().CycleEnd) = (
                game.Id("objects", "crop_wheat"),
                save.Now + 30
            );
        });
        game.Do(() => hazel.HandleVisit(Home, null));
        game.WaitUntil(() => visits.isVisiting);
        var plot = (PlotModel)Drawn().First(model => model.instanceId == plotId);
        Assert.True(plot.isBusy);
        game.Wait(seconds: 40);
        // Her crop is hers to reap: its countdown ran out on the visit, and no trigger went to the server for it.
        Assert.DoesNotContain(game.Log, line =>
            line.Contains("\"cmd\":\"trigger\"") && line.Contains($"\"params\":{{\"id\":{plotId},")
        );
        Assert.True(visits.isVisiting);
    }

    [Fact]
    public void What_the_player_does_in_the_moment_after_arriving_holds_over_the_hint_that_the_arrival_opens()
    {
        Loaded();
        ObjectModel Nearest() =>
            BaseLocationModel.SelectOptimalObject(
                Drawn().Where(model => model.selectable),
                game.User.locationHandler.activeModel!.GetAvatarModel().GetPosition()
            )!;

        // The nearest thing chosen in that moment stays chosen: the arrival uses nothing there, since a use runs only
        // from the avatar's queue.
        game.Do(() => Following("hazel").HandleVisit(game.Id("locations", "woods"), null));
        game.WaitUntil(() => visits.isVisiting);
        var nearest = Nearest();
        game.Do(() => nearest.GetSocialUseAction()!.Execute());
        game.Wait(seconds: 2);
        Assert.DoesNotContain("social/object-use", game.Commands);
        Assert.True(nearest.isShowHint);

        // A hint of another thing opened in that moment stays open.
        game.Do(() => Following("bram").HandleVisit(Home, null));
        game.WaitUntil(() =>
            visits is { isVisiting: true, isVisitLocationDrawing: false } && visits.target?.id == Of("bram")
        );
        nearest = Nearest();
        var other = Drawn().First(model => model.selectable && model != nearest);
        game.Do(() => other.GetSocialUseAction()!.Execute());
        game.Wait(seconds: 2);
        Assert.True(other.isShowHint);
        Assert.False(nearest.isShowHint);

        // The gifts' panel opened in that moment stays open.
        game.Do(() => Following("clover").HandleVisit(Home, null));
        game.WaitUntil(() =>
            visits is { isVisiting: true, isVisitLocationDrawing: false } && visits.target?.id == Of("clover")
        );
        game.Do(game.User.uiModel.panelModel.RightBottomPanel.HandleSocialBuildMenuClick);
        game.Wait(seconds: 2);
        Assert.True(game.Find<WareSocialPanelView>().isShow);

        // Home in that moment: nothing of the friend's location opens on the player's own.
        game.Do(() => Following("dorian").HandleVisit(Home, null));
        game.WaitUntil(() =>
            visits is { isVisiting: true, isVisitLocationDrawing: false } && visits.target?.id == Of("dorian")
        );
        game.Do(game.User.uiModel.panelModel.RightBottomPanel.HandleHomeButtonClick);
        game.WaitUntil(() => !visits.isVisiting && !game.User.locationHandler.isLocationLoading);
        game.Wait(seconds: 2);
        Assert.Null(game.All<StockSocialHint>().FirstOrDefault());
        Assert.IsNotType<SocialHintState>(game.User.cursorModesController.inputStateHandler!.state);
        Assert.DoesNotContain("social/object-use", game.Commands);
    }

    [Fact]
    public void A_friends_well_bush_and_mill_are_helped_at_and_none_of_their_own_timers_reaches_the_server()
    {
        Loaded();
        var hazel = Following("hazel");
        string[] kinds = ["wishing_well", "berry_bush", "mill"];
        // Her well, a bush and the mill, under ids that none of the player's things has, so that anything that her
        // things sent of their own would be seen for what it is.
        var theirs = new List<int>();
        game.Controls.Change(Of("hazel"), player =>
        {
            player.Save.LastInstanceId = 1_000_000;
            var placed = game.Server.Library.Seed("neighbour_hazel").Objects;
            foreach (var kind in kinds)
            {
                var old = player.Objects.Values.First(owned =>
                    owned.LocationId == Home && owned.ObjectId == game.Id("objects", kind)
                );
                player.Objects.Remove(old.Id);
                player.AddObject(
                    placed.First(entry => entry.ObjectId == old.ObjectId && entry.X == old.X && entry.Y == old.Y),
                    Home
                );
                theirs.Add(player.Save.LastInstanceId);
            }
        });
        System.Collections.Concurrent.ConcurrentQueue<string> sent = [];
        game.Controls.Received += (name, parameters) => sent.Enqueue($"{name} {parameters.ToJsonString()}");
        game.Do(() => hazel.HandleVisit(Home, null));
        game.WaitUntil(() => visits.isVisiting);

        // The avatar helps at each in turn; the server takes each help.
        for (var i = 0; i < kinds.Length; i++)
        {
            var thing = Drawn().First(model => model.instanceId == theirs[i]);
            game.Do(() =>
            {
                thing.OpenVisitHint();
                thing.ExecuteSocialUseAction(1);
            });
            var helps = i + 1;
            game.WaitUntil(
                () => game.Save.VisitEnergyUsed(Of("hazel")) == helps,
                seconds: 60,
                what: $"a help at the {kinds[i]}"
            );
        }
        // Their wishes, cooldowns and growth all run out while the player stays.
        game.Wait(minutes: 12);
        Assert.True(visits.isVisiting);
        Assert.Equal(3, sent.Count(line => line.StartsWith("social/object-use ")));
        Assert.DoesNotContain(sent, line =>
            !line.StartsWith("social/object-use ") && theirs.Exists(id => line.Contains($"{id}"))
        );
    }
}
