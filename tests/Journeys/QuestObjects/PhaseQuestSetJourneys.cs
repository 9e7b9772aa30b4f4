/*
 * Plays the harvest shrine and the star well through their window, from starting a round and
 * collecting its quests to opening the boxes that the tokens reach, skipping the rest and closing
 * the round. Each step waits on the client's model before the next tap, since the order matters:
 * tokens must be picked up before they count, and reached boxes must be opened before the round
 * can close. Two journeys play the shrine from its start, one steps into a round already at rest
 * by editing the save, and one looks at the well, which has no time limit.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.QuestObjects;

public class PhaseQuestSetJourneys : Journey
{
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void The_shrine_pays_its_wiggling_boxes_over_both_harvests_and_then_leaves_the_quick_access(string language)
    {
        game.Device.Language = language;
        game.Start();
        var shots = language == "en-GB" ? "quest-objects" : "quest-objects/de";
        var shrine = (PhaseQuestSetObjectModel)game.Placed("harvest_shrine");
        var tokens = game.Resource("harvest_token");
        // Counts down as the shrine's own generationsLeft does: closing the first round leaves 1,
        // closing the second leaves 0, and the shrine is then finished.
        for (var generation = 2; generation > 0; generation--)
        {
            var window = game.OpenOrders<PhaseQuestSetWindow>("harvest_shrine");
            game.Click(game.Button("Start", within: window));
            game.WaitUntil(() => shrine.isQuestsReady);
            // Cards and rewards are looked at in the first round only, and before anything is
            // collected, while the quests' cards are still there to measure.
            if (generation == 2)
            {
                game.Screenshot($"{shots}/phase-quest-set-window");
                AssertTextsInsideTheirCards(window);
                AssertEachRewardShowsItsResource(window);
            }
            // The copy keeps the loop on this round's quests, whatever the model does with its
            // list as they are archived.
            foreach (var quest in shrine.quests!.ToList())
            {
                game.WaitUntil(() => quest.isCompleted);
                // Several cards may offer a Collect button, so the button is sought within the
                // card of this very quest.
                game.Click(game.Button("Collect", within: game.Find<PhaseQuestSetItem>(item => item.model == quest)));
                game.WaitUntil(() => quest.isArchived);
            }
            // Every quest collected: the shrine rests, and the boxes that its tokens reached wiggle to be opened.
            game.WaitUntil(() => shrine.isOnCooldown);
            // The rest can begin while the last tokens still lie on the map, so the total is read
            // only after they are picked up. It is 45 in both rounds, because closing a round
            // brings the count back to 0.
            game.WaitForLoot();
            Assert.Equal(45, tokens.amount);
            var reached = game.All<PhaseQuestSetMilestoneView>(window)
                .Where(box => box.milestone.amount <= 45)
                .ToList();
            Assert.Equal(2, reached.Count);
            if (generation == 2)
                game.Screenshot($"{shots}/phase-quest-set-cooldown");
            foreach (var box in reached)
            {
                // The stage's index is read before the tap, and the box is sought anew by it, so
                // neither the tap nor the wait below depends on a view gathered earlier.
                var index = box.stageIndex;
                game.Click(game.Find<PhaseQuestSetMilestoneView>(view => view.stageIndex == index, within: window));
                // Of the captions this journey looks for, only this one is given in German; the
                // others are passed in English for both languages.
                game.Label(game.Device.Language == "de-DE" ? "Glückwunsch!" : "Congratulations!");
                game.Back();
                game.WaitUntil(() => shrine.IsMilestoneRewarded(index));
            }
            Assert.True(game.Find<PhaseQuestSetMilestoneView>(view => view.stageIndex == 0, within: window).ticked);
            // The premium button cuts the rest short. With both reached boxes opened and the rest
            // over, the shrine can be finished.
            game.Click(game.Find<PremiumButtonBig>(within: window));
            game.WaitUntil(() => shrine.canFinish);
            game.Click(game.Button("Close the round", within: window));
            game.WaitUntil(() => shrine.generationsLeft == generation - 1);
            Assert.Equal(0, tokens.amount);
            game.Back();
            game.Gone<PhaseQuestSetWindow>();
        }
        Assert.True(shrine.isFinished);
        // The client's word that the shrine is finished is held against the server's save, which
        // has a status of its own for it.
        Assert.Equal(
            "end_generations",
            game.Save.ObjectsNamed("harvest_shrine").Single().State<PhaseQuestSet>().Status
        );
        // A finished shrine still opens its window, with a closing text in place of a new round;
        // only the quick access drops it.
        var used = game.OpenOrders<PhaseQuestSetWindow>("harvest_shrine");
        game.Label("Both harvests are in. The shrine has given all it had.", used);
        game.Screenshot($"{shots}/phase-quest-set-finished");
        game.Back();

        game.Click(game.Button("Orders"));
        game.Click(game.Button("Errands"));
        // Some other item must be listed first, or the check below would pass on a tab that is
        // still empty.
        game.Find<QuestSetQuickAccessItem>();
        Assert.DoesNotContain(game.All<QuestSetQuickAccessItem>(), item => item.model == shrine);
    }

    // Every text of a quest, its title on top, stands inside the quest's card, clear of the rim.
    /// <summary>Tokens and coins are told apart by their icons: each amount stands beside its own, clear of the others.</summary>
    void AssertEachRewardShowsItsResource(PhaseQuestSetWindow window)
    {
        var rewards = game.All<PhaseQuestSetRewardItem>(window).ToList();
        // A loop over no rewards would pass without checking anything, so there must be at least
        // one.
        Assert.NotEmpty(rewards);
        foreach (var reward in rewards)
        {
            Assert.Equal(reward.costModel!.iconURL, reward.icon!.imageURL);
            // The address is set before the picture is there, so the sprite is waited for apart
            // from it.
            game.WaitUntil(() => reward.icon.sprite != null, what: $"the icon of {reward.costModel.resourceId}");
        }
        foreach (var card in game.All<PhaseQuestSetItem>(window))
            Assert.Empty(game.IllegibleTexts(card));
    }

    /// <summary>
    /// Compares heights only: a label's top and bottom must lie between those of its card. Labels
    /// that are inactive or hold no text are let through, as they show nothing.
    /// </summary>
    void AssertTextsInsideTheirCards(PhaseQuestSetWindow window)
    {
        var items = game.All<PhaseQuestSetItem>(window).ToList();
        Assert.NotEmpty(items);
        foreach (var item in items)
        {
            // A negative inflation draws the card's edges inward, so a text that merely touches
            // the rim already fails.
            var card = item.UiNode.WorldRect.Inflate(-8);
            foreach (var label in game.All<UiLabel>(item).Where(label => label.Node.IsActiveInScene))
            {
                var text = ((UiNode)label.Node).WorldRect;
                Assert.True(
                    label.PlainText.Length == 0 || text.YMax <= card.YMax && text.Y >= card.Y,
                    $"\"{label.PlainText}\" at {text} over the rim of its card at {card}"
                );
            }
        }
    }

    // The last quest's tokens lie on the map for a moment before they are counted. A rest skipped meanwhile must not
    // offer to close the round on the count from before them, while the server sees a box they reached unopened.
    [Fact]
    public void The_round_is_not_offered_to_close_while_the_last_tokens_lie_on_the_map()
    {
        game.Start();
        var shrine = (PhaseQuestSetObjectModel)game.Placed("harvest_shrine");
        var tokens = game.Resource("harvest_token");
        var window = game.OpenOrders<PhaseQuestSetWindow>("harvest_shrine");
        game.Click(game.Button("Start", within: window));
        game.WaitUntil(() => shrine.isQuestsReady);
        var quests = shrine.quests!.ToList();
        // The last quest is held back. The others bring 30 tokens and the last brings 15, which
        // carries the count past the box at 40.
        foreach (var quest in quests[..^1])
        {
            game.WaitUntil(() => quest.isCompleted);
            game.Click(game.Button("Collect", within: game.Find<PhaseQuestSetItem>(item => item.model == quest)));
            game.WaitUntil(() => quest.isArchived);
        }
        game.WaitForLoot();
        Assert.Equal(30, tokens.amount);
        // The first box is opened now, so that afterwards only the box reached by the last tokens
        // can stand in the way of closing.
        game.Click(game.Find<PhaseQuestSetMilestoneView>(view => view.stageIndex == 0, within: window));
        game.Label("Congratulations!");
        game.Back();
        game.WaitUntil(() => shrine.IsMilestoneRewarded(0));

        var last = quests[^1];
        game.WaitUntil(() => last.isCompleted);
        game.Click(game.Button("Collect", within: game.Find<PhaseQuestSetItem>(item => item.model == last)));
        game.WaitUntil(() => shrine.isOnCooldown);
        // The rest is skipped without waiting for the loot: such a wait would count the tokens and
        // end the very moment that is looked at.
        game.Click(game.Find<PremiumButtonBig>(within: window));
        game.WaitUntil(() => !shrine.isOnCooldown && !shrine.isProcessing);
        // Shows that the tokens are still lying there. Without this, the checks below could run
        // after the pickup and prove nothing about the time before it.
        Assert.Contains(game.Pickups, pickup => pickup.resource == tokens && !pickup.isCollected);
        Assert.Equal(30, tokens.amount);
        Assert.False(shrine.canFinish);
        Assert.False(game.Sees("Close the round", window));

        // Once they are counted, the box of 40 that they reached is to be opened first.
        game.WaitForLoot();
        Assert.Equal(45, tokens.amount);
        Assert.False(game.Sees("Close the round", window));
        game.Click(game.Find<PhaseQuestSetMilestoneView>(view => view.stageIndex == 1, within: window));
        game.Label("Congratulations!");
        game.Back();
        game.WaitUntil(() => shrine.IsMilestoneRewarded(1));
        game.Click(game.Button("Close the round", within: window));
        game.WaitUntil(() => shrine.generationsLeft == 1);
    }

    [Fact]
    public void The_star_well_has_no_clock_and_shows_its_ornament_in_place_of_a_timer()
    {
        game.Start();
        var well = (PhaseQuestSetObjectModel)game.Placed("star_well");
        var window = game.OpenOrders<PhaseQuestSetWindow>("star_well");
        game.Click(game.Button("Start", within: window));
        // The checks below read the round's quests and its active state, so they have to wait
        // until the quests are there.
        game.WaitUntil(() => well.isQuestsReady);
        Assert.True(well.isActiveStateUnlimited);
        Assert.False(well.GetTimer().running);
        Assert.True(game.Find<DecorationOrnamentView>(within: window).visible);
        Assert.False(game.Sees("The wishes close in", window));
        Assert.All(well.quests!, quest => Assert.False(quest.isExpired));
        game.Screenshot("quest-objects/phase-quest-set-untimed");
    }

    [Fact]
    public void A_refused_milestone_reward_leaves_its_box_ready_for_another_tap()
    {
        // The save is put straight into the shrine's rest, its end set 600 ahead so that it does
        // not run out during the journey. The 25 tokens reach the first box but not the third.
        game.Start(Village.Showcase, save =>
        {
            save.Gain("test", [new LocalServer.Cost(save.Library.Id("resources", "harvest_token"), 25)]);
            var shrine = save.ObjectsNamed("harvest_shrine").Single().State<PhaseQuestSet>();
            (shrine.Status, shrine.End) = ("finished", save.Now + 600);
        });
        var set = (PhaseQuestSetObjectModel)game.Placed("harvest_shrine");
        var window = game.OpenOrders<PhaseQuestSetWindow>("harvest_shrine");
        // A box not yet reached tells what it holds, and asks for nothing.
        game.Click(game.Find<PhaseQuestSetMilestoneView>(view => view.stageIndex == 2, within: window));
        game.Label("Tokens to win this basket");
        game.Screenshot("quest-objects/phase-quest-set-box-hint");
        game.Back();
        game.Gone<PhaseQuestSetWindow>();
        window = game.OpenOrders<PhaseQuestSetWindow>("harvest_shrine");
        // Checked before the refusal is set up, so that the refusal is surely met by the claim of
        // the first box and not by the tap on the third.
        Assert.DoesNotContain("phase-quest-set/get-reward", game.Commands);
        game.Controls.Refuse("phase-quest-set/get-reward");
        game.ExpectErrors("phase-quest-set/get-reward");
        game.Click(game.Find<PhaseQuestSetMilestoneView>(view => view.stageIndex == 0, within: window));
        // Both values checked below are the same before the tap as after a refusal, so there is no
        // change to wait for and a fixed second is given instead.
        game.Wait(seconds: 1);
        Assert.False(set.isProcessing);
        Assert.False(set.IsMilestoneRewarded(0));

        // The refusal was spent on the first claim, so the same box, tapped again, now pays out.
        game.Click(game.Find<PhaseQuestSetMilestoneView>(view => view.stageIndex == 0, within: window));
        game.Label(game.Device.Language == "de-DE" ? "Glückwunsch!" : "Congratulations!");
        game.Back();
        game.WaitUntil(() => set.IsMilestoneRewarded(0));
        Assert.True(game.Find<PhaseQuestSetMilestoneView>(view => view.stageIndex == 0, within: window).ticked);

        // Points past the last milestone fill the bar to its end and no further.
        game.Change(save =>
            save.Gain("test", [new LocalServer.Cost(save.Library.Id("resources", "harvest_token"), 500)])
        );
        // 25 and 500 make 525: claiming the box took no tokens away.
        game.WaitUntil(() => game.Resource("harvest_token").amount == 525);
        game.Wait(seconds: 1);
        var points = (UiNode)game.Named("Points", window);
        // A width in plain proportion to 525 tokens would run past the bar, so this holds only if
        // the fill is capped at the full width.
        Assert.Equal(PhaseQuestSetProgressView.BAR_WIDTH, points.Width, 1);
        game.Screenshot("quest-objects/phase-quest-set-full-bar");
    }
}
