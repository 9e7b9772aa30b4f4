using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Social;

// The neighbour strip: its friends past the six places, its tabs and the favourite marks.
public class NeighbourPanelJourney : Journey
{
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void The_strip_shows_the_friends_past_six_places_switches_tabs_and_marks_a_favourite(string device)
    {
        game.Device.Language = device;
        game.Start();
        var neighbours = game.User.neighboursHandler;
        game.WaitUntil(() => neighbours.isNeighboursReady);
        // The HUD's neighbours button, with the count of followers who wait, and the news unrolled as they are unread.
        game.WaitUntil(() => game.Find<LeftPanelView>().neighbourButton.visible);
        game.Screenshot($"social/hud-buttons-{device}");
        game.Click(game.Find<LeftPanelView>().neighbourButton);
        game.WaitUntil(() => game.All<NeighbourPanelItem>().Count >= NeighbourPanelLoader.COLS_COUNT);
        Assert.True(game.Sees("Willow") && game.Sees("Hazel"));
        game.Screenshot($"social/neighbour-panel-friends-{device}");
        AssertNothingCutByTheStrip();
        // A friend's item keeps the friend's relation, the helping friend's too; any other's is a plain item.
        foreach (var item in game.All<NeighbourPanelItem>().Where(item => item.baseModel is NeighbourModel))
        {
            var shown = (NeighbourModel)item.baseModel!;
            Assert.Equal(shown.isFriend, item is FriendPanelItem);
            if (item is FriendPanelItem friend)
                Assert.Same(shown.behavior, friend.behavior);
        }

        var bram = game.Find<NeighbourPanelItem>(item => ((NeighbourModel)item.baseModel!).user!.name == "Bram");
        game.Click(game.Find<ActionButton>(within: bram));
        game.WaitUntil(() => neighbours.GetFollowing(((NeighbourModel)bram.baseModel!).id)!.favourite);

        game.Click(game.Button(GameDriver.InLanguage("Favourites")));
        game.WaitUntil(() =>
            game.Panels.neighbourPanelModel.activeCategory?.name == NeighbourCategoryType.CATEGORY_FAVORITE
        );
        Assert.True(game.Sees("Hazel") && game.Sees("Bram"));
        Assert.False(game.Sees("Willow"));
        game.Screenshot($"social/neighbour-panel-favourites-{device}");

        // The search "1" keeps the neighbours whose name or level holds it, on either tab, and empty places after.
        List<string> Shown() =>
            [
                .. game.All<NeighbourPanelItem>()
                    .Where(item => item.IsActive)
                    .Select(item => ((NeighbourModel)item.baseModel!).user!.name)
                    .Order(),
            ];
        game.Click(game.Find<NeighbourSearchField>(within: game.Find<NeighbourPanelView>()));
        game.Type("1");
        game.WaitUntil(() => Shown() is ["Bram", "Hazel"]);
        game.Click(game.Button(GameDriver.InLanguage("Friends")));
        game.WaitUntil(() => Shown() is ["Bram", "Greta", "Hazel"]);
        Assert.Equal(3, game.All<NeighbourPanelSlotItem>().Count(slot => slot.IsActive));
        game.Screenshot($"social/neighbour-panel-search-{device}");
    }

    /// <summary>
    /// The parts of the strip's places that its window cuts in two at rest, such as the level plate of the first friend
    /// at its left edge, or a sliver of the seventh friend's plate at its right: each part shows whole or not at all.
    /// </summary>
    void AssertNothingCutByTheStrip()
    {
        var places = game.All<BaseRenderableItem>(within: game.Find<NeighbourPanelLoader>())
            .Where(place => place.IsActive)
            .ToList();
        var window = places
            .Select(place => place.Node.GetInParents<UiClip>())
            .OfType<UiClip>()
            .First()
            .UiNode.WorldRect;
        List<string> cut =
        [
            .. places
                .SelectMany(place => GameDriver.Visible(place.Node).SelectMany(node => node.GetAll<UiGraphic>()))
                .Where(graphic => graphic is { Enabled: true, Alpha: > 0 } and not UiHitArea)
                .Select(graphic => (graphic.Node, rect: graphic.UiNode.WorldRect))
                .Where(part => part.rect.XMax > window.X + 0.5f && part.rect.X < window.XMax - 0.5f)
                .Where(part => part.rect.X < window.X - 0.5f || part.rect.XMax > window.XMax + 0.5f)
                .Select(part =>
                    $"{part.Node.Parent?.Name}/{part.Node.Name} from {part.rect.X:F1} to {part.rect.XMax:F1} "
                    + $"cut by the strip from {window.X:F1} to {window.XMax:F1}"
                ),
        ];
        Assert.True(cut.Count == 0, string.Join("; ", cut));
    }

    // The home's name stands for the player's own village: a friend's home read "Furrowdale" in the showcase, and the
    // friend of a new village "My village".
    [Fact]
    public void A_friends_home_goes_by_the_name_of_their_village_or_else_by_their_own()
    {
        game.Start();
        var hazel = PlacesOf("Hazel");
        Assert.True(game.Sees("Hazelbrook"));
        Assert.False(game.Sees("Furrowdale"));
        game.Screenshot("social/friends-places");

        game.Controls.Change(hazel.id, save => save.User.VillageName = null);
        game.Relaunch();
        PlacesOf("Hazel");
        Assert.True(game.Sees("Hazel's village"));
        Assert.False(game.Sees("My village"));
    }

