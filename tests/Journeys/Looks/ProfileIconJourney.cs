using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Looks;

public class ProfileIconJourney : Journey
{
    [Fact]
    public void A_bought_portrait_is_saved_and_shown_in_the_hud()
    {
        game.Start(Village.Showcase);
        var portrait = game.Find<TopPanelPlayerItem>();
        var before = portrait.icon!.imageURL;
        game.Click(portrait);
        var window = game.Window<AvatarIconWindow>();
        game.Screenshot("looks/portraits");

        var gardener = game.Find<AvatarIconItem>(item => item.model?.id == game.Id("avatar_icons", "gardener"), window);
        game.Click(gardener);
        var gems = game.Save.Amount("gems");
        game.Click(game.Button("Buy 30", window));
        if (game.Sees("Confirm"))
            game.Click(game.Button("Confirm"));
        game.Button("Save", window);
        Assert.Equal(gems - 30, game.Save.Amount("gems"));
        game.Screenshot("looks/portrait-bought");

        game.Click(game.Button("Save", window));
        game.Gone<AvatarIconWindow>();
        game.WaitUntil(() => portrait.icon!.imageURL != before);
        Assert.Equal(game.Id("avatar_icons", "gardener"), game.Save.State<Profile>().AvatarIconId);
        Assert.Equal(game.User.player.GetAvatarIconUrl(), portrait.icon!.imageURL);
        game.Screenshot("looks/portrait-in-hud");
    }

    // A second press of the price while the first is on its way, and a confirmation that comes once the portrait is
    // the player's, buy nothing more: before, each sent its unlock, which the server refused as already owned.
    [Fact]
    public void A_portrait_is_bought_once_however_often_its_price_is_pressed()
    {
        game.Start(Village.Showcase);
        game.Click(game.Find<TopPanelPlayerItem>());
        var window = game.Window<AvatarIconWindow>();
        var gardener = game.Find<AvatarIconItem>(item => item.model?.id == game.Id("avatar_icons", "gardener"), window);
        game.Click(gardener);
        var gems = game.Save.Amount("gems");

        var release = game.Controls.Hold("avatar-icon/unlock");
        for (var press = 0; press < 2; press++)
        {
            game.Click(game.Button("Buy 30", window));
            if (game.Sees("Confirm"))
                game.Click(game.Button("Confirm"));
        }
        release();
        game.Button("Save", window);
        // A purchase or a confirmation that is answered after the portrait became the player's.
        game.Do(() => new UnlockAvatarIconAction(gardener.model!, game.User).ConfirmAction());
        game.Wait(seconds: 1);
        Assert.Equal(1, game.Commands.Count(name => name == "avatar-icon/unlock"));
        Assert.Equal(gems - 30, game.Save.Amount("gems"));
        Assert.False(game.Sees("Buy 30", window));
    }

    // A portrait that waits for a resource nobody makes offers nothing to press: before, the price of the portrait
    // looked at last stayed on its button.
    [Fact]
    public void A_portrait_that_asks_for_a_resource_offers_no_price_of_another()
    {
        game.Start(Village.Showcase);
        game.Click(game.Find<TopPanelPlayerItem>());
        var window = game.Window<AvatarIconWindow>();
        AvatarIconItem Portrait(string name) =>
            game.Find<AvatarIconItem>(item => item.model?.id == game.Id("avatar_icons", name), window);

        game.Click(Portrait("baker"));
        game.Button("Buy for 400", window);
        game.Click(Portrait("weaver"));
        game.Label("Yours for a golden acorn.", window);
        Assert.False(game.Sees("Buy for", window));
        Assert.True(game.Sees("Find me", window));
    }

    // The red number on the player's portrait counts new portraits, and goes once each has been looked at.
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
        // The sparkle of a new one, the tick and the price stay on their own tile, clear of its neighbours'.
        var tiles = game.All<AvatarIconItem>(window).Where(item => item is not AvatarIconPreview).ToList();
        foreach (var tile in tiles)
        foreach (var mark in tile.Node.GetAllInChildren<UiGraphic>().Where(mark => mark.Node.IsActiveInScene))
            Assert.DoesNotContain(tiles, other =>
                other != tile && ((UiNode)other.Node).WorldRect.Overlaps(mark.UiNode.WorldRect)
            );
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

