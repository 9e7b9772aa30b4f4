using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.QuestObjects;

public class QuestMapJourneys : Journey
{
    QuestMapObjectModel OpenMap()
    {
        var map = (QuestMapObjectModel)game.Placed("village_map");
        game.LookAt(116, 78);
        game.Click(game.Object("village_map"));
        game.Window<QuestMapWindow>();
        return map;
    }

    QuestMap Saved => game.Save.ObjectsNamed("village_map").Single().State<QuestMap>();

    void Choose(string chain)
    {
        var item = game.Find<QuestMapChainItem>(item => game.Sees(chain, item));
        game.Click(game.Button("Choose", within: item));
    }

    /// <summary>Meets the open quest's conditions and claims its rewards.</summary>
    void PlayQuest(QuestMapObjectModel map)
    {
        game.WaitUntil(() => map.activePhase?.activeQuestChainModel?.activeQuest is { isActive: true });
        var quest = map.activePhase!.activeQuestChainModel!.activeQuest!;
        var view = game.Find<QuestMapQuestConditionView>();
        game.MeetConditions(quest, view);
        game.Click(game.Named("Get reward", view));
        game.WaitUntil(() => quest.isArchived);
        game.CollectRewards();
    }

    /// <summary>The phase's question, lines and all, stays clear of the sun at the top right of its picture.</summary>
    void QuestionKeepsClearOfTheSun()
    {
        var window = game.Window<QuestMapWindow>();
        var picture = game.Find<ContextImagePreview>(within: window).UiNode.WorldRect;
        // Every phase's picture has its sun at (1220, 120) from its top left, with a radius of 60, out of 1420 by 760.
        var scale = picture.Width / QuestMapWindow.CONTENT_WIDTH;
        var sun = Rect.FromCenter(new(picture.X + 1220 * scale, picture.YMax - 120 * scale), new(120 * scale));
        var question = game.Find<DecorationTextLabel>(within: window);
        Assert.False(string.IsNullOrEmpty(question.label.text));
        var row = question.UiNode.WorldRect;
        Assert.False(row.Overlaps(sun), $"the question at {row} runs under the sun at {sun}");
        // Wrapped, it still leaves the phase's name and itself their full size.
        foreach (var text in game.All<UiLabel>(within: window).Where(label => label.PlainText.Length > 0))
            Assert.True(text.Layout.Options.Shrink > 0.95f, $"\"{text.PlainText}\" at {text.Layout.Options.Shrink}");
    }

    [Fact]
    public void Chains_are_chosen_and_played_their_rewards_claimed_the_drawn_phase_starts_itself_and_the_map_is_finished()
    {
        game.Start();
        var map = OpenMap();
        QuestionKeepsClearOfTheSun();
        game.Screenshot("quest-objects/quest-map-choose");
        Assert.True(map.isReadyToStart);
        Choose("The east road");
        game.WaitUntil(() => map.activePhase?.activeQuestChainModel?.activeQuest != null);
        game.Screenshot("quest-objects/quest-map-chain");
        Assert.Equal((1, 1), (Saved.Phase, Saved.Chain));
        for (var quest = 0; quest < 3; quest++)
        {
            PlayQuest(map);
            if (quest == 0)
                game.Screenshot("quest-objects/quest-map-chain-second");
        }

        // The chain's own reward waits on the map, and is shown in the reward window rather than dropped.
        game.WaitUntil(() => map.isCompletedStatus);
        game.Screenshot("quest-objects/quest-map-chain-reward");
        var gems = game.Save.Amount("gems");
        game.Click(game.Named("Get reward", game.Window<QuestMapWindow>()));
        game.Window<FramelessRewardWindow>();
        game.Screenshot("quest-objects/quest-map-chain-reward-window");
        game.CollectRewards();
        Assert.Equal(gems + 3, game.Save.Amount("gems"));
        game.WaitUntil(() => map.isFinished);

        // The crossing is chosen by the player; the ferry has no reward of its own and moves straight on.
        game.Label("The ferry");
        game.Screenshot("quest-objects/quest-map-second-phase");
        Choose("The ferry");
        // The phase before has let go of its chain: a map that comes round to it offers the choice anew.
        game.WaitUntil(() => map.activePhase?.index == 2);
        Assert.Null(map.questPhaseModels[0].activeQuestChainModel);
        PlayQuest(map);
        PlayQuest(map);
        // The market day's chain is drawn by the server, and its phase starts by itself.
        game.WaitUntil(() => map.activePhase?.index == 3 && map.isActiveStatus && map.currentChainIndex is > 0);
        Assert.Equal(3, Saved.Phase);
        game.WaitUntil(() => map.activePhase?.activeQuestChainModel?.activeQuest != null);
        game.Screenshot("quest-objects/quest-map-market");
        PlayQuest(map);
        game.WaitUntil(() => map.isCompletedStatus);
        game.Click(game.Named("Get reward", game.Window<QuestMapWindow>()));
        game.CollectRewards();
        game.WaitUntil(() => map.isFinishedState);
        Assert.Equal("finished", Saved.Status);
        game.Label("The mayor rolls up his map");
        game.Screenshot("quest-objects/quest-map-finished");
        game.CloseWindows();
        // A finished map leaves the quick access's tab.
        Assert.DoesNotContain(
            new SpecialObjectStrategy().GetObjects(game.User.locationHandler.GetObjectsByType("quest_map")),
            model => model == map
        );
    }

