using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Players;

// Two players and a club that one of them leaves and comes back to: what the client offers must be what the server
// would take.
public class BackInTheClubJourney : Journey
{
    const string Mine = "Clover Hill Growers";

    // The two-player run's second game, turned to German by its random input, looked for the club's request button
    // by its English label, and never asked. The wait for the next request is the player's: it goes on in the next
    // club, and a launch meanwhile counts down what is left of it.
    [Fact]
    public void A_player_who_left_a_club_with_a_request_running_waits_its_end_in_the_next_and_asks_in_their_own_language()
    {
        game.Start();
        var b = game.SecondPlayer();
        InGerman(b);
        game.InviteAccount(b.Account);
        b.Wait(seconds: 1);
        Assert.True(b.Value<bool>("AcceptTheInvitation", Mine));
        Assert.True(b.Value<bool>("AskTheClub"));
        // While it runs, the chat counts down to the next.
        Assert.False(b.Value<bool>("AskTheClub"));

        b.Value<bool>("LeaveAndWait");
        Assert.True(b.Value<bool>("FoundAClub", "Otter Pond", "open"));
        Assert.False(b.Value<bool>("AskTheClub"));
        b.Relaunch(minutesLater: 1);
        Assert.False(b.Value<bool>("AskTheClub"));
        b.Relaunch(minutesLater: 8 * 60);
        Assert.True(b.Value<bool>("AskTheClub"));
        var club = game.Save.Shared<GroupsStore>().Of(b.Account)!;
        Assert.Equal("Otter Pond", club.Name);
        Assert.Single(club.ResourceRequests, request => request.By.UserId == b.Account);
    }

    // The two-player run asked to join a closed club a second time, after the first request had been turned down,
    // and the game said it had asked already: the server held no request and would have taken one.
    [Fact]
    public void A_player_whose_request_to_join_was_turned_down_may_ask_again()
    {
        var b = OtterPondWithoutThePlayer();
        var club = game.Save.Shared<GroupsStore>().Of(b.Account)!;

        Assert.StartsWith("done", game.PressJoin("Otter Pond"));
        Assert.True(b.Value<bool>("AnswerTheRequest", $"{game.Save.Id}", "Reject"));
        Assert.DoesNotContain(game.Save.Shared<GroupsStore>().Find(club.Id)!.Requests, r => r.UserId == game.Save.Id);
        Assert.StartsWith("done", game.PressJoin("Otter Pond"));
        Assert.Contains(game.Save.Shared<GroupsStore>().Find(club.Id)!.Requests, r => r.UserId == game.Save.Id);
    }

    // The two-player run's player asked to join a closed club, was invited by it while the request waited, and was let
    // in by the request. The server spent the invitation with the join; the game kept it, and once the player had left,
    // their Join sent it back and was refused: "That group has not invited you."
    [Fact]
    public void A_player_let_in_by_request_while_invited_asks_again_after_leaving()
    {
        var b = OtterPondWithoutThePlayer();
        var club = game.Save.Shared<GroupsStore>().Of(b.Account)!.Id;
        Assert.StartsWith("done", game.PressJoin("Otter Pond"));
        Assert.True(b.Value<bool>("InviteToGroup", $"{game.Save.Id}"));
        Assert.True(b.Value<bool>("AnswerTheRequest", $"{game.Save.Id}", "Accept"));
        game.WaitUntil(() => game.GroupId == club, what: "the player let in");
        Assert.DoesNotContain(game.Save.Shared<GroupsStore>().Find(club)!.Invites, i => i.UserId == game.Save.Id);

        game.LeaveAndWait();
        Assert.Equal("done|Asked", game.PressJoin("Otter Pond"));
        Assert.Contains(game.Save.Shared<GroupsStore>().Find(club)!.Requests, r => r.UserId == game.Save.Id);
    }

    // The club's news, asked for as the player joined, came after they had left and been invited back: the old club's
    // notices filled the tab, and the invitation back was not among them.
    [Fact]
    public void The_news_of_a_club_left_meanwhile_do_not_cover_the_invitation_back()
    {
        var b = OtterPondWithoutThePlayer();
        Assert.True(b.Value<bool>("InviteToGroup", $"{game.Save.Id}"));
        var release = game.Controls.Hold("group/get-resource-requests");
        game.AcceptTheInvitation("Otter Pond");
        game.OpenTheChat();
        game.OpenTab("Club news");
        game.LeaveAndWait();
        Assert.True(b.Value<bool>("InviteToGroup", $"{game.Save.Id}"));
        game.Wait(seconds: 1);
        release();
        game.Wait(seconds: 1);

        // Without a club the news hold invitations only, this one among them.
        Assert.All(game.RowKinds(), kind => Assert.Equal("InviteMessageModel", kind));
        Assert.True(game.JoinFromServiceTab("Otter Pond"));
    }

    // The two-player run's second player, sent away while its chat showed another tab, opened the club's news to the
    // notices and the request that the club had pushed meanwhile, and its Give was refused: "You are in no group."
    [Fact]
    public void A_player_sent_away_finds_nothing_of_the_club_in_the_news()
    {
        game.Start();
        var b = game.SecondPlayer();
        game.InviteAccount(b.Account);
        b.Wait(seconds: 1);
        Assert.True(b.Value<bool>("AcceptTheInvitation", Mine));
        b.Value<bool>("OpenTheChat");
        b.Value<bool>("OpenTab", "Club news");
        b.Value<bool>("OpenTab", "Chat");
        b.Value<bool>("CloseChat");
        Assert.True(game.AskTheClub());
        b.Wait(seconds: 1);
        Assert.True(game.SendAway($"{b.Account}"));
        b.Wait(seconds: 1);

        b.Value<bool>("BackOut");
        b.Value<bool>("OpenTheChat");
        b.Value<bool>("OpenTab", "Club news");
        Assert.All(b.Value<List<string>>("RowKinds"), kind => Assert.Equal("InviteMessageModel", kind));
    }

    /// <summary>Turns the player's game to German in its settings, as the random input may.</summary>
    static void InGerman(SecondPlayer b)
    {
        b.Click(b.Named("Settings"));
        b.Click(b.Named("ui_settings_language", within: b.Window<SettingsWindow>()));
        b.Click(b.Button("Deutsch", within: b.Window<SettingsLanguageWindow>()));
        b.Wait(seconds: 5);
        Assert.Equal("de", b.Save.User.Language);
    }

    /// <summary>
    /// The second player founds Otter Pond, a closed club, and the first leaves Clover Hill Growers to a member who
    /// leads it on, so that the first is in no club.
    /// </summary>
    SecondPlayer OtterPondWithoutThePlayer()
    {
        game.Start();
        var b = game.SecondPlayer();
        Assert.True(b.Value<bool>("FoundAClub", "Otter Pond", LocalServer.Groups.Closed));
        game.SetRole("700101", "leader");
        game.WaitUntil(() => game.Members().GetValueOrDefault("700101") == "leader");
        game.LeaveAndWait();
        return b;
    }
}
