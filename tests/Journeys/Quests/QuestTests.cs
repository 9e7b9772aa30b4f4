using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Quests;

public class QuestTests : Journey
{
    [Fact]
    public void The_window_opened_again_refills_the_pages_it_built_with_the_quests_of_now()
    {
        game.Start(Village.Showcase, save => save.StartQuest("rising_dough"));
        game.OpenQuest("village_pride");
        var pages = game.All<QuestWindowItem>().ToHashSet();
        var rowsOf = pages.ToDictionary(each => each, ConditionRows);
        var questOf = pages.ToDictionary(each => each, each => each.model.instanceId);
        game.Back();
        game.Gone<QuestWindow>();
        // A quest taken away: the pages after it show other quests than before.
        game.Change(save => save.Quests.Remove(game.Id("quests", "rising_dough")));

        var page = game.OpenQuest("harvest_supper");
        Assert.Contains(page, pages);
        Assert.Equal(
            game.User.questsHandler.questPanelModel.quests.Select(quest => quest.instanceId).Order(),
            game.All<QuestWindowItem>().Select(shown => shown.model.instanceId).Order()
        );
        // Its rewards, refilled too, are those of the quest that it shows now.
        Assert.Equal(
            page.model.GetRewardModels(),
            game.All<ResourceRewardWithX>(within: page)
                .OrderBy(item => item.Node.SiblingIndex)
                .Select(item => item.cost)
        );
        // Each page's condition rows are its own quest's, filled up with empty rows; a page builds only the rows of a
        // kind that it had fewer of before.
        foreach (var shown in game.All<QuestWindowItem>())
        {
            var shownRows = ConditionRows(shown);
            var built = shownRows.Except(rowsOf[shown]).ToList();
            foreach (var kind in shownRows.Select(row => row.GetType()).Distinct())
                Assert.Equal(
                    Math.Max(
                        0,
                        shownRows.Count(row => row.GetType() == kind)
                            - rowsOf[shown].Count(row => row.GetType() == kind)
                    ),
                    built.Count(row => row.GetType() == kind)
                );
            var conditions = shown.model.GetConditions();
            Assert.Equal(conditions, shownRows.OfType<QuestConditionItemBase>().Select(row => row.model));
            Assert.Equal(Math.Max(3, conditions.Count), shownRows.Count);
            Assert.All(shownRows.Skip(conditions.Count), row => Assert.IsType<EmptyConditionItem>(row));
        }
        Assert.Contains(questOf, each => each.Key.model.instanceId != each.Value);
        var flour = game.Save.Amount("flour");
        game.Click(game.Button("Give", within: game.ConditionRow("harvest_supper", 1)));
        Assert.Equal(flour - 10, game.Resource("flour").amount);
        Assert.Equal(flour - 10, game.Save.Amount("flour"));

        List<BaseRenderableItem> ConditionRows(QuestWindowItem within) =>
            [
                .. game.All<BaseRenderableItem>(within)
                    .Where(row => row is QuestConditionItemBase or EmptyConditionItem)
                    .OrderBy(row => row.Node.SiblingIndex),
            ];
    }

    [Fact]
    public void The_pages_out_of_sight_are_filled_as_the_player_turns_or_drags_towards_them()
    {
        game.Start(Village.Showcase);
        var first = game.OpenQuest("harvest_supper");
        var quests = game.Find<QuestLoader>().dataList;
        Assert.Equal(first.model, quests[0]);
        var pages = quests.Select(quest => game.All<QuestWindowItem>().Single(page => page.model == quest)).ToList();
        var give = game.Find<CostItemGive>(within: game.ConditionRow("harvest_supper", 1));
        // The window opens on the first page, and fills the others only when the player goes towards them: halfway
        // through a drag, the next page shows all that it holds.
        Assert.All(pages.Skip(1), page => Assert.Empty(Rows(page)));
        Assert.All(pages.Skip(1), page => Assert.Empty(game.All<ResourceRewardWithX>(within: page)));
        game.Press(game.Label("Granny Maud is baking", within: first));
        game.MoveTo(Furrowdale.Engine.Input.Pointer.Position - new Vector2(500, 0));
        Assert.All(pages, AssertFilled);
        game.Screenshot("quests/dragged-to-the-next-page", midAnimation: true);
        game.Release();
        game.Back();
        game.Gone<QuestWindow>();

        // Opened again from the first page, the last waits again, until the wheel turns the page.
        first = game.OpenQuest("harvest_supper");
        Assert.Empty(Rows(pages[^1]));
        AssertFilled(first);
        // The give button shows its cost in the view it built the first time.
        Assert.Same(give, game.Find<CostItemGive>(within: game.ConditionRow("harvest_supper", 1)));
        Assert.StartsWith($"{game.Resource("flour").amount}/", give.Node.GetInChildren<UiLabel>()!.PlainText);
        game.Wheel(first, -1);
        AssertFilled(pages[^1]);

        void AssertFilled(QuestWindowItem page)
        {
            Assert.Equal(page.model.GetConditions(), Rows(page).Select(row => row.model));
            Assert.Equal(
                page.model.GetRewardModels(),
                game.All<ResourceRewardWithX>(within: page)
                    .OrderBy(item => item.Node.SiblingIndex)
                    .Select(item => item.cost)
            );
        }

        List<QuestConditionItemBase> Rows(QuestWindowItem page) =>
            [.. game.All<QuestConditionItemBase>(within: page).OrderBy(row => row.Node.SiblingIndex)];
    }