    // The desktop's sign-in brings no picture of its own, so that the HUD keeps showing the default icon.
    [Fact]
    public void Signed_in_the_portraits_mark_the_picture_that_the_hud_shows()
    {
        game.Start(Village.Showcase);
        game.Do(() => game.User.loginHandler.HandleFacebookSignIn(null, checkLinkedState: false));
        game.Click(game.Button("OK", within: game.Window<ConfirmWindow>()));
        game.KeepTheVillageOnThisDevice();
        game.WaitUntil(() => game.User.loginHandler.isAuthorizedToFacebook, what: "the sign-in");
        var portrait = game.Find<TopPanelPlayerItem>();
        game.Click(portrait);
        var window = game.Window<AvatarIconWindow>();
        game.Screenshot("looks/portraits-signed-in");
        var items = game.All<AvatarIconItem>(window).Where(item => item is not AvatarIconPreview).ToList();
        var ticked = items.Where(item => item.tickVisible).ToList();
        Assert.Equal([portrait.icon!.imageURL], ticked.Select(item => item.model?.iconUrl));
        Assert.DoesNotContain(items, item => item.model is AvatarDefaultIconModel { selected: true });

        // The made-up account has no picture, and the first portrait says so rather than asking to sign in.
        game.Click(items.Single(item => item.model is AvatarDefaultIconModel));
        Assert.True(game.Sees("Your account has no picture to show here.", window));
        Assert.False(game.Sees("once you have signed in", window));
        // Shown large, it bears no tick of its own: the one tick stays on the portrait that the HUD shows.
        Assert.False(game.Find<AvatarIconPreview>(within: window).tickVisible);
        Assert.Equal(
            [portrait.icon!.imageURL],
            ticked.Where(item => item.tickVisible).Select(item => item.model?.iconUrl)
        );
        game.Screenshot("looks/portraits-no-picture");
    }

    [Fact]
    public void While_the_picture_is_on_its_way_the_first_portrait_does_not_say_that_there_is_none()
    {
        game.Start(Village.Showcase);
        var picture = new TaskCompletionSource<string>();
        Platform.SignIn = new SlowPictures(Platform.SignIn, picture.Task);
        game.Do(() => game.User.loginHandler.HandleFacebookSignIn(null, checkLinkedState: false));
        game.Click(game.Button("OK", within: game.Window<ConfirmWindow>()));
        game.KeepTheVillageOnThisDevice();
        game.WaitUntil(() => game.User.loginHandler.isAuthorizedToFacebook, what: "the sign-in");
        game.Click(game.Find<TopPanelPlayerItem>());
        var window = game.Window<AvatarIconWindow>();

        game.Click(game.Find<AvatarIconItem>(item => item.model is AvatarDefaultIconModel, window));
        game.Wait(seconds: 1);
        Assert.False(game.Sees("Your account has no picture to show here.", window));
        Assert.True(game.Sees("Your own picture", window));
        picture.SetException(new NotSupportedException("No profile"));
    }

    private sealed class SlowPictures(ISignIn inner, Task<string> picture) : ISignIn
    {
        public bool IsSimulated => inner.IsSimulated;
        public AccessToken? Token => inner.Token;

        public Task<AccessToken?> LogIn(IReadOnlyList<string> permissions) => inner.LogIn(permissions);

        public void LogOut() => inner.LogOut();

        public Task<string> Query(string query) => picture;
    }

    [Fact]
    public void The_name_under_the_portrait_opens_the_portraits_too()
    {
        game.Start(Village.Showcase);
        game.Click(game.Label(game.User.player.name, within: game.Find<TopPanelPlayerItem>()));
        game.Window<AvatarIconWindow>();
        Assert.False(game.Sees("This land is still locked."));
    }

    [Fact]
    public void Find_me_points_at_the_avatar_from_above_its_head()
    {
        game.Start(Village.Showcase);
        game.Click(game.Find<TopPanelPlayerItem>());
        game.Click(game.Button("Find me", game.Window<AvatarIconWindow>()));
        game.Gone<AvatarIconWindow>();
        var avatar = game.User.locationHandler.GetAvatar()!;
        var figure = game.Find<CharacterBaseView>(view => view.model == avatar);
        var arrow = game.Find<ArrowPointer>(arrow => arrow.Node.IsActiveInScene);
        game.WaitForCamera();
        game.Screenshot("looks/find-me");
        // Through a second of its bouncing, the arrow leaves the avatar's picture in sight.
        for (var frame = 0; frame < 60; frame += 4, game.Step(4))
        {
            var drawn = figure
                .Node.GetAllInChildren<Renderer>()
                .Select(part => part.Bounds)
                .Aggregate((all, part) => all.Union(part));
            var onScreen = Rect.FromMinMax(
                Vector2.Min(Camera.Main.WorldToScreen(drawn.Min), Camera.Main.WorldToScreen(drawn.Max)),
                Vector2.Max(Camera.Main.WorldToScreen(drawn.Min), Camera.Main.WorldToScreen(drawn.Max))
            );
            Assert.True(arrow.visible);
            Assert.False(
                arrow.UiNode.WorldRect.Overlaps(onScreen.Inflate(-4)),
                $"the arrow covers the avatar at frame {frame}"
            );
        }
    }
}
