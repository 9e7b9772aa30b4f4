namespace Furrowdale.Journeys.Social;

// The neighbour book, opened from the HUD as a player does: its tabs, and what its rows do.
public class NeighbourBookJourney : Journey
{
    NeighbourHandler neighbours => game.User.neighboursHandler;

    int Of(string name) => game.Server.Library.Seed($"neighbour_{name}").Server.Account;

    NeighbourWindow OpenBook()
    {
        game.WaitUntil(() => neighbours.isNeighboursReady);
        game.Click(game.Find<LeftPanelView>().neighbourButton);
        game.Click(game.Button(GameDriver.InLanguage("Neighbours"), within: game.Find<NeighbourPanelView>()));
        return game.Window<NeighbourWindow>();
    }

    Node Tab(string name) => game.Named(name, within: game.Window<NeighbourWindow>());

    /// <summary>The names that a list of the book shows, scrolled into view or not.</summary>
    List<string> Rows(string list) =>
        [.. game.Find<NeighbourList>(shown => shown.Node.Name == list).shown.Select(model => model.user!.name)];

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void The_book_opens_from_the_HUD_on_its_neighbours_and_followers_and_shows_each_tab(string device)
    {
        game.Device.Language = device;
        game.Start();
        var book = OpenBook();
        var blacklistTab = ((UiNode)Tab("blacklist")).WorldRect;
        // The helping friend first, then the friends and followings by level; the followers who wait beside them.
        game.WaitUntil(() => Rows("Neighbours").Count >= 4);
        Assert.Equal(["Willow", "Matthis", "Finn", "Dorian"], Rows("Neighbours")[..4]);
        Assert.Equal(["Ivo", "Kasimir"], Rows("Followers"));
        game.Screenshot($"social/book-neighbours-{device}");

        game.Click(Tab(NeighbourCategoryType.CATEGORY_SUGGESTED));
        game.WaitUntil(() => Rows("Suggestions").Count == 3);
        Assert.Equal(["Otto", "Nora", "Pia"], Rows("Suggestions"));
        game.Screenshot($"social/book-suggested-{device}");

        game.Click(Tab("blacklist"));
        game.WaitUntil(() => Rows("Blacklist").Count == 1);
        Assert.Equal(["Juniper"], Rows("Blacklist"));
        game.Screenshot($"social/book-blacklist-{device}");
        Assert.NotNull(book);

        // Opened again, the tab set apart from the row stands where it stood, within the book.
        game.Back();
        game.Gone<NeighbourWindow>();
        OpenBook();
        var again = ((UiNode)Tab("blacklist")).WorldRect;
        Assert.True(
            Math.Abs(again.X - blacklistTab.X) < 0.5f && Math.Abs(again.Y - blacklistTab.Y) < 0.5f,
            $"the blacklist's tab stands at {again} opened again, at {blacklistTab} the first time"
        );
    }

    UserListItem Row(string list, string name) =>
        game.Find<UserListItem>(
            row => ((NeighbourModel)row.baseModel!).user!.name == name,
            within: game.Find<NeighbourList>(shown => shown.Node.Name == list)
        );

