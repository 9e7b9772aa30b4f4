/*
 * Plays the achievement, daily task and collection windows in a started game and checks that the
 * client recovers when the server's answer goes wrong. The tests for a bad answer arm
 * game.Controls by command name before the request goes out, watch isProcessing fall back to
 * false, then press the same button again and expect it to work. The others repeat a call or
 * redraw a view and count what came of it. Results are read on both sides: from the client's
 * models, and from the server's save and the list of commands sent.
 */
using System.Text;
using System.Text.Json.Nodes;
using Furrowdale.LocalServer;
using QuestState = Furrowdale.LocalServer.QuestState;

namespace Furrowdale.Journeys.Containers;

/// <summary>What a refusal, an answer short of its record, or a second call leaves of achievements, daily tasks and collections.</summary>
public class ContainerMendsJourneys : Journey
{
    /// <summary>
    /// Both cases must end with the level free. The refused one goes on to claim again; the other
    /// stops once the log shows how the short answer was taken.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_claim_or_an_answer_without_the_level_frees_the_level(bool refused)
    {
        game.Start();
        if (refused)
        {
            // Armed before the claim is pressed. The second claim further down goes through with
            // nothing lifted in between, so the refusal covers the first request alone.
            game.Controls.Refuse("quest-get-rewards");
            game.ExpectErrors("quest-get-rewards");
        }
        else
            game.Controls.Spoil("quest-get-rewards", answer =>
            {
                // The answer stays well-formed JSON and keeps the rest of its data; it loses just
                // the quests, where the client would look for the claimed level.
                var message = JsonNode.Parse(answer)!;
                message["data"]!.AsObject().Remove("quests");
                return Encoding.UTF8.GetBytes(message.ToJsonString());
            });
        game.Click(game.Named("Unroll right"));
        game.Click(game.Named("achievements"));
        var window = game.Window<AchievementWindow>();
        // The model is held for the whole test and the row is found by reference to it, so both
        // claims and all checks concern the same level.
        var level = game
            .User.questsHandler.achievements.Single(a => a.id == game.Id("achievements", "village_elder"))
            .questModels[0];
        game.Click(game.Named("Claim", within: game.Find<AchievementQuestItem>(item => item.model == level, window)));
        game.Wait(seconds: 1);
        Assert.False(level.isProcessing);
        if (!refused)
        {
            Assert.Contains(game.Log, line => line.Contains("achievement quest") && line.Contains("taken as refused"));
            return;
        }
        // Completed but not archived is the state in which the level can still be claimed, so the
        // refusal must have left it there.
        Assert.True(level.isCompleted);
        game.Click(game.Named("Claim", within: game.Find<AchievementQuestItem>(item => item.model == level, window)));
        // The client's model is waited for first; the server's record is then compared with it.
        game.WaitUntil(() => level.isArchived);
        Assert.Equal(QuestState.Archived, game.Save.Quests[level.instanceId].State);
    }

    [Fact]
    public void The_round_button_still_brings_a_waiting_reward_into_view_once_the_other_tab_was_shown()
    {
        game.Start(Village.Showcase, save => save.StartQuest("keeper_of_the_lamp_1"));
        game.Click(game.Named("Unroll right"));
        game.Click(game.Named("achievements"));
        var window = game.Window<AchievementWindow>();
        var ribbons = Translator.Translate("ui_category_achievement");
        game.Click(game.Button(Translator.Translate("ui_category_event_achievement"), within: window));
        game.Find<EventAchievementDetailedItem>(within: window);
        game.Click(game.Button(ribbons, within: window));
        // The handler's models outlive the change of tabs, so the rows can be found by reference
        // after the ribbons are shown again.
        var achievements = game.User.questsHandler.achievements;
        var elder = achievements.Single(achievement => achievement.id == game.Id("achievements", "village_elder"));
        var wheat = achievements.Single(achievement => achievement.id == game.Id("achievements", "wheat_ribbon"));
        game.Click(game.Find<AchievementListItem>(item => item.model == wheat, window));
        // The ribbon picked and dragged is not the elder, so it is the press on Jump that has to
        // make the elder's row active.
        game.Drag(game.Find<AchievementListItem>(item => item.model == wheat, window), 0, 200);
        game.Click(game.Named("Jump", within: window));
        game.WaitUntil(() => game.Find<AchievementListItem>(item => item.model == elder, window).active);

        // The tab hands its one view to whoever asks, as a list would.
        IRenderableItem tab = game.User.questsHandler.GetAchievementsWindowModel().categories[0];
        var shown = game.Find<AchievementsCategoryItem>(within: window);
        Assert.Equal(shown.GetType(), tab.GetViewType(""));
        // Handed a view of the right type, the tab must give back that very instance and not build
        // a second one.
        Assert.Same(shown, tab.ReRender("", shown));
    }

