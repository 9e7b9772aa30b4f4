namespace Furrowdale.Journeys.Groups;

/// <summary>A leader hands the lead on, leaves the club, and takes up the invitation of another from the club's news.</summary>
public class LeaveTheClubJourney : Journey
{
    [Fact]
    public void An_invitation_read_and_then_taken_up_is_counted_off_once()
    {
        game.Start();
        HandOnTheLeadAndLeave();
        var chat = game.User.groupHandler.chatHandler.serviceMessageCategoryModel;
        game.Click(game.Find<ChatAccessButton>());
        game.Find<ChatView>();
        game.OpenTab("Club news");
        game.Wait(seconds: 2);
        // The invitation is all that is new: the notices and requests of the club left count no more.
        Assert.Equal(1, chat.unreadMessageCount);
        game.JoinFromServiceTab("Sunny Meadow Club");
        game.Wait(seconds: 2);
        game.CloseWindows();
        // Taking it up counts it off once, as the new club's news are counted afresh.
        Assert.Equal(chat.unreadMessageCount, CalculatedAfresh());
        int? CalculatedAfresh()
        {
            Task<int>? counting = null;
            game.Do(() => counting = chat.CalculateNotificationCount());
            game.WaitUntil(() => counting!.IsCompleted);
            return counting!.Result;
        }
    }

    // The club's news may come only after the player has left it: what they count is the club's, and the tab that
    // now has no club keeps none of it.
    [Fact]
    public void A_count_whose_load_lands_after_the_player_left_the_club_is_not_kept()
    {
        game.StartServer();
        var release = game.Controls.Hold("group/get-notifications");
        game.Launch();
        game.WaitUntilLoaded();
        var news = game.User.groupHandler.chatHandler.serviceMessageCategoryModel;
        Assert.Equal(["group/get-notifications"], game.Controls.Held);
        game.SetRole("700101", "leader");
        game.WaitUntil(() => game.Members().GetValueOrDefault("700101") == "leader");
        game.LeaveAndWait();
        game.Wait(seconds: 1);
        var left = news.unreadMessageCount;
        release();
        game.WaitUntil(() => game.Controls.Held is [] && !PendingWork.Names.Any(), what: "the club's news");
        game.Wait(seconds: 2);
        Assert.Equal(left, news.unreadMessageCount);
        Assert.Equal(left, game.ChatBadge);
    }

    // The search tab's "My invitations" opens the chat in the window's place, so the invitation's look at its club
    // opens the window again on that club, rather than redrawing a search tab that stands no more.
    [Fact]
    public void An_invitation_looked_at_from_the_search_tab_shows_its_club()
    {
        game.Start();
        HandOnTheLeadAndLeave();
        game.OpenClubWindow();
        Assert.Equal("search_group", game.ClubTab);
        game.Click(game.Button("My invitations", within: game.Window<UserGroupWindow>()));
        var chat = game.Find<ChatView>();
        var invitation = game.Await("the invitation", () =>
            game.All<InviteMessageItem>(chat).FirstOrDefault(item => game.Texts(item).Contains("Sunny Meadow Club"))
        );
        game.Click(game.Named("Show", within: invitation));

        var window = game.Window<UserGroupWindow>();
        game.WaitUntil(() => game.Sees("Linnea", within: window), what: "the club's members");
        Assert.True(game.Find<GroupView>(within: window).visible);
        Assert.True(game.Sees("Sunny Meadow Club", within: window));
        game.Screenshot("groups/invitation-shown");
    }

    // Hazel, the co-leader of the showcase's club, takes the lead, and the player leaves the club.
    void HandOnTheLeadAndLeave()
    {
        game.SetRole("700101", "leader");
        game.WaitUntil(() => game.Members().GetValueOrDefault("700101") == "leader");
        game.LeaveAndWait();
        game.CloseWindows();
    }
}
