/*
 * Drives quests through the running client, from first opening to reward or expiry, and compares
 * what the client shows with what the local server has saved. A test starts a village, acts by
 * clicks, drags, signals or passing time, then reads icons and models on one side and the save and
 * the sent commands on the other. Amounts and counts are noted before the step that changes them,
 * so the checks don't depend on what the village starts with.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Quests;

// A quest's course: opened, fulfilled and claimed, its dialog, a hidden one that reports itself, one that runs out.
public partial class QuestTests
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
        // The drag turns the window to harvest_supper's page, and being shown there clears its new
        // mark, so the mark is checked both before and after.
        game.Drag(game.Label("The mayor expects"), 800, 0);
        game.Wait(seconds: 1);
        Assert.False(game.Save.QuestNamed("harvest_supper").IsNew);
        game.Screenshot("quests/window");

        var (flour, coins) = (game.Save.Amount("flour"), game.Save.Amount("coins"));
        game.Click(game.Button("Give", within: game.ConditionRow("harvest_supper", 1)));
        Assert.Equal(flour - 10, game.Resource("flour").amount);
        game.Screenshot("quests/one-condition-done");
        // The remaining goal is met from outside the window, by three honey gained in the save,
        // and the window then has to close without a click.
        game.Change(save => save.Gain("gift", new Furrowdale.LocalServer.Cost(game.Id("resources", "honey"), 3)));
        game.Gone<QuestWindow>();
        Assert.Equal(QuestPanelState.Complete, game.QuestIcon("harvest_supper").viewState);
        game.Wait(seconds: 1);
        game.Label("Quest complete!");
        game.Screenshot("quests/complete");

        // The first claim is refused, so the second click has to claim again. The coins must then
        // stand exactly 150 higher: a reward lost to the refusal or paid twice fails the wait.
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
        // The clip's padding is taken off the viewport and the result carried into world space,
        // where the tick's rectangle is measured too.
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
        // In the interface's units, whatever the screen draws one of them at.
        var unit = rest.Height / tick.Height;
        // A tick that never moved would pass the loop above. If it is drawn 60 pixels high for a
        // height of 40, a unit is 1.5 pixels and the hop must exceed 15.
        Assert.True(hop > 10 * unit, $"the tick hopped only {hop} pixels, {unit} to a unit");
    }

    [Fact]
    public void A_hidden_quest_reports_and_pays_by_itself_and_the_client_reports_a_window()
    {
        game.Start(Village.Showcase, save =>
        {
            save.StartQuest("room_with_a_view");
            save.StartQuest("guided_tour");
        });
        // Nothing is clicked here: the quest has to reach the archive by itself, with its pay
        // already in the client's coins.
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
        // The second opening is to meet a dialog already seen, so the view must be in the save
        // before the window closes.
        game.WaitUntil(() => game.Save.QuestNamed("market_day").ViewedDialogs.Contains("view"));
        game.Back();

        var page = game.OpenQuest("market_day");
        Assert.False(game.Sees("A pedlar's cart!"));
        game.Click(game.Named("Replay", page));
        game.Label("A pedlar's cart!");
        // The dialog has played twice by now, but the replay must not report a second view.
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
        // Counted while winter_stores is still in the panel, hence less one; the last check then
        // shows that it alone has left.
        var others = game.User.questsHandler.questPanelModel.quests.Count - 1;
        game.OpenQuest("winter_stores");
        game.Screenshot("quests/timed");
        // Two minutes remain at launch, so four carry the clock past the end with the window still
        // open.
        game.Wait(minutes: 4);
        game.Gone<QuestWindow>();
        Assert.Contains("trigger-quest", game.Commands);
        Assert.Null(game.Quest("winter_stores"));
        Assert.Equal(others, game.User.questsHandler.questPanelModel.quests.Count);
    }
}
