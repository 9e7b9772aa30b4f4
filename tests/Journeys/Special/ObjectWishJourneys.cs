using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Special;

public class ObjectWishJourneys : Journey
{
    [Fact]
    public void A_wish_is_fulfilled_once_however_often_it_is_clicked_and_the_well_reaches_a_new_level()
    {
        game.Start();
        var well = (ObjectWishModel)game.Placed("wishing_well");
        game.Wait(seconds: 6);
        Assert.True(well is { hasActiveWish: true, level: 1 });
        game.Supply(well.wishCost!);
        game.LookAt(119, 88);
        game.Screenshot("special/wishing-well");
        // It stands in the open, where a player sees it, rather than behind the orderboards.
        Assert.True(
            GameDriver.ShareInTheOpen(well) > 0.95,
            $"{GameDriver.ShareInTheOpen(well):P0} of the well in the open"
        );

        game.Click(game.Object("wishing_well"));
        var window = game.Window<ObjectWishWindow>();
        game.Label("0/40", window);
        game.Screenshot("special/wishing-well-window");
        // What brings the well on wraps into lines of about one length, not a word or two alone on the last.
        var told = game.Label("Fulfilled wishes", window);
        var lines = told.Layout;
        Assert.True(
            lines.Size.X * lines.LineCount <= 1.25f * told.PreferredWidth,
            $"{lines.LineCount} lines up to {lines.Size.X:F0} wide of {told.PreferredWidth:F0} in all"
        );
        var besideTheWish = WellPicture(well, window);
        Assert.Equal(
            game.Label("Wishes for", window).UiNode.WorldRect.YMax,
            game.Label("Gives you", window).UiNode.WorldRect.YMax,
            1f
        );
        // What the wish gives stands beside its count, not under it.
        var gift = game.All<CostLineItem>(window).Single(item => item.cost == well.mainReward);
        var (picture, count) = (
            gift.icon!.UiNode.WorldRect,
            game.All<UiLabel>(gift).Single(label => label.PlainText == $"{well.mainReward!.GetAbsoluteDelta()}")
        );
        var digits = count.TextBounds.Transform(count.UiNode.WorldMatrix);
        Assert.True(digits.X >= picture.XMax, $"the count from {digits.X:F0} over its picture up to {picture.XMax:F0}");
        var complete = game.Button("Complete", within: window);
        var answer = game.Controls.Hold("wish-complete");
        game.Click(complete);
        game.Click(complete);
        answer();
        game.Step();
        Assert.Single(game.Commands, name => name == "wish-complete");
        Assert.Equal(2, game.Save.ObjectsNamed("wishing_well").Single().State<WishingObject>().Level);

        game.Window<ObjectWishLevelUpWindow>();
        game.Label("Level 2");
        game.Screenshot("special/wishing-well-level-up");
        game.Back();
        game.Gone<ObjectWishLevelUpWindow>();
        game.Label("Congratulations!");
        game.Back();
        game.WaitForLoot();
        Assert.Equal(game.Save.Amount("coins"), game.Resource("coins").amount);
        Assert.True(well is { isOnCooldown: true, level: 2 });

        var gems = game.Save.Amount("gems");
        game.Label("40/120", window);
        game.Label("The well is resting", window);
        game.Wait(seconds: 1);
        game.Screenshot("special/wishing-well-resting");
        // The wish takes the room beside a small well; at rest the well stands big on its scenery.
        var resting = WellPicture(well, window);
        Assert.True(resting.Height > 1.4f * besideTheWish.Height, $"{resting} at rest, {besideTheWish} beside a wish");
        game.Click(game.Find<PremiumButtonBig>(within: window));
        Assert.True(game.Save.Amount("gems") < gems);
        game.WaitUntil(() => well.hasActiveWish);
        game.Button("Complete", within: window);
    }

    [Fact]
    public void A_refused_cancel_leaves_the_well_free_and_the_top_level_shows_no_numbers()
    {
        game.Start(Village.Showcase, save =>
        {
            var top = save.ObjectsNamed("wishing_well").Single().State<WishingObject>();
            (top.Level, top.Experience) = (4, 300);
        });
        var well = (ObjectWishModel)game.Placed("wishing_well");
        game.Wait(seconds: 6);
        game.Controls.Refuse("wish-cancel");
        game.ExpectErrors("wish-cancel");
        game.Click(game.Object("wishing_well"));
        var window = game.Window<ObjectWishWindow>();
        game.Label("Top level", window);
        game.Click(game.Button("Decline", within: window));
        game.Wait(seconds: 1);
        Assert.True(well is { isProcessing: false, hasActiveWish: true });
    }

