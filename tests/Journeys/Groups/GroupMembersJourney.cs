using Furrowdale.LocalServer;
using Furrowdale.Social.Groups;

namespace Furrowdale.Journeys.Groups;

/// <summary>Two players at the club windows: one leads a club, the other comes to it, works in it, leaves, and founds its own.</summary>
public class GroupMembersJourney : Journey
{
    const string Mine = "Clover Hill Growers";

    Group Club(string name) => game.Save.Shared<GroupsStore>().All.Single(group => group.Name == name);

    [Fact]
    public void A_player_is_refused_asks_is_let_in_sends_a_rookie_away_sees_the_club_hidden_and_founds_its_own()
    {
        game.Start();
        var b = game.SecondPlayer();
        b.Click(b.Object("group_hall"));
        var clubs = b.Window<UserGroupWindow>();

        // Full, or too high for its level: the club's button says no, and why.
        void Search(string text)
        {
            if (b.Sees("Name of a club", within: clubs) is false)
                b.Click(b.Find<CancelSearchButton>(within: clubs));
            b.Click(b.Find<SearchGroupField>(within: clubs));
            b.Type(text);
            b.Click(b.Button("Search", within: clubs));
        }
        Search("Big Harvest");
        b.Click(b.Button("Join", within: b.Find("ClubRow", null, "Big Harvest League")));
        Assert.True(b.Sees("This club is full."));
        Search("Golden");
        b.Click(b.Button("Join", within: b.Find("ClubRow", null, "Golden Acre Circle")));
        Assert.True(b.Sees("Your village is too young for this club yet."));
        b.Screenshot("groups/refused-full-and-level");
        // In a club already, the leader cannot join another.
        game.Click(game.Entity(game.Placed("group_hall")));
        game.Click(game.Button("Find a club", within: game.Window<UserGroupWindow>()));
        game.Click(game.Button("Join", within: game.ClubRow("Sunny Meadow Club")));
        Assert.True(game.Sees("You are in a club already. Leave it first."));

        // It asks the leader's closed club; the leader lets it in, and its window turns to the club.
        Search("Clover");
        b.Click(b.Button("Ask to join", within: b.Find("ClubRow", null, Mine)));
        b.Label("Asked", within: b.Find("ClubRow", null, Mine));
        game.WaitUntil(() => Club(Mine).Requests.Exists(request => request.UserId == b.Account));
        // The leader's news of the club asks the server again each minute: then the request shows, and is accepted.
        game.Back();
        game.OpenChat();
        game.OpenTab("Club news");
        game.Wait(seconds: 61);
        game.AcceptFromNews("Robin");
        b.Wait(seconds: 1);
        Assert.Equal(GroupCategoryName.MY_GROUP, b.Value<string>("ClubTab"));
        b.Label("Dorian", within: clubs);
        b.Screenshot("groups/let-in");
        // The one who asked below the club's level is not let in.
        var young = Club(Mine).Requests.Single(request => game.Server.ReadSave(request.UserId).User.Level < 5);
        game.AcceptFromNews(game.Server.ReadSave(young.UserId).User.Name);
        // The refusal is told over the chat's rows as it comes, before it fades, within the chat's sides.
        const string Young = "This farmer's village is too young for the club yet.";
        game.Label(Young);
        var told = game.All<TextNotification>().Single(text => game.Texts(text).Contains(Young)).UiNode.WorldRect;
        var panel = game.Find<ChatView>().frame.WorldRect;
        Assert.True(
            told.XMin >= panel.XMin && told.XMax <= panel.XMax,
            $"the refusal at {told} crosses the chat at {panel}"
        );
        game.Screenshot("groups/refused-below-the-level", midAnimation: true);
        game.Wait(seconds: 1);
        Assert.Null(Club(Mine).Member(young.UserId));
        game.CloseChat();
        game.Click(game.Entity(game.Placed("group_hall")));

        // The leader makes it a co-leader from its row, and it sends a rookie away after the question.
        game.Click(game.Button("My club", within: game.Window<UserGroupWindow>()));
        game.Click(game.Named("Edit member", within: game.MemberRowOf($"{b.Account}")));
        game.Click(game.RoleButton(GroupMemberRole.CO_LEADER));
        game.Click(game.Button("Save", within: game.Window<EditMemberWindow>()));
        game.WaitUntil(() => Club(Mine).Member(b.Account)?.Role == GroupMemberRole.CO_LEADER);
        b.Wait(seconds: 1);
        var dorian = Club(Mine).Members.Count;
        b.Click(b.Named("Edit member", within: b.Find("MemberRow", null, "Dorian")));
        var member = b.Window<EditMemberWindow>();
        b.Click(b.Named("Send away", within: member));
        var question = b.Window<UserGroupConfirmWindow>();
        b.Screenshot("groups/send-away");
        b.Click(b.Button("Send away", within: question));
        game.WaitUntil(() => Club(Mine).Members.Count == dorian - 1);
        b.Wait(seconds: 1);
        Assert.False(b.Sees("Dorian", within: clubs));

        // The leader hides the club and tells it anew, tags and all; the other's window follows, and shows the words as
        // they were typed.
        game.Click(game.Button("Edit", within: game.Window<UserGroupWindow>()));
        game.Click(game.ClubField("description"));
        game.Type(" Come <b>rain</b> or shine.");
        game.Click(game.Find<TextSpinner>(within: game.Window<UserGroupWindow>()).plusButton);
        game.Click(game.Button("Save", within: game.Window<UserGroupWindow>()));
        game.WaitUntil(() => Club(Mine).Hidden);
        b.Wait(seconds: 1);
        b.Label("Come <b>rain</b> or shine.", within: clubs);

        // It leaves, and as a stranger sees the club hidden.
        b.Click(b.Button("Leave", within: clubs));
        b.Click(b.Button("Confirm", within: b.Window<UserGroupConfirmWindow>()));
        game.WaitUntil(() => Club(Mine).Member(b.Account) == null);
        b.Wait(seconds: 1);
        b.Label("This club keeps to itself.", within: b.Find("ClubRow", null, Mine));
        b.Screenshot("groups/hidden-to-a-stranger");

        // It founds its own: a two-letter name is marked, the paid sun is bought with the founding, and the window
        // turns to the new club.
        var (gems, coins) = (b.Save.Amount("gems"), b.Save.Amount("coins"));
        b.Click(b.Button("Found a club", within: clubs));
        // What the founder typed outlasts a visit to the emblem's symbols.
        b.Click(b.Find("ClubField", null, "name"));
        b.Type("Ab");
        b.Click(b.Find("ClubField", null, "description"));
        b.Type("Fresh from the fields.");
        b.Click(b.Named("Symbol", within: clubs));
        b.Click(b.Find("SymbolItem", null, "emblem_sun"));
        b.Click(b.Button("Apply", within: clubs));
        b.Click(b.Button("Found a club 500", within: clubs));
        b.Label("The name needs at least three letters.", within: clubs);
        b.Screenshot("groups/found-name-too-short");
        b.Click(b.Find("ClubField", null, "name"));
        b.Type("bey Acre");
        b.Click(b.Button("Found a club 500", within: clubs));
        b.Window<PurchaseResourceWindow>();
        b.Wait(seconds: 0.5);
        b.Screenshot("groups/found-purchase");
        b.Click(b.Button("Buy for 10", within: b.Window<PurchaseResourceWindow>()));
        b.Wait(seconds: 1);
        var founded = Club("Abbey Acre");
        Assert.Equal(GroupMemberRole.LEADER, founded.Member(b.Account)?.Role);
        Assert.Equal(game.Id("group_emblems", "emblem_sun"), founded.EmblemId);
        Assert.Equal((gems - 10, coins - 500), (b.Save.Amount("gems"), b.Save.Amount("coins")));
        Assert.Equal(GroupCategoryName.MY_GROUP, b.Value<string>("ClubTab"));
        Assert.Equal("2|emblem_sun", b.Value<string>("HallEmblem"));
        b.Screenshot("groups/founded");

        // The last member leaves: the club is gone from the search, and its emblem from the hall.
        b.Click(b.Button("Leave", within: clubs));
        b.Label("the club is no more", within: b.Window<UserGroupConfirmWindow>());
        b.Click(b.Button("Confirm", within: b.Window<UserGroupConfirmWindow>()));
        b.Wait(seconds: 1);
        Assert.True(Club("Abbey Acre").Deleted);
        Assert.Equal(GroupCategoryName.SEARCH_GROUP, b.Value<string>("ClubTab"));
        b.Find("ClubRow", null, "Sunny Meadow Club");
        Assert.False(b.Sees("Abbey Acre", within: clubs));
        Assert.Equal("0|", b.Value<string>("HallEmblem"));
    }
}
