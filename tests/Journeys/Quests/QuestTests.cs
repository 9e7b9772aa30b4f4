using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Quests;

public class QuestTests : Journey
{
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

    [Fact]
    public void A_new_player_is_greeted_shown_the_weeds_and_led_on_to_sowing()
    {
        game.StartServer(Village.New);
        game.Launch();
        game.WaitUntilLoaded();
        game.Label("Welcome home, dear!");
        game.Screenshot("quests/story-greeting");
        game.ReadDialog();
        Assert.True(game.QuestIcon("weeding").model.isArrowActive);
        game.Screenshot("quests/story-marked");

        game.Relaunch(minutesLater: 1);
        game.Screenshot("quests/story-relaunched");
        Assert.True(game.Save.QuestNamed("weeding").IsNew);
        Assert.Equal(QuestPanelState.New, game.QuestIcon("weeding").viewState);
        Assert.Single(game.All<ArrowPointer>(within: game.QuestIcon("weeding")));

        for (var pulled = 1; pulled <= 2; pulled++)
        {
            game.OpenQuest("weeding");
            game.Click(game.Button("Show", within: game.ConditionRow("weeding", 1)));
            game.Gone<QuestWindow>();
            var hint = game.Find<Furrowdale.Objects.Production.StockHint>();
            if (pulled == 1)
                game.Screenshot("quests/story-show");
            game.Click(game.Button("1", hint));
            game.WaitUntil(() => game.Save.QuestNamed("weeding").Conditions[0].Progress == pulled, seconds: 30);
        }
        game.WaitUntil(() => game.QuestIcon("weeding").viewState == QuestPanelState.Complete);
        // A new player is told, not left to notice a tick on the icon.
        game.Label("Quest complete!");
        var coins = game.Save.Amount("coins");
        game.Click(game.QuestIcon("weeding"));
        game.Wait(seconds: 2);
        game.Screenshot("quests/story-reward");
        game.Back();
        game.WaitUntil(() => game.Resource("coins").amount >= coins + 20);

        game.OpenQuest("sowing_again");
        game.Screenshot("quests/story-next");
        game.Click(game.Button("Show", within: game.ConditionRow("sowing_again", 1)));
        game.Gone<QuestWindow>();
        // The seed that the quest asks for shines in the plot's seeds, as it would in the catalogue, and no other.
        static bool Shines(BaseWareItem item) => item.shiny!.Position is > 0 and < 1;
        game.WaitUntil(() => Shines(game.Ware("crop_wheat")), seconds: 2);
        // Still shining once the panel has slid in, so the player sees it.
        game.Wait(seconds: 0.4);
        Assert.Equal([game.Ware("crop_wheat")], game.All<BaseWareItem>().Where(Shines));
        game.Screenshot("quests/story-sowing-seed-shines", midAnimation: true);
        game.Wait(seconds: 2);
        game.Screenshot("quests/story-sowing-shown");
        // The seeds open under a bare plot, which stands in the middle under the arrow, free of the panel.
        Assert.True(game.Find<ArrowPointer>().visible);
        var bare = game.Plots.Where(plot => game.Save.Objects[plot.instanceId].State<Growth>().CropId == 0).ToArray();
        // The seed leaves the panel over the first plot, so the sweep comes back to it.
        game.DragOver(game.Ware("crop_wheat"), [.. bare, bare[0]]);
        game.WaitUntil(() => game.QuestIcon("sowing_again").viewState == QuestPanelState.Complete);
        game.Click(game.QuestIcon("sowing_again"));
        game.Wait(seconds: 2);
        game.Back();

        game.Wait(seconds: 25);
        game.Collect(game.Plots);
        game.WaitUntil(() => game.QuestIcon("first_sheaf").viewState == QuestPanelState.Complete);
        game.Click(game.QuestIcon("first_sheaf"));
        game.Wait(seconds: 2);
        game.Back();
        game.QuestIcon("timber");
        game.Screenshot("quests/story-timber");
    }

    [Fact]
    public void The_help_pages_through_its_slides_and_a_slide_shows_only_its_own_decorations()
    {
        game.Start(Village.Showcase);
        game.OpenQuest("harvest_supper");
        game.Click(game.Find<Furrowdale.UI.TutorialButton>());
        var slides = game.Window<TutorialWindow>();
        game.Label("Every quest asks for a few things");
        game.Wait(seconds: 2);
        var decoration = game.Find<TutorialDecoration>(within: slides);
        Assert.Equal(2, Decorations().Count);
        game.Screenshot("quests/help-slide");

        var next = game.Find<Furrowdale.UI.Arrows>(within: slides).rightArrow;
        game.Click(next);
        game.Label("Not sure where to begin?");
        game.Wait(seconds: 2);
        Assert.Empty(Decorations());
        game.Click(next);
        game.Label("Done is done");
        game.Wait(seconds: 2);
        Assert.Single(Decorations());
        game.Click(next);
        game.Label("This is the last page");
        game.Screenshot("quests/help-last-slide");
        game.Back();

        // A window may open its help at the slide of a tag.
        var quests = game.Window<QuestWindow>();
        var help = Furrowdale.Data.Library.Instance.GetWindowConfig("quest")!.GetTutorial();
        game.Do(() => quests.model.tutorialSignal.Invoke(help, "reward"));
        var again = game.Window<TutorialWindow>();
        game.Label("Done is done", within: again);
        game.Click(game.Find<Furrowdale.UI.Arrows>(within: again).leftArrow);
        game.Label("Not sure where to begin?", within: again);

        List<Furrowdale.UI.UIComponent> Decorations() =>
            [
                .. game.All<Furrowdale.UI.ShineEffectView>(within: decoration),
                .. game.All<Furrowdale.UI.ImageLoader>(within: decoration),
            ];
    }

    [Fact]
    public void Every_goal_of_the_story_from_the_noticeboard_on_can_be_shown_in_a_new_village()
    {
        string[] story =
        [
            "noticeboard",
            "first_order",
            "extra_hands",
            "the_camp",
            "birch_wood",
            "the_bakery",
            "daily_bread",
            "fresh_water",
            "busy_board",
            "a_name",
            "growing_village",
            "the_gate",
            "the_woods",
            "mushrooms",
            "home_again",
        ];
        // By the noticeboard the story has brought the player to the third level.
        game.StartServer(Village.New, save =>
        {
            save.User.Level = 3;
            Array.ForEach(story, quest => save.StartQuest(quest));
        });
        game.Launch();
        game.WaitUntilLoaded();
        game.ReadDialog();
        List<string> nowhere = [];
        game.Do(() =>
        {
            foreach (var quest in story)
            foreach (var condition in game.Quest(quest)!.GetConditions())
            {
                condition.UpdateHelperAction();
                // A goal like reaching a level has no guidance of its own, and no Show button.
                var guided = condition.conditionHelper is { } helper && helper.GetType() != typeof(Helper);
                if (guided && !condition.CanHelp())
                    nowhere.Add($"{quest} {condition.staticModel.type}");
            }
        });
        Assert.Empty(nowhere);
    }

    Furrowdale.UI.PremiumButtonSmall SkipButton(string quest, int number) =>
        game.ConditionRow(quest, number).Node.GetInChildren<Furrowdale.UI.PremiumButtonSmall>()!;

    void StartDrawingWater()
    {
        var well = (FakeWorkTargetModel)game.Placed("old_well");
        game.OpenQuest("rising_dough");
        game.Click(game.Button("Start", within: game.ConditionRow("rising_dough", 2)));
        game.WaitUntil(() => well.engaged);
    }
}