    /// <summary>Opens the strip and a friend's list of places, and gives the friend.</summary>
    NeighbourModel PlacesOf(string name)
    {
        game.WaitUntil(() => game.User.neighboursHandler.isNeighboursReady);
        game.Click(game.Find<LeftPanelView>().neighbourButton);
        var item = game.Find<NeighbourPanelItem>(item =>
            item.baseModel is NeighbourModel { user.name: var shown } && shown == name
        );
        game.Click(item);
        game.Button("Send a gift");
        return (NeighbourModel)item.baseModel!;
    }

    [Fact]
    public void A_friend_to_visit_out_of_sight_is_scrolled_to_and_pointed_at()
    {
        game.Start();
        var neighbours = game.User.neighboursHandler;
        game.WaitUntil(() => neighbours.isNeighboursReady);
        var elsie = neighbours.neighbours.Single(model => model.user!.name == "Elsie");
        game.Do(() => neighbours.ShowNeighbourPanel(elsie));
        var arrow = game.Find<ArrowPointer>();
        game.WaitUntil(() => arrow.Node.Parent?.Get<NeighbourPanelItem>()?.baseModel == elsie);
        game.Wait(seconds: 1);
        // The arrow stands over Elsie, within the strip, which was scrolled to her.
        var strip = game.Find<NeighbourPanelLoader>().UiNode.WorldRect;
        var item = ((UiNode)arrow.Node.Parent!).WorldRect;
        Assert.True(item.X >= strip.X - 1 && item.XMax <= strip.XMax + 1, $"Elsie at {item}, the strip at {strip}.");
        game.Screenshot("social/neighbour-panel-visit-target-en-GB", midAnimation: true);
    }

    [Fact]
    public void A_friend_whose_visit_energy_is_spent_is_dimmed_until_it_renews_and_framed_while_visited()
    {
        game.Start();
        var neighbours = game.User.neighboursHandler;
        game.WaitUntil(() => neighbours.isNeighboursReady);
        game.Click(game.Find<LeftPanelView>().neighbourButton);
        game.Click(game.Find<NeighbourSearchField>(within: game.Find<NeighbourPanelView>()));
        game.Type("bram");
        var item = game.Find<NeighbourPanelItem>(item =>
            item.IsActive && ((NeighbourModel)item.baseModel!).user!.name == "Bram"
        );
        var bram = (NeighbourModel)item.baseModel!;
        Assert.Equal(0.5f, item.alpha);
        game.Do(bram.RefillVisitEnergy);
        game.WaitUntil(() => item.alpha == 1, what: "Bram drawn as he can be visited again");

        var frame = game.Find<SelectedItemView>(within: item);
        Assert.False(frame.innerGlow.Enabled);
        game.Do(bram.OnVisitStart);
        game.WaitUntil(() => frame.innerGlow.Enabled, what: "Bram framed while visited");
        game.Do(bram.OnVisitEnd);
        game.WaitUntil(() => !frame.innerGlow.Enabled, what: "the frame gone after the visit");
    }

    // A list that brings a newer record of a friend, as the ratings' profiles or a contest's list, renames the friend on
    // the strip that stands open, without waiting for its next drawing.
    [Theory]
    [InlineData("profiles")]
    [InlineData("contest")]
    public void A_friend_renamed_in_a_list_is_renamed_on_the_open_strip(string list)
    {
        game.Start();
        var neighbours = game.User.neighboursHandler;
        game.WaitUntil(() => neighbours.isNeighboursReady);
        game.Click(game.Find<LeftPanelView>().neighbourButton);
        var item = game.Find<NeighbourPanelItem>(item => ((NeighbourModel)item.baseModel!).user!.name == "Bram");
        var bram = ((NeighbourModel)item.baseModel!).user!;
        var record = new RawUserData { id = bram.id, name = "Bramble" };
        game.Do(() =>
        {
            if (list == "profiles")
                game.User.userCache.CreateUser(record, requireUpdate: true);
            else
                bram.UpdateProfile(record);
        });
        Assert.Contains("Bramble", game.Texts(item));
    }

    // A club member's mark sits on the portrait's ring, clear of the name under it, in either language.
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void A_club_members_mark_keeps_off_their_name(string device)
    {
        game.Device.Language = device;
        game.Start(Village.Showcase);
        var neighbours = game.User.neighboursHandler;
        game.WaitUntil(() => neighbours.isNeighboursReady);
        // The first friend out of sight is as far on as the last in sight, at a level of two figures.
        game.Do(() =>
        {
            var friends = game.Panels.neighbourPanelModel.GetNeighbours();
            var last = friends[NeighbourPanelLoader.COLS_COUNT - 1].user!.level;
            Assert.InRange(last, 10, 99);
            friends[NeighbourPanelLoader.COLS_COUNT].user!.level = last;
        });
        game.Click(game.Find<LeftPanelView>().neighbourButton);
        var members = game.All<NeighbourPanelItem>()
            .Where(item => item.IsActive && item.baseModel is NeighbourModel { isMyGroupMember: true })
            .ToList();
        Assert.NotEmpty(members);
        foreach (var item in members)
        {
            var name = ((NeighbourModel)item.baseModel!).user!.name!;
            var emblem = game.Find<UserGroupEmblemView>(within: item);
            game.WaitUntil(() => emblem.UiNode.IsActiveInScene, what: $"{name}'s mark");
            var mark = ((UiNode)emblem.Node.Parent!).WorldRect;
            var label = item.Node.GetAllInChildren<UiLabel>().First(label => label.Text == name);
            var text = label.TextBounds.Transform(label.UiNode.WorldMatrix);
            Assert.False(mark.Overlaps(text), $"{name}: the mark at {mark} lies over the name at {text}");
        }
        game.Screenshot($"social/neighbour-panel-club-marks-{device}");
        AssertNothingCutByTheStrip();
    }
}
