/*
 * Plays the cycle of a quest set object against the local server: it is started, its quests are
 * claimed, crossed or skipped, its bonus is paid, and it rests, is closed and starts again. Each
 * test starts the game, takes the placed model of the set or opens its window, and works through
 * the buttons of QuestSetWindow or of the quick access. What the client shows is checked beside
 * what the save holds and which commands were sent. States that would take long to play towards
 * are written into the save, either as the game starts or while it runs.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.QuestObjects;

/// <summary>
/// A click only sends a request, so the tests wait for the model to reach its new state before they
/// read the save, look up rows or press the next button. Fixed waits stand where a refusal leaves
/// no new state to wait for, or where an animation has to pass.
/// </summary>
public class QuestSetJourneys : Journey
{
    /// <summary>
    /// Follows one whole cycle without letting its time run out, so each quest can be claimed and
    /// the bonus falls due. The last step starts a second cycle, which shows that nothing of the
    /// first one blocks it.
    /// </summary>
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void A_set_is_started_from_the_quick_access_its_quests_claimed_its_bonus_taken_its_rest_skipped_and_it_starts_again(
        string language
    )
    {
        // The language is set before the game starts, and the German pictures go to a folder of
        // their own, so that the two runs do not overwrite each other's screenshots.
        game.Device.Language = language;
        game.Start();
        var shots = language == "en-GB" ? "quest-objects" : "quest-objects/de";
        var set = (QuestSetObjectModel)game.Placed("quest_hall");
        Assert.True(set.canStart);
        var page = OpenPage(set);
        game.Screenshot($"{shots}/quest-set-quick-access-start");
        game.Click(game.Button("Start", within: page));
        game.WaitUntil(() => set.isQuestsReady);
        Assert.InRange(set.questsAmount, 3, 4);
        // By difficulty, and those of one difficulty in the order that the server gave them.
        var given = game.Save.ObjectsNamed("quest_hall").Single().State<QuestSet>().QuestIds;
        // OrderBy is a stable sort, so ties keep the server's order: quests a, b, c of
        // difficulties 2, 1, 2 are expected as b, a, c.
        Assert.Equal(
            given.OrderBy(id => game.User.questsHandler.GetQuestModel(id)!.staticModel.difficulty),
            set.quests!.Select(quest => quest.instanceId)
        );
        Assert.Equal("active", game.Save.ObjectsNamed("quest_hall").Single().State<QuestSet>().Status);
        page = game.Find<QuestSetQuickAccessItem>(item => item.model == set);
        // The page has one line for each quest of the set, so a quest left out or drawn twice
        // shows up in the count.
        Assert.Equal(set.quests!.Count, game.All<QuestSetInfoItem>(page).Count);
        game.Wheel(page, -3);
        game.Screenshot($"{shots}/quest-set-quick-access-quests");
        // A quest whose reward waits opens the set's window from its line.
        var waiting = set.quests!.First(quest => quest.isCompleted);
        game.Click(game.Find<QuestSetInfoItem>(item => item.model == waiting, within: page));
        game.Gone<ObjectQuickAccessWindow>();
        var window = game.Window<QuestSetWindow>();
        game.Label("The errands", window);
        game.Screenshot($"{shots}/quest-set-window");
        // A skip button keeps its label and price on one line, German's longer "Überspringen" as well.
        var skip = game.Find<PremiumButtonSmall>(button => button.visible, within: window);
        Assert.Equal(1, skip.labelTB!.textField.Layout.LineCount);
        // Read before the first claim, so the coins of the quests' own rewards count as well. The
        // check after the bonus is therefore a lower bound: from 1000 coins, at least 1250 must be
        // there.
        var bonusCoins = game.Save.Amount("coins");
        // The walk goes over a copy, so it does not depend on the set's list staying the same
        // while the claims are answered.
        foreach (var quest in set.quests!.ToList())
        {
            // Only a quest still under way needs its condition skipped; one that is already
            // completed goes straight to its claim.
            if (quest.isActive)
                SkipCondition(quest);
            game.WaitUntil(() => quest.isCompleted);
            var item = game.Find<QuestSetItem>(item => item.model == quest);
            game.Click(game.Button("Collect", within: item));
            game.Wait(seconds: 1);
            // The result is dropped because the lookup itself is the check: the icon has to be
            // there a second after the claim. The two seconds after it let the icon finish its
            // way.
            game.Named("Bonus icon");
            game.Wait(seconds: 2);
            game.WaitUntil(() => quest.isArchived);
            // Taken, however soon after it popped up, the reward keeps no button beside its "Done!"; the last one's
            // row lies under the chest's window.
            if (quest == set.quests![^1])
                continue;
            game.Label("Done!", item);
            // The button's node stays in the row and is found by name, but at a scale of zero
            // nothing of it is drawn.
            Assert.Equal(Vector2.Zero, game.Named("Take", within: item).Scale);
        }
        // The bonus was asked for as the last icon landed: the set rests.
        game.WaitUntil(() => set.isOnCooldown);
        game.Label(game.Device.Language == "de-DE" ? "Glückwunsch!" : "Congratulations!");
        game.Screenshot($"{shots}/quest-set-bonus");
        // The first Back leaves the bonus, the loot is then waited for, and the second Back closes
        // the set's window.
        game.Back();
        game.WaitForLoot();
        game.Back();
        game.Gone<QuestSetWindow>();
        Assert.True(game.Save.Amount("coins") >= bonusCoins + 250);
        // No button is pressed for the bonus: the client asks for it by itself after the last
        // claim, and must do so once only.
        Assert.Single(game.Commands, name => name == "quest-set/get-bonus");

        window = game.OpenOrders<QuestSetWindow>("quest_hall");
        game.Label("Open again in:", window);
        game.Screenshot($"{shots}/quest-set-cooldown");
        var gems = game.Save.Amount("gems");
        game.Click(game.Find<PremiumButtonBig>(within: window));
        // Paying ends the rest but does not open the next cycle: the set first becomes ready to
        // finish, and only closing the round makes it ready to start.
        game.WaitUntil(() => !set.isOnCooldown && set.canFinish);
        Assert.True(game.Save.Amount("gems") < gems);
        game.Screenshot($"{shots}/quest-set-finish");
        game.Click(game.Button("Close the round", within: window));
        game.WaitUntil(() => set.canStart);
        Assert.Empty(set.quests!);
        // Closing removes the cycle's quests on both sides: the client's list is empty, and the
        // save keeps no quest of this type.
        Assert.Empty(
            game.Save.Quests.Keys.Where(id => Furrowdale.Data.Library.Instance.GetQuest(id)?.questType == "quest_set")
        );

        game.Click(game.Button("Start", within: window));
        game.WaitUntil(() => set.isQuestsReady);
        Assert.Equal(2, game.Commands.Count(name => name == "quest-set/start"));
    }

    /// <summary>
    /// Lets the time run out with one quest completed and one open. The completed one keeps its
    /// reward, the open one is lost, and with it the bonus.
    /// </summary>
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void A_cycle_that_runs_out_crosses_its_open_quests_and_still_pays_a_completed_one_before_it_is_closed(
        string language
    )
    {
        game.Device.Language = language;
        game.Start();
        var shots = language == "en-GB" ? "quest-objects" : "quest-objects/de";
        var set = (QuestSetObjectModel)game.Placed("quest_hall");
        var window = game.OpenOrders<QuestSetWindow>("quest_hall");
        // A hall yet to start keeps its line and its button to their own room, with no empty parchment under them.
        var parchment = game.Find<WindowBackground>(within: window).UiNode.WorldRect;
        Assert.InRange(game.Find<QuestSetStartView>(within: window).UiNode.WorldRect.Y - parchment.Y, 0, 150);
        game.Click(game.Button("Start", within: window));
        game.WaitUntil(() => set.isQuestsReady);
        // Both kinds must be among the quests given, as First throws when it finds none. The two
        // models are kept and followed through the end of the cycle.
        var completed = set.quests!.First(quest => quest.isCompleted);
        var open = set.quests!.First(quest => quest.isActive);
        game.Back();
        game.Gone<QuestSetWindow>();
        // A reward waits: the hall's bubble shows its tick over the village.
        Assert.True(set.GetBubbleView() is { Node.Active: true });
        game.LookAt(71, 71);
        game.Screenshot($"{shots}/quest-set-village");

        // The wait outlasts the cycle. After it the client must have crossed the quest and ended
        // the set, and the save must hold the same quest as frozen.
        game.Wait(minutes: 15);
        game.WaitUntil(() => open.isExpired && set.status == "finished");
        Assert.True(game.Save.Quests[open.instanceId].Frozen);
        window = game.OpenOrders<QuestSetWindow>("quest_hall");
        var openItem = game.Find<QuestSetItem>(item => item.model == open, within: window);
        game.Label("Too late", openItem);
        Assert.False(game.Sees("Show", openItem));
        game.Screenshot($"{shots}/quest-set-ran-out");
        // The chest tells what its bonus may hold.
        game.Click(game.Find<AnimatedInteractiveImage>(within: window));
        game.Label(language == "de-DE" ? "Was die Truhe enthalten kann" : "What the chest may hold");
        game.Screenshot($"{shots}/quest-set-chest-hint");
        // Going back from the hint ends with the set's window gone too, so it is opened again and
        // the reference to it replaced.
        game.Back();
        game.Gone<QuestSetWindow>();
        window = game.OpenOrders<QuestSetWindow>("quest_hall");
        Assert.True(completed.isCompleted, $"the completed quest is {completed.isArchived}/{completed.isExpired}");
        // An unclaimed reward holds the round open, while an expired quest does not. On failure
        // the message lists each quest's four states.
        Assert.False(
            set.canFinish,
            string.Join(
                ", ",
                set.quests!.Select(quest =>
                    $"{quest.isActive}/{quest.isCompleted}/{quest.isArchived}/{quest.isExpired}"
                )
            )
        );

        // The completed errand is still paid; with it the cycle can be closed.
        game.Click(game.Button("Collect", within: game.Find<QuestSetItem>(item => item.model == completed)));
        game.WaitUntil(() => completed.isArchived);
        // The set may hold more than one completed quest, and each has to be claimed before the
        // round can be closed.
        foreach (var quest in set.quests!.Where(quest => quest.isCompleted).ToList())
        {
            game.Click(game.Button("Collect", within: game.Find<QuestSetItem>(item => item.model == quest)));
            game.WaitUntil(() => quest.isArchived);
        }
        game.WaitUntil(() => set.canFinish);
        // With a quest expired the cycle earns no bonus, and the count of commands below shows
        // that the client did not even ask for it.
        Assert.False(set.canGetBonus);
        game.Click(game.Button("Close the round", within: window));
        game.WaitUntil(() => set.canStart);
        Assert.Empty(game.Commands.Where(name => name == "quest-set/get-bonus"));
    }

    // The client's timer ends up to a second after the server's: any answer in that second brings the hall's record,
    // which stops the timer before it triggers.
    [Fact]
    public void A_cycle_whose_end_the_server_tells_first_crosses_its_open_quests_and_can_be_closed()
    {
        game.Start();
        var set = (QuestSetObjectModel)game.Placed("quest_hall");
        var window = game.OpenOrders<QuestSetWindow>("quest_hall");
        game.Click(game.Button("Start", within: window));
        game.WaitUntil(() => set.isQuestsReady);
        var open = set.quests!.First(quest => quest.isActive);

        game.Change(save =>
        {
            // The status, the missing end and the frozen quests go into the save in one change. No
            // game time is waited for here, so the client can only learn of the end from the
            // server.
            var hall = save.ObjectsNamed("quest_hall").Single().State<QuestSet>();
            (hall.Status, hall.End) = ("finished", null);
            save.FreezeOpen(hall.QuestIds);
        });
        game.WaitUntil(() => set.status == "finished");
        Assert.True(open.isExpired);
        var openItem = game.Find<QuestSetItem>(item => item.model == open, within: window);
        game.Label("Too late", openItem);
        Assert.Empty(game.All<PremiumButtonSmall>(openItem));
        // A record of the quest that comes after leaves it with its set, crossed.
        game.Change(save => save.Quests[open.instanceId].Conditions[0].Progress++);
        // The handler must still return the very same model: a new one in its place would leave
        // the set holding a quest that no longer gets updates.
        Assert.Same(open, game.User.questsHandler.GetQuestModel(open.instanceId));
        Assert.True(open.isExpired);
        foreach (var quest in set.quests!.Where(quest => quest.isCompleted).ToList())
        {
            game.Click(game.Button("Collect", within: game.Find<QuestSetItem>(item => item.model == quest)));
            game.WaitUntil(() => quest.isArchived);
        }
        game.WaitUntil(() => set.canFinish);
        game.Click(game.Button("Close the round", within: window));
        game.WaitUntil(() => set.canStart);
    }

    /// <summary>
    /// The lodge's window is reached from a story quest's condition. The location is noted
    /// beforehand and compared afterwards, to show that the window opened from where the player
    /// was.
    /// </summary>
    [Fact]
    public void A_story_quest_of_the_woods_lodge_opens_the_lodge_without_travelling()
    {
        game.Start(Village.Showcase, save => save.StartQuest("lodge_errands"));
        var home = game.User.locationHandler.GetActiveLocationModel()!.id;
        var quest = game.Quest("lodge_errands")!;
        game.Do(() =>
            game.User.uiModel.ShowWindow(new QuestWindowModel(quest, game.User.questsHandler.questPanelModel))
        );
        game.Click(game.Button("Show", within: game.ConditionRow("lodge_errands", 1)));
        var window = game.Window<QuestSetWindow>();
        game.Label("The woodsfolk need a hand with a few chores.", window);
        Assert.Equal(home, game.User.locationHandler.GetActiveLocationModel()!.id);
        game.Label("Woods lodge");
        game.Screenshot("quest-objects/quest-set-woods");
    }

    /// <summary>
    /// Refuses the start, a reward and the finish in turn. After each refusal the model must be
    /// free again, and the same button must work on the next press.
    /// </summary>
    [Fact]
    public void A_refused_start_and_a_refused_finish_leave_the_window_and_the_quick_access_working()
    {
        game.Start();
        var set = (QuestSetObjectModel)game.Placed("quest_hall");
        var window = game.OpenOrders<QuestSetWindow>("quest_hall");
        // The refusal is set up before the click and holds for one request, since the second press
        // below succeeds. The error it causes is announced, as it belongs to the test.
        game.Controls.Refuse("quest-set/start");
        game.ExpectErrors("quest-set/start");
        game.Click(game.Button("Start", within: window));
        game.Wait(seconds: 1);
        Assert.False(set.isProcessing);
        Assert.True(set.canStart);
        Assert.True(game.Button("Start", within: window).Get<ActionButton>()!.interactable);
        game.Click(game.Button("Start", within: window));
        game.WaitUntil(() => set.isQuestsReady);
        game.Label("Here is what the neighbours need today.");
        // A refused reward leaves its button ready for another press.
        var quest = set.quests!.First(quest => quest.isCompleted);
        var row = game.Find<QuestSetItem>(item => item.model == quest, within: window);
        game.Controls.Refuse("quest-get-rewards");
        game.ExpectErrors("quest-get-rewards");
        game.Click(game.Button("Collect", within: row));
        game.Wait(seconds: 3);
        Assert.False(quest.isProcessing);
        game.Click(
            game.Button("Collect", within: game.Find<QuestSetItem>(item => item.model == quest, within: window))
        );
        game.WaitUntil(() => quest.isArchived);
        game.Back();
        game.Gone<QuestSetWindow>();

        game.Change(save =>
        {
            // Finished, without an end and with each quest archived, the set has nothing left to
            // claim or wait for, so it can be closed at once.
            var hall = save.ObjectsNamed("quest_hall").Single().State<QuestSet>();
            (hall.Status, hall.End) = ("finished", null);
            foreach (var id in hall.QuestIds)
                save.Quests[id].State = Furrowdale.LocalServer.QuestState.Archived;
        });
        game.WaitUntil(() => set.canFinish);
        var item = OpenPage(set);
        game.Controls.Refuse("quest-set/finish");
        game.ExpectErrors("quest-set/finish");
        game.Click(game.Button("Close the round", within: item));
        game.Wait(seconds: 1);
        Assert.True(set.canFinish);
        // The second press sends the finish once, however often it is pressed meanwhile.
        game.Do(() =>
        {
            set.Finish();
            set.Finish();
        });
        game.WaitUntil(() => set.canStart);
        // One refused request and one accepted make two. Had both calls above sent a request,
        // there would be three.
        Assert.Equal(2, game.Commands.Count(name => name == "quest-set/finish"));
    }

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void The_quick_access_shows_a_sets_rest_with_its_price_and_closes_a_cycle_that_is_over(string language)
    {
        game.Device.Language = language;
        game.Start(Village.Showcase, save =>
        {
            // A finished set whose end still lies ahead is at rest; with the end null, as in the
            // tests above, it is ready to be closed. The bonus is marked as paid, as it is after a
            // full cycle.
            var hall = save.ObjectsNamed("quest_hall").Single().State<QuestSet>();
            (hall.Status, hall.End, hall.BonusApplied) = ("finished", save.Now + 100, true);
        });
        var shots = language == "en-GB" ? "quest-objects" : "quest-objects/de";
        var set = (QuestSetObjectModel)game.Placed("quest_hall");
        game.WaitUntil(() => set.isOnCooldown);
        var page = OpenPage(set);
        game.Label("Open again in:", page);
        game.Wheel(page, -3);
        game.Screenshot($"{shots}/quest-set-quick-access-cooldown");
        var gems = game.Save.Amount("gems");
        game.Click(game.Find<PremiumButtonBig>(within: page));
        game.WaitUntil(() => set.canFinish);
        Assert.True(game.Save.Amount("gems") < gems);
        page = game.Find<QuestSetQuickAccessItem>(item => item.model == set);
        game.Label("The round is over. Close it to start the next.", page);
        game.Wheel(page, -3);
        game.Screenshot($"{shots}/quest-set-quick-access-finish");
        game.Click(game.Button("Close the round", within: page));
        game.WaitUntil(() => set.canStart);
        game.Label("Start", game.Find<QuestSetQuickAccessItem>(item => item.model == set));
    }

    /// <summary>
    /// Opens the orders and their errands page and returns the entry of the given set. The button
    /// for the orders must be within reach, so callers close other windows first.
    /// </summary>
    QuestSetQuickAccessItem OpenPage(BaseQuestSetObjectModel set)
    {
        game.Click(game.Button("Orders"));
        game.Click(game.Button("Errands"));
        return game.Find<QuestSetQuickAccessItem>(item => item.model == set);
    }

    /// <summary>
    /// Pays for one condition of the quest, whose row must be on show. The confirmation is pressed
    /// only if it appears. It does not wait for the answer, so the caller waits until the quest is
    /// completed.
    /// </summary>
    void SkipCondition(QuestSetModel quest)
    {
        var item = game.Find<QuestSetItem>(item => item.model == quest);
        game.Click(game.Find<PremiumButtonSmall>(within: item));
        if (game.Sees("Confirm"))
            game.Click(game.Button("Confirm"));
    }
}