    [Fact]
    public void A_phase_is_prolonged_fails_is_reactivated_fails_again_and_is_started_again()
    {
        game.Start();
        var map = OpenMap();
        Choose("The east road");
        PlayQuest(map);
        var phase = map.activePhase!;
        // The prolong button comes with the limit's last ten minutes.
        Assert.False(phase.canProlong);
        game.Wait(minutes: 21);
        game.WaitUntil(() => phase.canProlong);
        game.Screenshot("quest-objects/quest-map-prolong");
        // The button, under the time left, stands whole in the chain's corner, clear of the quests' column beside it.
        var prolong = ((UiNode)game.Named("Prolong")).WorldRect;
        var chain = ((UiNode)game.Named("Chain")).WorldRect;
        Assert.True(
            prolong.X >= chain.X && prolong.XMax <= chain.XMax,
            $"the prolong button at {prolong} out of {chain}"
        );
        var gems = game.Save.Amount("gems");
        var left = map.GetTimer().secondsLeft;
        game.Click(game.Named("Prolong"));
        game.Click(game.Button("Confirm", within: game.Window<ConfirmWindow>()));
        game.WaitUntil(() => Saved.ProlongCount == 1);
        Assert.Equal(gems - 5, game.Save.Amount("gems"));
        Assert.InRange(map.GetTimer().secondsLeft, left + 590, left + 600);

        // The time runs out: the chain's quests are marked failed, and the map offers two ways on.
        game.Wait(minutes: 20);
        game.WaitUntil(() => map.isFailed);
        game.Label("The carters gave up waiting");
        game.Screenshot("quest-objects/quest-map-failed");
        gems = game.Save.Amount("gems");
        game.Click(game.Named("Reactivate"));
        game.WaitUntil(() => map.isActiveStatus);
        Assert.Equal(gems - 8, game.Save.Amount("gems"));
        Assert.True(Saved.Reactivated);
        Assert.InRange(map.GetTimer().secondsLeft, 890, 900);

        game.Wait(minutes: 16);
        game.WaitUntil(() => map.isFailed);
        game.Click(game.Named("Start again"));
        game.Click(game.Button("OK", within: game.Window<ConfirmWindow>()));
        game.WaitUntil(() => map.isActiveStatus);
        // The same chain from its beginning: its first quest is given anew, and what came after it is gone.
        var first = game.Id("quests", "map_east_road_1");
        game.WaitUntil(() => game.Quest("map_east_road_1") is { isActive: true });
        Assert.Equal(Furrowdale.LocalServer.QuestState.Active, game.Save.Quests[first].State);
        Assert.False(game.Save.Quests.ContainsKey(game.Id("quests", "map_east_road_2")));
        game.Screenshot("quest-objects/quest-map-started-again");
    }

    // The crossing was done, and the game closed before the drawn market day was asked for: the next launch starts it,
    // as it is the market day's own flag that says so.
    [Fact]
    public void A_drawn_phase_after_a_chosen_one_starts_itself_at_the_next_launch()
    {
        game.Start(Village.Showcase, save =>
        {
            var owned = save.ObjectsNamed("village_map").Single();
            (owned.State<QuestMap>().Phase, owned.State<QuestMap>().Chain, owned.State<QuestMap>().Status) = (
                2,
                3,
                "finished"
            );
            foreach (var name in (string[])["map_ferry_1", "map_ferry_2"])
            {
                save.StartQuest(name);
                save.Quests[save.Library.Id("quests", name)].State = Furrowdale.LocalServer.QuestState.Archived;
            }
        });
        var map = (QuestMapObjectModel)game.Placed("village_map");
        game.WaitUntil(() => map.activePhase?.index == 3 && map.isActiveStatus);
        Assert.Equal(3, Saved.Phase);
        Assert.NotEqual(0, Saved.Chain);
    }