    [Fact]
    public void A_quest_is_opened_fulfilled_and_claimed_and_the_next_follows()
    {
        game.Start(Village.Showcase);
        Assert.Equal(QuestPanelState.New, game.QuestIcon("harvest_supper").viewState);
        game.Screenshot("quests/panel");

        game.OpenQuest("village_pride");
        game.Screenshot("quests/window-four-conditions");
        Assert.False(game.Save.QuestNamed("village_pride").IsNew);
        Assert.True(game.Save.QuestNamed("harvest_supper").IsNew);
        game.Drag(game.Label("The mayor expects"), 800, 0);
        game.Wait(seconds: 1);
        Assert.False(game.Save.QuestNamed("harvest_supper").IsNew);
        game.Screenshot("quests/window");

        var (flour, coins) = (game.Save.Amount("flour"), game.Save.Amount("coins"));
        game.Click(game.Button("Give", within: game.ConditionRow("harvest_supper", 1)));
        Assert.Equal(flour - 10, game.Resource("flour").amount);
        game.Screenshot("quests/one-condition-done");
        game.Change(save => save.Gain("gift", new Furrowdale.LocalServer.Cost(game.Id("resources", "honey"), 3)));
        game.Gone<QuestWindow>();
        Assert.Equal(QuestPanelState.Complete, game.QuestIcon("harvest_supper").viewState);
        game.Wait(seconds: 1);
        game.Label("Quest complete!");
        game.Screenshot("quests/complete");

        game.ExpectErrors("command error");
        game.Controls.Refuse("quest-get-rewards");
        game.Click(game.QuestIcon("harvest_supper"));
        game.Click(game.QuestIcon("harvest_supper"));
        game.Wait(seconds: 3);
        game.Screenshot("quests/reward");
        game.Back();
        game.WaitUntil(() => game.Resource("coins").amount == coins + 150);
        game.QuestIcon("rising_dough");

        game.Relaunch(minutesLater: 1);
        Assert.True(game.Quest("harvest_supper")!.isArchived);
        Assert.Contains(game.Id("quests", "harvest_supper"), game.Save.State<Accomplishments>().Quests);
    }

    [Fact]
    public void The_tick_on_the_top_icon_hops_whole_above_the_strip()
    {
        game.Start(Village.New, GameDriver.OnlyQuestDone("stone"));
        var tick = game.Find<TickIcon>(within: game.QuestIcon("stone")).image.UiNode;
        var viewport = (UiNode)game.Find<QuestPanelView>().strip.Find("Viewport")!;
        var clip = viewport.Get<UiClip>()!.Padding.Shrink(viewport.Rect).Transform(viewport.WorldMatrix);
        var rest = tick.WorldRect;
        var hop = 0f;
        // The hop comes again every five to nine seconds.
        for (var frame = 0; frame < 60 * 10; frame++)
        {
            game.Step();
            var picture = tick.WorldRect;
            hop = Math.Max(hop, Math.Abs(picture.Center.Y - rest.Center.Y));
            Assert.True(
                picture.YMin >= clip.YMin && picture.YMax <= clip.YMax,
                $"the tick at {picture} is cut by the strip's edge {clip}"
            );
        }
        Assert.True(hop > 10, $"the tick hopped only {hop}");
    }