    [Fact]
    public void A_refused_reward_of_the_day_leaves_its_button_to_press_again()
    {
        // The server is started apart from the game because a day without open chores asks for its
        // reward as its window opens by itself: the refusal has to be in place before the launch.
        game.StartServer(Village.Showcase, save => DailyTaskJourneys.Day(save, 2));
        game.Controls.Refuse("daily-task/take-reward");
        game.ExpectErrors("daily-task/take-reward");
        game.Launch();
        var window = game.Window<DailyTaskWindow>();
        var task = game.User.Handler<DailyTaskHandler>()!.dailyTaskModel!;
        game.Wait(seconds: 1);
        Assert.False(task.isProcessing);
        game.Click(game.Named("Take reward", within: window));
        game.WaitUntil(() => task.isCompleted);
        // The list counts requests, refused ones included: one sent by the opening window and one
        // by the press.
        Assert.Equal(2, game.Commands.Count(name => name == "daily-task/take-reward"));
    }

    [Fact]
    public void A_reward_without_loot_shows_no_window_and_goes_on_to_the_extra_reward()
    {
        game.Start(Village.Showcase, save => DailyTaskJourneys.Day(save, 3, "dt_sow"));
        var task = game.User.Handler<DailyTaskHandler>()!.dailyTaskModel!;
        var gems = game.Id("resources", "gems");
        // The handler is called directly with an empty first list and 3 gems in the second, so the
        // congratulations found next can come from the extra reward alone.
        game.Do(() => task.OnGetReward([], [new Furrowdale.Data.Cost(gems, 3)]));
        game.Label(Translator.Translate("ui_congratulations"));
        game.Screenshot("containers/daily-task-extra-without-day-reward");
    }

    [Fact]
    public void A_chore_whose_row_was_drawn_again_while_its_skip_was_hidden_is_skipped_once()
    {
        game.Start(Village.Showcase, save => DailyTaskJourneys.Day(save, 2, "dt_sow", "dt_bake"));
        game.Click(game.Named("Daily task"));
        game.Window<DailyTaskWindow>();
        var task = game.User.Handler<DailyTaskHandler>()!.dailyTaskModel!;
        // Three redraws before one press: if each left a further listener on the button, the press
        // would send several skips and take more than 8 gems.
        for (var redraw = 0; redraw < 3; redraw++)
            game.Do(task.refreshSignal.Invoke);
        var gems = game.Save.Amount("gems");
        game.Click(
            game.Find<PremiumButtonSmall>(
                within: game.Find<DailyTaskItem>(item => item.model.instanceId == game.Id("quests", "dt_sow"))
            )
        );
        // A fixed wait, since a second skip that should not come gives nothing to wait for.
        game.Wait(seconds: 2);
        Assert.Single(game.Commands, name => name == "quest-skip-condition");
        Assert.Equal(gems - 8, game.Save.Amount("gems"));
    }

    [Fact]
    public void A_refused_exchange_gives_the_ingredients_and_the_buttons_back()
    {
        game.Start();
        game.Controls.Refuse("collection-exchange");
        game.ExpectErrors("collection-exchange");
        game.Click(game.Named("Unroll right"));
        game.Click(game.Named("collections"));
        var basket = game.Find<CollectionItem>(item =>
            item.model.instanceId == game.Id("collections", "harvest_basket")
        );
        game.Click(game.Named("Exchange", within: basket));
        game.Wait(seconds: 1);
        Assert.False(basket.model.isProcessing);
        // The collection and each of its ingredients carry their own isProcessing, and one left
        // set would keep its part of the row locked.
        Assert.All(basket.model.ingredients, cost => Assert.False(cost.isProcessing));
        // Counted after the refusal, so that the one crate more is owed to the second exchange.
        var crates = game.Save.Amount("supply_crate");
        game.Click(game.Named("Exchange", within: basket));
        game.WaitUntil(() => game.Save.Amount("supply_crate") == crates + 1);
    }

    [Fact]
    public void A_collection_asked_for_attention_twice_repeats_one_animation_which_ends_with_its_item()
    {
        game.Start();
        game.Click(game.Named("Unroll right"));
        game.Click(game.Named("collections"));
        var item = game.Find<CollectionItem>(item => item.model.instanceId == game.Id("collections", "harvest_basket"));
        // The ingredients glow first, the reward after them.
        var (ingredients, reward) = (game.All<CollectionCostItem>(item), game.Find<CollectionResultItem>(within: item));
        game.Do(item.AttractAttention);
        // The two waits look at the animation 0.2 and 0.6 seconds in: first the ingredients glow
        // without the reward, then the reward does.
        game.Wait(seconds: 0.2);
        Assert.All(ingredients, ingredient => Assert.True(ingredient.shiny!.Glows));
        Assert.False(reward.shiny!.Glows);
        game.Wait(seconds: 0.4);
        Assert.True(reward.shiny.Glows);
        game.Do(item.AttractAttention);
        game.Wait(seconds: 9);
        var repeats = 0;
        // KillAll returns how many tweens it stopped on the item. One means the second call
        // replaced the first animation; two would mean they run side by side.
        game.Do(() => repeats = Tween.KillAll(item));
        Assert.Equal(1, repeats);
        // The count above stopped the animation, so a new one is started to give the closing
        // window something to end.
        game.Do(item.AttractAttention);
        game.Back();
        game.Gone<CollectionWindow>();
        Assert.False(Tween.IsTweening(item));
    }
}
