namespace Furrowdale.Journeys.Looks;

/// <summary>The red number on the player's portrait counts new portraits, and goes once each has been looked at.</summary>
public class ProfileIconBadgeJourney : Journey
{
    [Fact]
    public void Every_new_portrait_is_in_sight_and_looking_at_each_takes_the_badge_away()
    {
        game.Start(Village.New);
        var portrait = game.Find<TopPanelPlayerItem>();
        game.WaitUntil(() => game.Sees("2", portrait), what: "the badge of two new portraits");
        game.Click(portrait);
        var window = game.Window<AvatarIconWindow>();
        // The worn portrait is ticked, and the empty preview says so rather than ask for a choice already made.
        Assert.True(game.Sees("The ticked portrait is the one you show.", window));
        game.Screenshot("looks/portraits-new");

        var fresh = game.All<AvatarIconItem>(window)
            .Where(item => item is not AvatarIconPreview && item.model?.IsNew() == true)
            .ToList();
        Assert.Equal(2, fresh.Count);
        // Without a turn of the wheel, what the badge counts is in sight.
        var viewport = fresh[0].Node.GetInParents<ScrollView>()!.Viewport.WorldRect;
        Assert.All(fresh, item => Assert.True(viewport.Contains(((UiNode)item.Node).WorldRect.Center)));
        fresh.ForEach(item => game.Click(item));
        game.PressKey(Key.Escape);
        game.Gone<AvatarIconWindow>();
        game.WaitUntil(() => !game.Sees("2", portrait), what: "the badge to go");

        game.Relaunch();
        game.Wait(seconds: 1);
        Assert.Equal([game.User.player.name], game.Texts(game.Find<TopPanelPlayerItem>()));
    }
}