    [Fact]
    public void A_wait_runs_out_once_and_work_is_sped_up()
    {
        game.Start(Village.Showcase, save => save.StartQuest("rising_dough"));
        game.OpenQuest("rising_dough");
        game.Screenshot("quests/wait-and-work");
        game.Wait(minutes: 6);
        Assert.True(game.ConditionRow("rising_dough", 1).model.completed);
        Assert.Single(game.Commands, name => name == "trigger-time-wait-quest");
        game.Back();

        StartDrawingWater();
        game.Wait(seconds: 20);
        game.Screenshot("quests/worker-at-the-well");
        game.OpenQuest("rising_dough");
        game.Label("The gardener is drawing water");
        game.Screenshot("quests/working");
        // A long description takes the room it has left, and the timer and the skip button keep their size.
        var shrunk = game.All<UiLabel>(game.ConditionRow("rising_dough", 2))
            .Where(label => label.Node.IsActiveInScene && label.Text.Length > 0 && label.Layout.Options.Shrink < 0.95f)
            .Select(label => $"\"{label.Text}\" at {label.Layout.Options.Shrink:F2}");
        Assert.True(!shrunk.Any(), string.Join(", ", shrunk));
        var gems = game.Save.Amount("gems");
        var price = ((ConditionCharacterFakeWorkModel)game.ConditionRow("rising_dough", 2).model).GetSpeedUpPrice();
        game.Click(SkipButton("rising_dough", 2));
        game.Label("Granny Maud has gone");
        var granny = game.Character("granny");
        Assert.DoesNotContain(granny, LocationViewController.locationModel!.charactersHandler.GetLocationCharacters());
        Assert.True(granny.GetRenderer().target is null or { Node.IsDestroyed: true });
        Assert.Equal(gems - price, game.Save.Amount("gems"));
        Assert.All(game.Save.Villagers.Values, villager => Assert.Null(villager.WorkObjectId));
    }

    [Fact]
    public void A_wait_is_skipped_and_work_ends_while_the_game_is_closed()
    {
        game.Start(Village.Showcase, save => save.StartQuest("rising_dough"));
        game.OpenQuest("rising_dough");
        var gems = game.Save.Amount("gems");
        game.Click(SkipButton("rising_dough", 1));
        Assert.True(game.ConditionRow("rising_dough", 1).model.completed);
        Assert.True(game.Save.Amount("gems") < gems);
        Assert.DoesNotContain("trigger-time-wait-quest", game.Commands);
        game.Back();
        StartDrawingWater();

        game.Relaunch(minutesLater: 3);
        game.Label("Granny Maud has gone");
        game.Relaunch(minutesLater: 1);
        game.Wait(seconds: 2);
        Assert.False(game.Sees("Granny Maud has gone"));
    }

    [Fact]
    public void A_paid_option_completes_a_quest_that_brings_a_character_back()
    {
        game.Start(Village.Showcase, save =>
        {
            save.StartQuest("laying_the_table");
            save.Villagers.Values.First(one => one.CharacterId == save.Library.Id("characters", "granny")).Status =
                "inactive";
        });
        game.OpenQuest("laying_the_table");
        game.Click(game.Button("Choose", within: game.ConditionRow("laying_the_table", 1)));
        game.Click(game.Label("Flowers from the meadow"));
        Assert.False(game.Sees("Click to go on"));
        game.Screenshot("quests/dialog-options");
        var coins = game.Save.Amount("coins");

        game.ExpectErrors("command error");
        game.Controls.Refuse("quest-choose-option");
        game.Click(game.Button("Cake"));
        game.Click(game.Button("Cake"));
        game.Gone<DialogWindow>();
        game.Label("What a cake!");
        game.WaitUntil(() => game.Quest("laying_the_table")!.isCompleted);
        Assert.Equal((coins - 300, 1), (game.Save.Amount("coins"), game.Save.Amount("cake")));
        Assert.All(game.Save.Villagers.Values, villager => Assert.Equal("active", villager.Status));
        var granny = game.Character("granny");
        Assert.Contains(granny, LocationViewController.locationModel!.charactersHandler.GetLocationCharacters());
        Assert.Equal(new(92, 98), granny.worldPosition);
        Assert.True(game.ViewOf(granny).Node.IsActiveInScene);
    }

    [Fact]
    public void A_hidden_quest_reports_and_pays_by_itself_and_the_client_reports_a_window()
    {
        game.Start(Village.Showcase, save =>
        {
            save.StartQuest("room_with_a_view");
            save.StartQuest("guided_tour");
        });
        game.WaitUntil(() => game.Quest("room_with_a_view")!.isArchived);
        Assert.Equal(game.Save.Amount("coins"), game.Resource("coins").amount);
        Assert.DoesNotContain(game.Quest("room_with_a_view"), game.User.questsHandler.questPanelModel.quests);

        game.Do(() => game.User.questsHandler.showDecorationInfoWindowSignal.Invoke(game.Placed("cottage")));
        game.Do(() => game.User.questsHandler.showDecorationInfoWindowSignal.Invoke(game.Placed("old_well")));
        game.WaitUntil(() => game.Quest("guided_tour")!.GetCompletedConditionsCount() == 1);
        Assert.Single(game.Commands, name => name == "open-information-window");
    }