    [Fact]
    public void Rows_take_back_a_following_turn_a_follower_away_and_follow_a_suggestion_found_or_searched_for()
    {
        game.Start();
        OpenBook();
        game.WaitUntil(() => Rows("Neighbours").Contains("Linnea"));
        var count = Rows("Neighbours").Count;
        // Linnea has not followed back: her cross takes the request back.
        game.Click(game.Named("Remove", within: Row("Neighbours", "Linnea")));
        game.WaitUntil(() => neighbours.GetFollowing(Of("linnea")) == null);
        game.WaitUntil(() => !Rows("Neighbours").Contains("Linnea"));
        // The list's title counts the neighbours as they stand, while the book is open.
        game.Label(
            $"Neighbours {count - 1}/12",
            within: game.Find<NeighbourList>(list => list.Node.Name == "Neighbours")
        );
        Assert.Contains("social/unfollow", game.Commands);
        // Kasimir's cross turns him away; Ivo's follow makes him a friend, and he moves over to the neighbours.
        game.Click(game.Named("Remove", within: Row("Followers", "Kasimir")));
        game.WaitUntil(() => !Rows("Followers").Contains("Kasimir"));
        Assert.Null(neighbours.GetFollower(Of("kasimir")));
        game.Click(game.Button("Follow", within: Row("Followers", "Ivo")));
        game.WaitUntil(() => neighbours.GetFollowing(Of("ivo"))?.isFriend == true);
        game.WaitUntil(() => Rows("Neighbours").Contains("Ivo") && Rows("Followers") is []);
        game.Label($"Neighbours {count}/12", within: game.Find<NeighbourList>(list => list.Node.Name == "Neighbours"));
        Assert.Empty(game.All<YellowActionButton>(game.Find<NeighboursCategoryItem>()));
        Assert.Equal(0, game.Panels.neighbourPanelModel.GetFollowersCount());

        // A suggestion followed leaves the suggestions.
        game.Click(Tab(NeighbourCategoryType.CATEGORY_SUGGESTED));
        game.Click(game.Button("Follow", within: Row("Suggestions", "Otto")));
        game.WaitUntil(() => neighbours.GetFollowing(Of("otto")) != null);
        game.WaitUntil(() => Rows("Suggestions") is ["Nora", "Pia"]);

        // Only digits go into the id; a stranger found is followed from the row, which then goes.
        var invite = game.Find<InviteFriendsCategory>();
        game.Click(game.Find<NeighbourSearchField>(within: invite));
        game.Type("7");
        game.Type("x");
        Assert.Equal("7", game.Find<NeighbourSearchField>(within: invite).text);
        game.Type($"{Of("pia")}"[1..]);
        Assert.Equal($"{Of("pia")}", game.Find<NeighbourSearchField>(within: invite).text);
        game.Click(game.Named("Find", within: invite));
        var found = game.Find<SearchingNeighbourListItem>(within: invite);
        Assert.True(game.Sees("Pia"));
        game.Screenshot("social/book-search-found-en-GB");
        game.Click(game.Button("Follow", within: found));
        game.WaitUntil(() => neighbours.GetFollowing(Of("pia")) != null);
        game.Gone<SearchingNeighbourListItem>();
        // A friend's id shows the friend, with nothing to follow; nobody's says so.
        game.Click(game.Find<NeighbourSearchField>(within: invite));
        game.PressKey(Key.End);
        foreach (var _ in $"{Of("pia")}")
            game.PressKey(Key.Backspace);
        game.Type($"{Of("hazel")}");
        game.Click(game.Named("Find", within: invite));
        game.Find<SearchingFriendListItem>(within: invite);
        Assert.True(game.Sees("Already your friend"));
        game.Click(game.Find<NeighbourSearchField>(within: invite));
        game.PressKey(Key.End);
        game.Type("99");
        game.Click(game.Named("Find", within: invite));
        game.Label("No player has this id.", within: invite);
        game.Screenshot("social/book-search-nobody-en-GB");

        // The invitation goes to the clipboard, with the game's link.
        game.Click(game.Named("Invite", within: invite));
        game.WaitUntil(() => game.Host.Clipboard is not null, what: "the invitation");
        Assert.Contains(LocalSetting.GetApplicationDownloadUlr(), game.Host.Clipboard);
    }

    [Fact]
    public void Another_player_s_follow_shows_among_the_followers_of_the_open_book_at_once()
    {
        game.Start();
        OpenBook();
        var b = game.SecondPlayer();
        Assert.True(b.Value<bool>("FollowById", $"{game.Save.Id}"));
        var followers = game.Find<NeighbourList>(shown => shown.Node.Name == "Followers");
        game.WaitUntil(() => followers.shown.Any(model => model.id == b.Account));
        // Once, though the lists are drawn again and told of the new follower both.
        Assert.Single(followers.shown, model => model.id == b.Account);
        // The tab's badge counts the followers who wait, the new one with them.
        var tab = game.Find<NeighbourBookFilterButton>(button =>
            button.Node.Name == NeighbourCategoryType.CATEGORY_NEIGHBOUR
        );
        game.WaitUntil(() => game.Texts(tab).Contains("3"));
        // A new player, with neither an avatar nor a picture chosen, shows the default avatar.
        var row = game.Find<UserListItem>(row => ((NeighbourModel)row.baseModel!).id == b.Account, within: followers);
        Assert.False(string.IsNullOrEmpty(row.icon!.imageURL));
        game.Screenshot("social/book-follower-pushed-en-GB");

        // The frame of a player without an avatar of their own goes with the player, not with the row: the rows are
        // drawn again for whoever comes into them, and the default avatar that the new player shows is Ivo's too.
        void EachFrameIsItsPlayers()
        {
            foreach (var follower in game.All<UserListItem>(followers))
            {
                var user = ((NeighbourModel)follower.baseModel!).user!;
                Assert.True(
                    ((ProfileImageLoader)follower.icon!).frame!.Active == user.isRequiredFrame,
                    $"{user.name}'s row shows {(user.isRequiredFrame ? "no" : "a")} frame"
                );
            }
        }
        EachFrameIsItsPlayers();
        // Followed back, the new player leaves the followers to the two who wait.
        game.Click(game.Button("Follow", within: row));
        game.WaitUntil(() => Rows("Followers") is ["Ivo", "Kasimir"]);
        EachFrameIsItsPlayers();
    }

