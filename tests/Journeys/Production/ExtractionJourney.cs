/*
 * Plays the game through its windows to check the sites that send a worker out to a stock such as
 * a tree or a rock. A typical test starts a village, taps a site, picks a worker, chooses a stock
 * in a separate choosing mode, and compares the client's models with the server's save. The
 * helpers at the end follow that path: PickWorker has to come before "Choose where", and Choose
 * works only once the choosing has begun. Offered waits for the hint and the camera before it
 * tells which stock is on offer.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Production;

public class ExtractionJourney : Journey
{
    /// <summary>
    /// The object is looked up at each call, so a test that calls this again after Relaunch does
    /// not go on with a model from before it.
    /// </summary>
    ExtractionModel Site(string name = "woodcutters_camp") => (ExtractionModel)game.Placed(name);

    /// <summary>
    /// A panel that exists but is hidden does not count, so this turns false as soon as the choice
    /// is over.
    /// </summary>
    bool IsChoosing => game.All<ExtractPanelView>().Any(panel => panel.isShow);

    [Fact]
    public void A_camp_being_upgraded_has_a_picture()
    {
        // The end is set ahead of the save's own clock before the game loads, so the camp appears
        // with its construction still running.
        game.Start(Village.Showcase, save =>
            save.ObjectsNamed("woodcutters_camp").First().ConstructionEnd = save.Now + 60
        );
        Assert.True(Site().isUnderConstruction);
    }

    [Fact]
    public void A_worker_is_sent_to_a_tapped_tree_and_called_back()
    {
        var oak = game.StartWithStocks(Village.Showcase, ("tree_oak", 95, 106))[0];
        var coins = game.Save.Amount("coins");
        PickWorker(Site());
        game.Screenshot("production/extraction-window");
        // Kept to be compared with the slot in the window that is opened again further down.
        var picked = game.Find<ExtractionWorkerSlot>();
        Assert.False(picked.isBusy);
        game.Click(game.Button("Choose where"));
        var nearest = Offered();
        game.Screenshot("production/extraction-choice");
        // Previous followed by Next has to lead back to the very same model, which shows that both
        // buttons step through one fixed order.
        game.Click(game.Button("Previous"));
        Assert.NotSame(nearest, Offered());
        game.Click(game.Button("Next"));
        Assert.Same(nearest, Offered());

        game.Click(game.Entity(oak));
        Assert.Same(oak, Offered());
        // The oak holds 8 units: in the test of the closed game below, one unit taken leaves 7.
        game.Label("x8");
        // A length of time, as a build's or a crop's, not a clock.
        game.Label("Takes 2m");
        game.Click(game.Button("Choose", game.Find<ExtractionHint>()));
        game.Gone<ExtractionHint>();
        Assert.Equal((true, false, false), (Site().isBusy, oak.canHandleActions, IsChoosing));
        Assert.Equal(coins - 10, game.Save.Amount("coins"));
        var worker = Site().GetWorker()!;
        // The worker has to walk to the tree first, so the state is awaited and not read at once.
        game.WaitUntil(() => worker.stateName == "cut", seconds: 15);

        game.Click(game.Entity(Site()));
        var slot = game.Find<ExtractionWorkerSlot>();
        // The window opened again shows the worker at work in the slot that it built before.
        Assert.Same(picked, Assert.Single(game.All<ExtractionWorkerSlot>()));
        Assert.Equal((worker, true), (slot.character, slot.isBusy));
        game.Label("All done in");
        game.Screenshot("production/extraction-busy");
        // A tap on the busy slot asks for a confirmation, and only that calls the worker back and
        // frees the oak.
        game.Click(slot);
        game.Click(game.Button("Confirm"));
        game.Gone<ExtractionWindow>();
        Assert.Equal((false, true, false), (Site().isBusy, oak.canHandleActions, worker.isWorking));
    }

    [Fact]
    public void The_stock_that_the_camera_sets_out_for_is_not_offered_once_the_worker_has_gone_to_another()
    {
        var oak = game.StartWithStocks(Village.Showcase, ("tree_oak", 95, 106))[0];
        PickWorker(Site());
        game.Click(game.Button("Choose where"));
        // Called for its waiting alone: the hint is up and the camera at rest before the next
        // stock is asked for.
        Offered();

        // Before the camera reaches the next stock, the oak is chosen, which the player had tapped.
        game.Do(() =>
        {
            // Both steps run in one game.Do, so the camera has no time to arrive between them.
            game.User.uiModel.panelModel.extractPanelModel.NextHandler();
            new StockExtractByWorkerAction(oak, game.User, Site(), game.User.cursorModesController).Execute();
        });
        // Long enough for the camera to arrive, which is when a hint for the other stock would
        // come up.
        game.Wait(seconds: 3);
        Assert.Empty(game.All<ExtractionHint>());
        Assert.Equal(1, game.Commands.Count(name => name == "extraction-start"));
    }

    [Fact]
    public void Work_goes_on_while_the_game_is_closed_until_the_site_is_full()
    {
        var oak = game.StartWithStocks(Village.Showcase, ("tree_oak", 95, 106))[0];
        SendWorker(Site(), oak);
        game.Wait(21);
        // One unit has moved from the oak to the site, 8 - 1 = 7, and a site at work cannot be
        // moved.
        Assert.Equal((1, 7, false), (Site().amount, oak.amount, Site().movable));

        game.Relaunch(minutesLater: 10);
        Assert.Equal((true, false), (Site().isFull, Site().isBusy));
        // The site is full at 6 units, so 8 - 6 = 2 stay in the tree. The collecting below brings
        // in the same 6 wood.
        Assert.Equal(2, game.Save.UnitsIn(game.Save.Objects[oak.instanceId]));
        var wood = game.Save.Amount("wood");
        game.Collect(Site());
        Assert.Equal((wood + 6, 0), (game.Resource("wood").amount, Site().amount));
    }

    [Fact]
    public void A_skip_costs_what_it_shows_and_a_refused_one_frees_the_site()
    {
        var rock = game.StartWithStocks(Village.Showcase, ("rock", 95, 106))[0];
        // The worker's bread is bought: the village has none.
        var bread = game.Id("resources", "bread");
        // Pay adds a signed amount, so paying minus all that there is leaves none: 5 loaves and a
        // cost of -5 give 0.
        game.Change(save => save.Pay("test", new LocalServer.Cost(bread, -save.Amount(bread))));
        var quarry = Site("quarry");
        PickWorker(quarry);
        game.Click(game.Button("Choose where"));
        game.Label("The worker needs these");
        game.Click(game.Find<PremiumButtonSmall>());
        // The extraction window is still open underneath with a button of the same name, so the
        // search is narrowed to the window that sells the bread.
        game.Click(game.Button("Choose where", game.Find<BaseWindow>(window => window is not ExtractionWindow)));
        Choose(rock);
        game.Click(game.Entity(quarry));
        game.Controls.Refuse("object/extraction-skip");
        game.ExpectErrors("object/extraction-skip");
        game.Click(game.Find<PremiumButtonBig>());
        // The refusal leaves the work running but clears isProcessing. Were that still set, the
        // second press below could not go through.
        Assert.Equal((true, false), (quarry.isBusy, quarry.isProcessing));

        // The price is read before the press, because the skip ends the work that it is reckoned
        // for.
        var left = game.Save.Amount("gems") - quarry.GetSkipCost();
        game.Click(game.Find<PremiumButtonBig>());
        game.Gone<ExtractionWindow>();
        Assert.Equal((4, false, left), (quarry.amount, quarry.isBusy, game.Save.Amount("gems")));
        // The skipped work used up the rock, and a stock that is used up leaves the save.
        Assert.DoesNotContain(rock.instanceId, game.Save.Objects.Keys);
    }

    [Fact]
    public void The_choice_of_a_stock_can_be_cancelled_and_may_have_nothing_to_offer()
    {
        game.Start(Village.Showcase);
        PickWorker(Site());
        game.Click(game.Button("Choose where"));
        Offered();
        game.Click(game.Button("Cancel", game.Find<ExtractPanelView>()));
        AssertChoiceOver();

        // The matches are copied into a list first, because RemoveObject changes the collection
        // that is being gone through.
        game.Change(save =>
            save.Objects.Values.Where(owned => save.TypeOf(owned).Type == "stock").ToList().ForEach(save.RemoveObject)
        );
        PickWorker(Site());
        game.Click(game.Button("Choose where"));
        // The choosing mode opens even with no stock left. Offered is not called here, as no hint
        // would come.
        game.Label("There is nothing here");
        game.Click(game.Button("Cancel", game.Find<ExtractPanelView>()));
        AssertChoiceOver();
    }

    [Fact]
    public void A_stock_that_is_gone_by_the_time_it_is_offered_is_named_so_in_the_players_language()
    {
        game.Device.Language = "de-DE";
        game.Start(Village.Showcase);
        PickWorker(Site());
        // The caption depends on the device's language, so it is found by its key and not by
        // English words.
        game.Click(game.Button(Translator.Translate("ui_button_choose_object")));
        Offered();
        var panel = game.User.uiModel.panelModel.extractPanelModel;
        // The offer starts at index 0, so index 1 is the stock that the Next button leads to.
        var next = panel.GetStockByIndex(1)!;
        // Another worker's site took the last of it while the player was choosing.
        game.Do(() => game.User.locationHandler.UpdateObjects(new() { [next.instanceId] = null }));
        game.Click(game.Button(Translator.Translate("ui_extraction_next"), game.Find<ExtractPanelView>()));
        // The German text is written out, so a missing translation fails here instead of matching
        // itself.
        Assert.Equal(Color.FromRgb(0xd4470f), game.Label("Auf der Karte gibt es nichts Passendes.").Color);
    }

    /// <summary>
    /// A choice shows in three places, the hint, the panel and the cursor mode, and a cancel has to
    /// clear them all, or later taps would still go to the choosing.
    /// </summary>
    void AssertChoiceOver()
    {
        game.Gone<ExtractionHint>();
        Assert.False(IsChoosing);
        Assert.IsNotType<CursorModeExtractStock>(game.User.cursorModesController.mode);
    }

    [Fact]
    public void A_recruit_whose_hire_runs_out_while_a_stock_is_chosen_is_not_sent()
    {
        game.Start(Village.Showcase, save =>
            save.AddVillager(save.Library.Id("characters", "journeyman"), save.User.LocationId).HiredUntil =
                save.Now + 50
        );
        game.Click(game.Entity(Site()));
        game.Window<ExtractionWindow>();
        game.Click(game.Label("Journeyman"));
        // The search finds the caption's part of the button, while interactable belongs to the
        // BaseButton above it.
        var choose = game.Button("Choose where").GetInParents<BaseButton>()!;
        game.WaitUntil(() => choose.interactable, what: "the worker to reach the slot");
        game.Click(choose);
        game.Find<ExtractionHint>();
        // Of the 50 seconds of hire at most 22 are left after this, less the time that the steps
        // before took.
        game.Wait(seconds: 28);
        // Only commands sent after this count are looked at below.
        var sent = game.Commands.Count;
        game.Click(game.Button("Choose", game.Find<ExtractionHint>()));
        game.Label("This worker leaves before the job would be done.");
        Assert.DoesNotContain("extraction-start", game.Commands.Skip(sent));
        Assert.False(Site().isBusy || IsChoosing);
    }

    [Fact]
    public void A_recruit_who_waits_to_be_kept_on_is_not_offered_for_work()
    {
        game.Start(Village.Showcase, save =>
        {
            var recruit = save.AddVillager(save.Library.Id("characters", "journeyman"), save.User.LocationId);
            // A hire that is over, with a waiting time still ahead, is what makes the recruit a
            // waiting one.
            recruit.HiredUntil = save.Now - 1;
            recruit.State<Hire>().WaitingUntil = save.Now + 600;
        });
        // His window asks whether to keep him on; until he is, no work picks him.
        game.Window<ProlongWindow>();
        var workers = game.User.locationHandler.workerController.GetWorkers();
        // An empty list would pass the next check without proving anything.
        Assert.NotEmpty(workers);
        Assert.DoesNotContain(workers, worker => worker is RecruitModel { waiting: true });
    }

    /// <summary>
    /// The whole phrase is compared, because German puts the resource inside the verb's phrase, "um
    /// Holz zu sammeln", where English puts it last.
    /// </summary>
    [Theory]
    [InlineData("en-GB", "to gather wood")]
    [InlineData("de-DE", "um Holz zu sammeln")]
    public void The_choosing_caption_names_the_resource_as_a_sentence_of_its_language_writes_it(
        string language,
        string words
    )
    {
        game.Device.Language = language;
        game.Start(Village.Showcase);
        PickWorker(Site());
        game.Click(game.Button(Translator.Translate("ui_button_choose_object")));
        game.WaitUntil(() => IsChoosing, what: "the choice of a stock");
        Assert.Contains(words, game.User.cursorModesController.mode!.GetModeViewCaptionText());
    }

    void PickWorker(ExtractionModel site)
    {
        game.Click(game.Entity(site));
        game.Window<ExtractionWindow>();
        game.ChooseWorkers(1);
    }

    /// <summary>
    /// Works only where the village has what the worker needs. Otherwise "Choose where" opens a
    /// window to buy it, as in the quarry's test.
    /// </summary>
    void SendWorker(ExtractionModel site, StockModel stock)
    {
        PickWorker(site);
        game.Click(game.Button("Choose where"));
        Choose(stock);
    }

    void Choose(StockModel stock)
    {
        // The stock that is already on offer needs no tap, so the map is tapped only for another
        // one.
        if (Offered() != stock)
            game.Click(game.Entity(stock));
        game.Click(game.Button("Choose", game.Find<ExtractionHint>()));
    }

    StockModel Offered()
    {
        game.Find<ExtractionHint>();
        game.WaitForCamera();
        // Single also checks the game: it throws when no stock shows its hint, or when two do.
        return LocationViewController
            .locationModel!.GetLocationObjects()
            .OfType<StockModel>()
            .Single(stock => stock.isShowHint);
    }
}