    [Fact]
    public void The_quick_access_lists_the_map_and_its_conditions_open_its_window()
    {
        game.Start();
        var map = OpenMap();
        Choose("The west road");
        game.WaitUntil(() => map.activePhase?.activeQuestChainModel?.activeQuest != null);
        game.CloseWindows();
        game.Click(game.Button("Orders"));
        game.Click(game.Button("Projects"));
        var item = game.Find<QuestMapQuickAccessItem>(item => game.Sees("The mayor's map", item));
        game.Label("Stage 1/3", item);
        // The quest at hand has its conditions two by two, the places it leaves empty patterned and as wide as they.
        var empties = game.All<EmptyQuestMapConditionItem>()
            .Where(empty => empty.UiNode.IsInside(item.UiNode))
            .ToList();
        Assert.NotEmpty(empties);
        Assert.All(empties, empty => Assert.Equal((484f, 214f), (empty.UiNode.Width, empty.UiNode.Height)));
        game.Wheel(empties[^1], 0);
        game.Screenshot("quest-objects/quick-access-map");
        // The lantern arch is listed beside it, with its stage's conditions on square cards.
        var arch = game.Find<QuestUnlockerQuickAccessItem>();
        game.Wheel(arch, 3);
        game.Label("Stage 1/3", arch);
        game.Screenshot("quest-objects/quick-access-unlocker");
        // An unmet condition guides to what meets it; once met, the map's window opens.
        var condition = map.activePhase!.activeQuestChainModel!.activeQuest!.GetConditions()[0];
        game.Change(save => save.OpenCondition(condition.staticModel.id).Complete());
        game.WaitUntil(() => condition.completed);
        game.Click(game.Find<QuestMapQuickAccessConditionItem>(row => row.model == condition));
        game.Window<QuestMapWindow>();
        game.Gone<ObjectQuickAccessWindow>();
    }

    // The question of starting again belongs to the map: once the map is gone, it is gone too, and nothing is sent.
    [Fact]
    public void The_question_of_starting_a_failed_phase_again_closes_when_the_map_goes()
    {
        game.Start(Village.Showcase, save =>
        {
            var map = save.ObjectsNamed("village_map").Single().State<QuestMap>();
            (map.Phase, map.Chain, map.Status) = (1, 1, "failed");
            save.StartQuest("map_east_road_1");
        });
        var map = OpenMap();
        game.WaitUntil(() => map.isFailed);
        game.Click(game.Named("Start again"));
        game.Window<ConfirmWindow>();
        game.Back();
        game.Gone<ConfirmWindow>();
        // Asked with no window of the map open, the question still goes with the map.
        game.CloseWindows();
        game.Do(() => map.activePhase!.StartAgain());
        game.Window<ConfirmWindow>();
        game.Change(save => save.RemoveObject(save.ObjectsNamed("village_map").Single()));
        game.Gone<ConfirmWindow>();
        Assert.DoesNotContain("quest-map/start-phase", game.Commands);
    }

    [Fact]
    public void A_refused_start_leaves_the_map_window_working()
    {
        game.Start();
        var map = OpenMap();
        game.Controls.Refuse("quest-map/start-phase");
        game.ExpectErrors("quest-map/start-phase");
        Choose("The east road");
        game.WaitUntil(() => !map.isProcessing);
        Assert.True(map.isReadyToStart);
        Choose("The west road");
        game.WaitUntil(() => map.activePhase?.activeQuestChainModel?.index == 2);
        Assert.Equal(2, Saved.Chain);
    }

    [Fact]
    public void The_question_of_a_phase_wraps_clear_of_its_picture_in_German()
    {
        game.Device.Language = "de-DE";
        game.Start();
        OpenMap();
        game.Label("Wo soll die Straße entlangführen?", game.Window<QuestMapWindow>());
        QuestionKeepsClearOfTheSun();
        game.Screenshot("german/quest-map-question");
    }
}