    [Fact]
    public void A_well_whose_rest_ended_while_the_game_was_closed_wishes_again()
    {
        game.Start();
        game.Relaunch(minutesLater: 1);
        var well = (ObjectWishModel)game.Placed("wishing_well");
        game.WaitUntil(() => well.hasActiveWish);
        Assert.Contains("wish-generate", game.Commands);
    }

    // The rest ends while the player is in the woods, where the well cannot ask; back home it asks, once, and a second
    // trip there and back asks nothing more.
    [Fact]
    public void A_well_whose_rest_ended_on_another_location_wishes_once_back_home()
    {
        game.Start(Village.Showcase);
        var well = (ObjectWishModel)game.Placed("wishing_well");
        game.WaitUntil(() => well.hasActiveWish);
        game.Change(save =>
        {
            var state = save.ObjectsNamed("wishing_well").Single().State<WishingObject>();
            (state.IsActive, state.End) = (false, save.Now + 20);
        });
        GoThrough("woods_gate");
        var sent = game.Commands.Count;
        game.WaitUntil(() => game.Commands.Skip(sent).Contains("wish-trigger"), seconds: 40);
        game.Wait(seconds: 2);
        Assert.DoesNotContain("wish-generate", game.Commands.Skip(sent));
        Assert.False(well.hasActiveWish);

        GoThrough("home_gate");
        game.WaitUntil(() => well.hasActiveWish, what: "the well wishing again at home");
        GoThrough("woods_gate");
        GoThrough("home_gate");
        Assert.Single(game.Commands.Skip(sent), name => name == "wish-generate");
        Assert.True(game.Save.ObjectsNamed("wishing_well").Single().State<WishingObject>().IsActive);
    }

    void GoThrough(string gate)
    {
        game.Click(game.Object(gate));
        game.Click(game.Button("Go"));
        game.WaitUntilLoaded();
    }

    // Six hours in one step, whose long frames of two minutes each hold the end of a wish and of the rest after it:
    // the answers to other objects' triggers bring the well's record, ready to wish, while its own wish is being asked
    // for; it asks once, and the server refuses nothing.
    [Fact]
    public void Hours_passed_in_one_step_ask_for_each_wish_once()
    {
        game.Start();
        var well = (ObjectWishModel)game.Placed("wishing_well");
        game.WaitUntil(() => well.hasActiveWish);
        game.Wait(hours: 6);
        // A second ask would be refused, and its error line fail the journey.
        game.WaitUntil(() => well.hasActiveWish);
        Assert.True(game.Save.ObjectsNamed("wishing_well").Single().State<WishingObject>().IsActive);
    }

    // A wish whose end the server did not take is over all the same: its window neither declines nor fulfils it.
    [Fact]
    public void A_wish_that_ran_out_is_neither_declined_nor_fulfilled()
    {
        game.Start();
        var well = (ObjectWishModel)game.Placed("wishing_well");
        game.Wait(seconds: 6);
        game.Supply(well.wishCost!);
        game.Click(game.Object("wishing_well"));
        var window = game.Window<ObjectWishWindow>();
        game.Controls.Refuse("wish-trigger");
        game.ExpectErrors("wish-trigger");
        game.Wait(seconds: well.GetTimer().secondsLeft + 2);
        Assert.Contains("wish-trigger", game.Commands);

        game.Click(game.Button("Decline", within: window));
        game.Click(game.Button("Complete", within: window));
        Assert.DoesNotContain("wish-cancel", game.Commands);
        Assert.DoesNotContain("wish-complete", game.Commands);
    }

    // The one picture of the well that the window shows, wherever it stands.
    Rect WellPicture(ObjectWishModel well, ObjectWishWindow window) =>
        game.Find<ImageLoader>(picture => picture.imageURL == well.iconUrl, window).UiNode.WorldRect;
}