    [Fact]
    public void A_follower_blocked_from_the_book_goes_to_its_blacklist_and_back_and_the_rest_are_turned_away_at_once()
    {
        game.Start();
        OpenBook();
        game.Click(game.Named("Blacklist", within: Row("Followers", "Ivo")));
        game.Click(game.Button("Confirm", within: game.Window<ConfirmWindow>()));
        game.WaitUntil(() => neighbours.GetFollower(Of("ivo"))!.blocked);
        game.WaitUntil(() => Rows("Followers") is ["Kasimir"]);
        game.Click(Tab("blacklist"));
        game.WaitUntil(() => Rows("Blacklist") is ["Juniper", "Ivo"] or ["Ivo", "Juniper"]);
        Assert.True(game.Sees("Blocked 2/3"));

        // Let back from the blacklist, Ivo waits among the followers again.
        game.Click(game.Named("Remove", within: Row("Blacklist", "Ivo")));
        game.WaitUntil(() => Rows("Blacklist") is ["Juniper"]);
        game.Click(Tab(NeighbourCategoryType.CATEGORY_NEIGHBOUR));
        game.WaitUntil(() => Rows("Followers") is ["Ivo", "Kasimir"]);

        // One question, and one command for both.
        game.Click(game.Button("Turn all away"));
        game.Click(game.Button("Turn away", within: game.Window<ConfirmWindow>()));
        game.WaitUntil(() => Rows("Followers") is []);
        Assert.Single(game.Commands, command => command == "social/follower-decline");
        Assert.Null(neighbours.GetFollower(Of("kasimir")));
    }

    [Fact]
    public void An_empty_place_of_the_strip_opens_the_book_on_the_followers_who_wait_or_else_on_the_suggestions()
    {
        game.Start();
        game.WaitUntil(() => neighbours.isNeighboursReady);
        void FromAnEmptyPlace()
        {
            game.Click(game.Find<LeftPanelView>().neighbourButton);
            game.Click(game.Button(GameDriver.InLanguage("Favourites")));
            game.Click(game.Find<NeighbourPanelSlotItem>());
        }
        FromAnEmptyPlace();
        game.Window<NeighbourWindow>();
        game.WaitUntil(() => Rows("Followers") is ["Ivo", "Kasimir"]);
        game.Click(game.Button("Turn all away"));
        game.Click(game.Button("Turn away", within: game.Window<ConfirmWindow>()));
        game.WaitUntil(() => Rows("Followers") is []);
        game.Back();
        game.Gone<NeighbourWindow>();

        FromAnEmptyPlace();
        game.Window<NeighbourWindow>();
        game.WaitUntil(() => Rows("Suggestions") is ["Otto", "Nora", "Pia"]);
        game.Back();
        game.Gone<NeighbourWindow>();

        // The book's own button asks for no tab: the one that its row shows last stands.
        OpenBook();
        game.WaitUntil(() => game.All<SuggestedNeighboursCategoryItem>().Count == 1, what: "the suggestions' tab");
    }

    [Fact]
    public void The_helping_friend_s_row_offers_no_remove_button_before_or_after_a_change_of_its_state()
    {
        game.Start();
        OpenBook();
        game.WaitUntil(() => Rows("Neighbours").Count >= 4);
        var row = Row("Neighbours", "Willow");
        var willow = (NeighbourModel)row.baseModel!;
        Assert.Empty(game.All<HideButton>(within: row));
        // A visit's start and end change the state of the relation, which redraws the row.
        game.Do(willow.OnVisitStart);
        game.Do(willow.OnVisitEnd);
        game.Step(2);
        Assert.Empty(game.All<HideButton>(within: row));
        Assert.Single(game.All<HideButton>(within: Row("Neighbours", "Matthis")));
    }
}