    [Fact]
    public void A_quest_s_view_dialog_plays_when_its_window_first_opens_and_again_on_request()
    {
        game.Start(Village.Showcase, save => save.StartQuest("market_day"));
        game.OpenQuest("market_day");
        game.Label("A pedlar's cart!");
        game.Screenshot("quests/view-dialog");
        game.ReadDialog();
        game.WaitUntil(() => game.Save.QuestNamed("market_day").ViewedDialogs.Contains("view"));
        game.Back();

        var page = game.OpenQuest("market_day");
        Assert.False(game.Sees("A pedlar's cart!"));
        game.Click(game.Named("Replay", page));
        game.Label("A pedlar's cart!");
        Assert.Single(game.Commands, name => name == "dialog-view");
    }

    [Fact]
    public void A_timed_quest_runs_out()
    {
        // The end is a date of the library, so the game begins a little before it.
        game.StartServer(Village.Showcase);
        var end = game.Server.Library.Get("quests", game.Id("quests", "winter_stores")).Int("end_time");
        game.Time.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(end - 120));
        game.Launch();
        game.WaitUntilLoaded();
        game.OpenQuest("winter_stores");
        game.Screenshot("quests/timed");
        game.Wait(minutes: 4);
        game.Gone<QuestWindow>();
        Assert.Contains("trigger-quest", game.Commands);
        Assert.Null(game.Quest("winter_stores"));
        Assert.Equal(2, game.User.questsHandler.questPanelModel.quests.Count);
    }

    [Fact]
    public void A_long_list_scrolls_and_a_locker_lists_what_is_still_to_do()
    {
        game.Start(Village.Showcase, save =>
        {
            save.StartQuest("rising_dough");
            save.StartQuest("guided_tour");
        });

        game.Screenshot("quests/panel-full");
        var locker = new QuestLocker(game.User);
        locker.SetQuestIds([game.Id("quests", "laying_the_table")]);
        var locked = locker.GetLockedQuests()!;
        Assert.Equal(["The harvest supper", "Let it rise", "Laying the table"], locked.Select(quest => quest.name));
        Assert.IsType<QuestData>(locked[2]);

        RequiredQuestItemLoader row = null!;
        game.OpenSample("Locked", () => Furrowdale.UI.Kit.Window(900, 0, RequiredQuestItemLoader.Build(out row, 640)));
        List<int> tapped = [];
        game.Do(() =>
        {
            row.Init();
            row.descriptionAlias = "ui_upgrade_required_quest_descr";
            row.showQuestWindowSignal.Add(tapped.Add);
            row.Show([.. Enumerable.Reverse(locked)]);
        });
        game.Click(row.GetItem(0));
        game.Click(row.GetItem(0));
        game.Screenshot("quests/required");
        Assert.Equal([game.Id("quests", "harvest_supper")], tapped);
    }

    Furrowdale.UI.PremiumButtonSmall SkipButton(string quest, int number) =>
        game.ConditionRow(quest, number).Node.GetInChildren<Furrowdale.UI.PremiumButtonSmall>()!;

    // The server keeps a work whose end it refused: the object stays at work, and its end is asked for again.
    [Fact]
    public void Work_whose_end_is_refused_goes_on_until_the_server_takes_its_end()
    {
        game.Start(Village.Showcase, save => save.StartQuest("rising_dough"));
        game.Wait(minutes: 6);
        StartDrawingWater();
        var well = (FakeWorkTargetModel)game.Placed("old_well");
        game.Controls.Refuse("fake-work-trigger");
        game.ExpectErrors("fake-work-trigger");
        game.Wait(seconds: well.GetFakeWorkTimer().secondsLeft + 1);
        Assert.Contains("fake-work-trigger", game.Commands);
        Assert.True(well.engaged);

        game.WaitUntil(() => !well.engaged, seconds: 10);
        Assert.Equal(2, game.Commands.Count(name => name == "fake-work-trigger"));
        Assert.Null(game.Save.Objects[well.instanceId].FakeWork?.ConditionId);
    }

    void StartDrawingWater()
    {
        var well = (FakeWorkTargetModel)game.Placed("old_well");
        game.OpenQuest("rising_dough");
        game.Click(game.Button("Start", within: game.ConditionRow("rising_dough", 2)));
        game.WaitUntil(() => well.engaged);
    }
}
