using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.QuestObjects;

public class QuestUnlockerJourneys : Journey
{
    /// <summary>Clears the storm timber from the north road, as a player does, which opens the birch wood.</summary>
    void OpenTheBirchWood()
    {
        game.LookAt(96, 60);
        void Unlock()
        {
            game.Click(game.Find<WorkerCharacterItem>(item => !item.character.hasActiveWish));
            game.Wait(seconds: 1);
            game.Click(game.Button("Unlock"));
            game.Gone<AreaBuildWindow>();
        }
        game.Click(game.Cell(96, 55));
        game.Window<AreaBuildWindow>();
        Unlock();
        game.Click(game.Cell(96, 55));
        game.Click(game.Find<PremiumButtonBig>(within: game.Window<AreaBuildWindow>()));
        Unlock();
        game.Wait(seconds: 31);
        game.Window<ShareWindowOneLine>();
        game.CloseWindows();
    }

    string SavedLook(string name) =>
        game.Save.Library.Find("objects", game.Id("objects", name)).Exists
            ? $"{game.Save.ObjectsNamed(name).Single().State<QuestUnlocker>().StateId}"
            : "";

    [Fact]
    public void The_area_opens_and_the_cottage_is_rebuilt_stage_by_stage_until_the_thatcher_walks_out()
    {
        game.Start();
        OpenTheBirchWood();
        var ruin = (QuestUnlockerModel)game.Placed("cottage_ruin");
        game.WaitUntil(() => ruin.activeQuest != null);
        game.LookAt(106, 50);
        game.Screenshot("quest-objects/cottage-ruin");
        Assert.True(game.Save.Quests.ContainsKey(game.Id("quests", "ruin_clear")));

        game.Click(game.Object("cottage_ruin"));
        game.ReadDialog();
        var window = game.Window<QuestUnlockerCharacterWindow>();
        game.Label("Stage 1/3", window);
        game.Screenshot("quest-objects/cottage-window");
        string[] looks = ["cottage_ruin_1", "cottage_ruin_2", "cottage_rebuilt"];
        for (var stage = 0; stage < 3; stage++)
        {
            var quest = ruin.activeQuest!;
            window = game.Window<QuestUnlockerCharacterWindow>();
            game.Label($"Stage {stage + 1}/3", window);
            game.MeetConditions(quest, window);
            game.Screenshot($"quest-objects/cottage-stage-{stage + 1}-done");
            game.Click(game.Button("Collect", within: window));
            game.WaitUntil(() => quest.isArchived);
            game.CollectRewards();
            // The look of the stage just claimed is saved.
            game.WaitUntil(() => SavedLook("cottage_ruin") == $"{game.Id("states", looks[stage])}");
            if (stage < 2)
            {
                game.WaitUntil(() => ruin.activeQuest != quest);
                if (!game.All<QuestUnlockerCharacterWindow>().Exists(open => open.visible))
                    game.Click(game.Object("cottage_ruin"));
            }
        }

        // The thatcher walks out of his cottage, and the unlocker leaves the quick access.
        game.WaitUntil(() => ruin.isChainCompleted);
        var thatcher = game.Id("characters", "thatcher");
        Assert.Contains(game.Save.Villagers.Values, villager => villager.CharacterId == thatcher);
        game.WaitUntil(() => game.User.locationHandler.GetCharactersByLibraryId(thatcher).Count == 1);
        game.CloseWindows();
        game.LookAt(106, 50);
        game.Screenshot("quest-objects/cottage-rebuilt");
        Assert.DoesNotContain(
            new SpecialObjectStrategy().GetObjects(game.User.locationHandler.GetObjectsByType("quest_unlocker")),
            model => model == ruin
        );
    }

    [Fact]
    public void The_event_unlocker_is_completed_reopened_on_its_closing_view_and_its_crate_accepted()
    {
        game.Start();
        var arch = (QuestUnlockerModel)game.Placed("lantern_stand");
        game.LookAt(76, 79);
        game.Click(game.Object("lantern_stand"));
        var window = game.Window<EventQuestUnlockerCharacterWindow>();
        game.Screenshot("quest-objects/lantern-window");
        for (var stage = 0; stage < 3; stage++)
        {
            var quest = arch.activeQuest!;
            window = game.Window<EventQuestUnlockerCharacterWindow>();
            game.Label(quest.name, window);
            game.MeetConditions(quest, window);
            // Each met condition's row shows the unlocker's flourish beside its tick, in the green of the card.
            foreach (var row in game.All<QuestButtonContainer>(window))
                Assert.Single(game.All<DecorationOrnamentView>(row));
            if (stage == 1)
            {
                // Of its four conditions, the wait and the level show no card: the two cards are drawn full size.
                var cards = game.All<QuestUnlockerConditionItemBase>(window);
                Assert.Equal((4, 2), (quest.GetConditions().Count, cards.Count));
                Assert.All(cards, card => Assert.Equal(1f, ((UiNode)card.UiNode.Parent!).Scale.X));
                game.Screenshot("quest-objects/lantern-four-conditions");
                // With its claim button, the stage keeps to the scene it is drawn on.
                var scene = ((UiNode)game.Named("Event", window)).WorldRect;
                var stagePart = game.Find<EventQuestUnlockerWindowItem>(within: window).UiNode.WorldRect;
                Assert.True(stagePart.Y >= scene.Y, $"the stage at {stagePart} below the scene at {scene}");
            }
            ClaimLanternStage(arch, quest, window, last: stage == 2);
        }
        game.WaitUntil(() => arch.isChainCompleted);
        // The crate comes with the answer, not by a push of its own, and waits in the inbox.
        game.Label("The festival's thanks");
        game.Screenshot("quest-objects/lantern-inbox");
        Assert.Single(game.Save.State<InboxEntries>().All, gift => !gift.IsAccepted);
        var gems = game.Save.Amount("gems");
        game.Click(game.Button("Accept"));
        game.WaitUntil(() => game.Save.Amount("gems") == gems + 10);
        game.CloseWindows();

        game.Click(game.Object("lantern_stand"));
        window = game.Window<EventQuestUnlockerCharacterWindow>();
        game.Label("The arch is lit!", window);
        game.Screenshot("quest-objects/lantern-completed");
        game.Click(game.Button("Understood", within: window));
        game.Gone<EventQuestUnlockerCharacterWindow>();
    }

