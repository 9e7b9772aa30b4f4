/*
 * Drives the study hall through the running game and checks each step twice, in what the player
 * sees and in the server's save. A test starts a village, sometimes arranging its save first,
 * opens the hall through OpenStudyHall, chooses workers and presses Study. Time is then waited
 * out, skipped for gems or passed by a relaunch, and a tap on the full hall collects the stage.
 * Cider and Research look the model up at every call, so a check placed after a command or a
 * relaunch reads the state of that moment.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Production;

public class ResearchJourney : Journey
{
    [Fact]
    public void A_two_stage_research_is_finished_and_its_plan_started_at_the_mill()
    {
        game.Start();
        var (hall, cider) = (game.Placed("study_hall"), game.Id("research", "cider_pressing"));
        var coins = game.Save.Amount("coins");

        var window = OpenStudyHall();
        game.Label("Cider pressing", within: window);
        game.Label("Stage 1 of 2", within: window);
        game.Screenshot("production/research-window");
        // Each card is tall and wide enough for its heading, such as "Loom patterns", and its stage, which keep
        // (nearly) their full size.
        Assert.All(game.All<UiLabel>(window), label => Assert.True(label.Layout.Options.Shrink > 0.95f, label.Text));
        game.ArrowKeepsClearOf(game.Label("Workers:", within: window));
        game.ChooseWorkers(1);
        // The command is held so that the second start comes while the first is still unanswered.
        // That one calls the model directly, past the button, and the log must still show a single
        // send. SelectedWorkers needs the selector on screen, so this has to come before the
        // release, after which the window closes.
        var release = game.Controls.Hold("research/start");
        game.Click(game.Button("Study", within: window));
        game.Do(() => ((ResearchCenterObjectModel)hall).StartResearch(Cider(), [.. SelectedWorkers()]));
        Assert.Equal(1, game.Log.Count(line => line.Contains("[socket] >>") && line.Contains("research/start")));
        release();
        game.Gone<ResearchCenterWindow>();
        Assert.True(hall is ResearchCenterObjectModel { isBusy: true, isProcessing: false });
        // The price is taken once: 40 coins for the first stage, in spite of the two starts.
        Assert.Equal(coins - 40, game.Save.Amount("coins"));

        game.Wait(seconds: 30);
        Assert.True(hall.isFull);
        game.LookAt(110, 86);
        game.Screenshot("production/research-stage-done");
        game.Click(game.Object("study_hall"));
        game.WaitForLoot();
        // The index counts from zero: collecting the first stage moves it from 0 to 1, which the
        // window then shows as "Stage 2 of 2". The hall's own run is emptied, while the progress
        // stays in the book.
        Assert.Equal(1, game.Save.State<ResearchBook>().All[cider].StageIndex);
        Assert.Null(game.Save.ObjectsNamed("study_hall").Single().State<StudyRun>().ResearchId);
        Assert.True(Cider() is { stageIndex: 1, isCompleted: false, researchInProgress: false });

        window = OpenStudyHall();
        game.Label("Stage 2 of 2", within: window);
        game.ChooseWorkers(1);
        game.Click(game.Button("Study", within: window));
        // The second stage runs out while the game is closed, so the relaunched game must find it
        // finished from the save alone. The hall's model fetched at the start is not used beyond
        // this point.
        game.Relaunch(minutesLater: 1);
        game.Click(game.Object("study_hall"));
        var done = game.Window<ShareCompleteResearchWindow>();
        game.Label("Juice", within: done);
        game.Wait(seconds: 1);
        game.Screenshot("production/research-complete");
        Assert.Contains(cider, game.Save.State<Accomplishments>().Researches);
        Assert.True(Cider().isCompleted);

        game.Click(game.Label("Juice", within: done));
        var mill = game.Window<FactoryWindow>();
        game.Wait(seconds: 1);
        game.ChooseWorkers(1);
        game.Click(game.Button("Grind", within: mill));
        game.Gone<FactoryWindow>();
        Assert.True(game.Placed("mill").isBusy);
        // No plan is picked by hand in the mill: the tap on the reward has to open the window with
        // the new plan chosen, or Grind would start a different one.
        Assert.Equal(game.Id("plans", "apple_juice"), game.Save.ObjectsNamed("mill").First().State<FarmRun>().PlanId);
    }

    [Fact]
    public void The_shelves_tab_lists_the_locked_research_and_leads_to_an_open_one()
    {
        game.Start();
        var window = OpenStudyHall();
        game.Click(game.Button("Shelves", within: window));
        game.Label("Home crafts", within: window);
        game.Label("Smithing", within: window);
        game.Wait(seconds: 1);
        game.Screenshot("production/research-shelves");
        Assert.All(game.All<UiLabel>(window), label => Assert.True(label.Layout.Options.Shrink > 0.95f, label.Text));
        game.Click(game.Label("Loom patterns", within: window));
        game.Wait(seconds: 1);
        Assert.Equal("Loom patterns", game.Find<ResearchCenterDetailedView>().activeResearch?.title);
    }

    [Fact]
    public void A_hall_before_any_notes_are_found_says_what_opens_its_researches()
    {
        game.Start(Village.Showcase, save =>
        {
            // The entries themselves are removed, before the game first reads the save, so it
            // starts with no trace of the notes.
            foreach (var notes in (string[])["notes_cider", "notes_preserving", "notes_loom", "notes_smithing"])
                save.State<Wallet>().Amounts.Remove(game.Id("resources", notes));
        });
        var window = OpenStudyHall();
        var empty = game.Label("Nothing to study yet.", within: window);
        Assert.True(empty.Layout.Options.Shrink > 0.95f);
        game.Screenshot("production/research-none-open");

        // A locked card on the shelves opens nothing, and says which find would.
        game.Click(game.Button("Shelves", within: window));
        game.Click(game.Label("Cider pressing", within: window));
        game.Label("Notes on cider open this research.");
        Assert.Empty(game.All<ResearchCenterDetailedView>());
    }

    [Fact]
    public void Leading_to_a_research_without_a_study_hall_does_nothing()
    {
        // The list is a snapshot, so removing objects does not disturb the sequence being walked.
        game.Start(Village.Showcase, save => save.ObjectsNamed("study_hall").ToList().ForEach(save.RemoveObject));
        game.Do(() => Cider().ShowResearchWindow());
        // Gives a window the time to appear; checked at once, the empty result would prove
        // nothing.
        game.Step(10);
        Assert.Empty(game.All<ResearchCenterWindow>());
    }

    [Fact]
    public void A_refused_start_leaves_the_hall_usable_and_a_running_stage_is_skipped_for_gems()
    {
        game.Start();
        var window = OpenStudyHall();
        game.ChooseWorkers(1);
        // The refusal meets the first press only: the second press, with the same worker still
        // chosen, goes through and closes the window.
        game.Controls.Refuse("research/start");
        game.ExpectErrors("research/start");
        game.Click(game.Button("Study", within: window));
        Assert.False(game.Placed("study_hall").isProcessing);
        game.Click(game.Button("Study", within: window));
        game.Gone<ResearchCenterWindow>();

        window = OpenStudyHall();
        game.Click(game.Find<ResearchProgressView>(within: game.Find<ResearchCenterDetailedView>()));
        game.Label("Stages done 0/2");
        game.Screenshot("production/research-running");
        var skip = game.Label("Finish now", within: window);
        Assert.Equal(1, skip.Layout.LineCount);
        game.Click(skip);
        Assert.True(game.Placed("study_hall").isFull);
        // Checks that something was paid, not how much. It relies on the village starting with
        // 2000 gems; with fewer it would pass even if the skip were free.
        Assert.True(game.Save.Amount("gems") < 2000);
    }

    [Fact]
    public void A_stage_without_its_price_or_its_workers_is_not_sent()
    {
        // 10 coins are below the 40 that the first stage costs. Workers are asked for before the
        // price, so the first press names the missing worker and only the second, with one chosen,
        // offers the coins.
        game.Start(Village.Showcase, save => save.State<Wallet>().Amounts[game.Id("resources", "coins")] = 10);
        var window = OpenStudyHall();
        game.Click(game.Button("Study", within: window));
        game.Label("Choose a worker first");
        game.ChooseWorkers(1);
        game.Click(game.Button("Study", within: window));
        game.Window<PurchaseResourceWindow>();
        Assert.DoesNotContain("research/start", game.Commands);
        Assert.False(game.Placed("study_hall").isProcessing);
    }

    [Fact]
    public void A_research_unknown_to_the_library_is_reported_and_the_others_are_applied()
    {
        game.Start();
        game.ExpectErrors("[research] update research 999 error.");
        // Both entries arrive in one change, so the cider has to come through the same update that
        // fails on 999. With one of its two stages done it counts as started but not completed.
        game.Change(save =>
        {
            var book = save.State<ResearchBook>().All;
            book[999] = new() { StageIndex = 1 };
            book[game.Id("research", "cider_pressing")] = new() { StageIndex = 1 };
        });
        Assert.True(Cider() is { stageIndex: 1, isResearchStarted: true, isCompleted: false });
    }

    [Fact]
    public void Leading_to_a_research_opens_it_in_the_hall_and_to_the_hall_itself_while_it_studies_another()
    {
        game.Start();
        game.Do(() => Research("preserving").ShowResearchWindow());
        var window = game.Window<ResearchCenterWindow>();
        game.Wait(seconds: 1);
        // Compares references, so the handler must hand out the same model for a research at each
        // lookup.
        Assert.Same(Research("preserving"), game.Find<ResearchCenterDetailedView>().activeResearch);
        game.ChooseWorkers(1);
        game.Click(game.Button("Study", within: window));
        game.Gone<ResearchCenterWindow>();
        Assert.True(Research("preserving").researchInProgress && !Cider().researchInProgress);

        // The hall has no room for the cider while it studies preserving: the camera goes to it, and no window opens.
        game.LookAt(75, 122);
        var hall = game.Entity(game.Placed("study_hall"));
        // Makes sure the hall starts well off centre, so that only a camera move can satisfy the
        // last check. On a screen 900 high it begins more than 300 from the centre and must end
        // within 225.
        Assert.True(Vector2.Distance(hall.Point(), Screen.Size / 2) > Screen.Size.Y / 3);
        game.Do(() => Cider().ShowResearchWindow());
        game.Wait(seconds: 2);
        Assert.Empty(game.All<ResearchCenterWindow>());
        Assert.True(Vector2.Distance(hall.Point(), Screen.Size / 2) < Screen.Size.Y / 4, $"the hall at {hall.Point()}");
    }

    /// <summary>
    /// Expects a hall with no finished stage in it, since a tap on a full one collects the stage
    /// instead. A hall still studying opens as well. The second's wait lets the window settle
    /// before it is pressed or pictured.
    /// </summary>
    ResearchCenterWindow OpenStudyHall()
    {
        game.Click(game.Object("study_hall"));
        var window = game.Window<ResearchCenterWindow>();
        game.Wait(seconds: 1);
        return window;
    }

    ResearchModel Cider() => Research("cider_pressing");

    /// <summary>
    /// The name must be one the library knows: the "!" only quiets the compiler, and a missing
    /// model would surface as a null later in the test.
    /// </summary>
    ResearchModel Research(string name) => game.User.researchHandler.GetResearchModel(game.Id("research", name))!;

    IEnumerable<int> SelectedWorkers() => game.Find<WorkerSelector>().GetSelectedWorkerIds();
}