    // With every stage claimed and the unlocker's own reward refused, the next launch finds no stage under way and asks
    // for that reward again: a state that the game recovers from as it is meant to, which it tells as a warning.
    [Fact]
    public void A_final_reward_refused_is_asked_for_again_at_the_next_launch()
    {
        game.Start();
        var arch = (QuestUnlockerModel)game.Placed("lantern_stand");
        game.LookAt(76, 79);
        game.Click(game.Object("lantern_stand"));
        game.ExpectErrors("quest-unlocker-get-reward");
        for (var stage = 0; stage < 3; stage++)
        {
            var quest = arch.activeQuest!;
            var window = game.Window<EventQuestUnlockerCharacterWindow>();
            game.MeetConditions(quest, window);
            if (stage == 2)
                game.Controls.Refuse("quest-unlocker-get-reward");
            ClaimLanternStage(arch, quest, window, last: stage == 2);
        }
        game.WaitUntil(() => game.Commands.Contains("quest-unlocker-get-reward"));
        Assert.False(arch.isChainCompleted);
        game.CloseWindows();

        game.Relaunch();
        arch = (QuestUnlockerModel)game.Placed("lantern_stand");
        game.WaitUntil(() => arch.isChainCompleted, what: "the reward asked for again");
        Assert.Equal(2, game.Commands.Count(name => name == "quest-unlocker-get-reward"));
        Assert.Contains(game.Log, line => line.Contains("Active quest not found", StringComparison.Ordinal));
    }

    // An unlocker that the server hands over while the game runs shows its stage at once, not after the next launch.
    [Fact]
    public void An_unlocker_that_comes_by_a_push_takes_up_its_stage_at_once()
    {
        game.Start();
        game.Change(save =>
        {
            save.AddObject(game.Id("objects", "cottage_ruin"), save.User.LocationId, 105, 107);
            save.StartQuest("ruin_clear");
        });
        var ruin = game
            .User.locationHandler.GetObjectsByType("quest_unlocker")
            .OfType<QuestUnlockerModel>()
            .Single(unlocker => unlocker.isConstructed && unlocker.libraryId == game.Id("objects", "cottage_ruin"));
        game.WaitUntil(() => ruin.activeQuest != null);
        Assert.Equal(game.Id("quests", "ruin_clear"), ruin.activeQuest!.instanceId);
        Assert.Equal(1, ruin.GetQuestChainProgress());
    }

    [Fact]
    public void A_refused_claim_leaves_the_unlocker_window_working()
    {
        game.Start();
        var arch = (QuestUnlockerModel)game.Placed("lantern_stand");
        game.LookAt(76, 79);
        game.Click(game.Object("lantern_stand"));
        var window = game.Window<EventQuestUnlockerCharacterWindow>();
        var quest = arch.activeQuest!;
        game.MeetConditions(quest, window);
        game.Controls.Refuse("quest-get-rewards");
        game.ExpectErrors("quest-get-rewards");
        game.Click(game.Button("Collect", within: game.Find<EventQuestUnlockerWindowItem>(within: window)));
        game.WaitUntil(() => !quest.isProcessing);
        Assert.False(quest.isArchived);
        game.Click(game.Button("Collect", within: game.Find<EventQuestUnlockerWindowItem>(within: window)));
        game.WaitUntil(() => quest.isArchived);
    }

    /// <summary>Claims the lantern's stage and, before its last, opens its window again for the next one.</summary>
    void ClaimLanternStage(
        QuestUnlockerModel arch,
        QuestUnlockerQuestModel quest,
        EventQuestUnlockerCharacterWindow window,
        bool last
    )
    {
        game.Click(game.Button("Collect", within: game.Find<EventQuestUnlockerWindowItem>(within: window)));
        game.WaitUntil(() => quest.isArchived);
        game.CollectRewards();
        if (last)
            return;
        game.WaitUntil(() => arch.activeQuest != quest);
        if (!game.All<EventQuestUnlockerCharacterWindow>().Exists(open => open.visible))
            game.Click(game.Object("lantern_stand"));
    }
}
