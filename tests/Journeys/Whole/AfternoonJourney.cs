using Furrowdale.LocalServer;
using Furrowdale.Social.Groups;

namespace Furrowdale.Journeys.Whole;

/// <summary>
/// Two players on one server spend an afternoon together, each in a game of their own: they follow each other, one
/// visits and helps, the other sends a gift, both sit in one club and chat, one asks and the other gives, and both
/// see each other in the fair's pumpkin contest.
/// </summary>
public class AfternoonJourney : Journey
{
    const string Club = "Clover Hill Growers";

    [Fact]
    public void Two_players_follow_visit_gift_join_one_club_chat_give_to_a_request_and_meet_in_the_contest()
    {
        // The afternoon falls inside the pumpkin contest, which is dated from the content's build.
        var library = new LocalServer.Library(ContentFolder.Find());
        var ends = library.Get("local_rating", library.Id("local_rating", "pumpkin_contest")).Int("end_time");
        game.Time.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(ends - 2 * 3600));
        game.Start(Village.Showcase);
        var a = game.Save.Id;

        // The second finds the first among the neighbour book's suggestions, another player on this server, and
        // follows; the first follows back: two friends, each on the other's strip.
        var b = game.SecondPlayer();
        // Both copies begin as Robin: the second player takes a name of its own in the wardrobe.
        Assert.True(b.Value<bool>("RenameInTheWardrobe", "Wren"));
        Assert.Equal("Wren", game.Server.ReadSave(b.Account).User.Name);
        Assert.True(b.Value<bool>("OpenSuggestions"));
        b.Screenshot("whole/afternoon-1-suggested");
        Assert.True(b.Value<bool>("FollowSuggested", $"{a}"));
        b.Back();
        game.WaitUntil(() => game.Followers.Contains(b.Account), what: "the new follower");
        // The first finds it among the followers in its own book, and follows back.
        game.Click(game.Find<LeftPanelView>().neighbourButton);
        game.Click(game.Button("Neighbours", within: game.Find<NeighbourPanelView>()));
        var follower = game.Find<UserListItem>(
            row => row.baseModel is NeighbourModel { id: var id } && id == b.Account,
            within: game.Find<NeighbourList>(
                list => list.Node.Name == "Followers",
                within: game.Window<NeighbourWindow>()
            )
        );
        game.Click(game.Button("Follow", within: follower));
        game.WaitUntil(() => game.Friends.Contains(b.Account), what: "the follower followed back");
        game.Back();
        b.Wait(seconds: 1);
        Assert.Contains(b.Account, game.Friends);
        Assert.Contains(a, b.Value<List<int>>("Friends"));
        game.Click(game.Find<LeftPanelView>().neighbourButton);
        game.WaitUntil(() => game.All<NeighbourPanelItem>().Count >= NeighbourPanelLoader.COLS_COUNT);
        game.Screenshot("whole/afternoon-1-friends");
        game.Back();

        // The second visits the first at home from its portrait on the strip, helps at a plot and goes home; the
        // first is told of it at once.
        Assert.True(b.Value<bool>("VisitFromTheStrip", $"{a}"));
        var used = b.Value<int>("HelpAtAThing");
        b.Screenshot("whole/afternoon-2-visit");
        // The host's trading post tells the visitor nothing as though it were the visitor's own.
        Assert.False(b.Sees("A town has a new order for your trader."));
        game.WaitUntil(
            () =>
                game.User.neighboursHandler.GetFollower(b.Account)?.visitorData?.visitObjectIndexes.Contains(used)
                == true,
            what: "the trace of the visit"
        );
        Assert.True(b.Value<bool>("GoHomeFromTheVisit"));

        // The first sends eggs; the second takes them from its gifts window.
        game.OpenGifts();
        game.Click(game.Button("Send", within: game.GiftRow("egg")));
        var send = game.Window<GiftSendWindow>();
        game.Click(game.ReceiverOf(b.Account));
        game.Screenshot("whole/afternoon-3-gift");
        game.Click(game.Button("Send", within: send));
        game.WaitUntil(() => game.Save.Shared<Gifts>().Find(a, b.Account) != null, what: "the gift sent");
        var gift = game.Save.Shared<Gifts>().Find(a, b.Account)!.Amount;
        game.Back();
        var eggs = b.Save.Amount("egg");
        b.Wait(seconds: 1);
        Assert.NotNull(b.Value<string?>("TakeGiftFrom", $"{a}"));
        // Taken once: the eggs are in the second save, and the gift no longer waits.
        Assert.Equal(eggs + gift, b.Save.Amount("egg"));
        Assert.Null(game.Save.Shared<Gifts>().Find(a, b.Account));

        // The second finds the first's club under Chat and asks to join; the first lets it in from the club's news.
        Assert.True(b.Value<bool>("OpenChat"));
        b.Click(b.Button("Find a club", within: b.Find<ChatView>()));
        b.Click(b.Button("Ask to join", within: b.Find("ClubRow", null, Club)));
        b.Label("Asked", within: b.Find("ClubRow", null, Club));
        var club = game.Save.Shared<GroupsStore>().Of(a)!;
        game.WaitUntil(() =>
            game.Save.Shared<GroupsStore>().Of(a)!.Requests.Exists(asked => asked.UserId == b.Account)
        );
        // The club's news asks the server for requests again each minute: then the new one shows.
        game.OpenChat();
        game.OpenTab("Club news");
        game.Wait(seconds: 61);
        game.AcceptFromNews("Wren");
        b.Wait(seconds: 1);
        Assert.Equal(club.Id, b.Value<int>("GroupId"));
        b.Screenshot("whole/afternoon-4-joined");
        b.Back();
        b.Wait(seconds: 1);

        // They chat: a word from each reaches the other.
        game.OpenTab("Chat");
        game.SendText("Welcome to Clover Hill!");
        b.Value<bool>("OpenChat");
        Assert.True(b.Value<bool>("ChatShows", "Welcome to Clover Hill!"));
        b.Value<bool>("SendText", "Thank you, neighbour!");
        game.WaitUntil(() => game.ChatShows("Thank you, neighbour!"), what: "the answer in the chat");
        game.Screenshot("whole/afternoon-5-chat");
        b.Screenshot("whole/afternoon-5-chat-second");

        // The second asks the club for eggs, the second of the resources it may ask for, and the first gives to the
        // request from the club's news.
        b.Value<bool>("OpenTab", "Club news");
        Assert.True(b.Value<bool>("AskFor", "1"));
        b.Wait(seconds: 1);
        var asked = game.Save.Shared<GroupsStore>().Of(a)!.ResourceRequests.Single(r => r.By.UserId == b.Account);
        Assert.Equal(game.Id("resources", "egg"), asked.ResourceId);
        game.OpenTab("Club news");
        game.GiveTo("Wren");
        game.WaitUntil(
            () => game.Save.Shared<GroupsStore>().Of(a)!.ResourceRequests.Single(r => r.Id == asked.Id).Progress > 0,
            what: "the gift to the request"
        );
        game.Screenshot("whole/afternoon-6-request");
        b.Value<bool>("ShowRequestOf", "Wren");
        // The asker's chat shows what was given, as the server counts it.
        var given = game.Save.Shared<GroupsStore>().Of(a)!.ResourceRequests.Single(r => r.Id == asked.Id).Progress;
        Assert.Equal(given, b.Value<int>("RequestProgressOf", "Wren", $"{given}"));
        b.Screenshot("whole/afternoon-6-request-second");
        b.Value<bool>("CloseChat");
        game.Back();

        // The second brings in its pumpkins; at the list's renewal the first sees it in the contest, and it the first.
        b.Click(b.Object("crop_pumpkin"));
        b.Drag(b.Find<GeneratorMenuItem>(), b.Object("crop_pumpkin"));
        b.Wait(seconds: 2);
        game.Wait(minutes: 5, seconds: 2);
        var contest = game.User.localRatingsHandler.GetLocalRating(game.Id("local_rating", "pumpkin_contest"))!;
        game.Click(game.Find<QuickAccessLocalRatingButton>());
        var places = game.Window<LocalRatingWindow>();
        game.WaitUntil(
            () => contest.users?.Find(line => line.id == b.Account)?.score > 0,
            what: "the second player's score"
        );
        game.Label("Wren", within: places);
        game.Screenshot("whole/afternoon-7-contest");
        b.Click(b.Find<QuickAccessLocalRatingButton>());
        var rivals = b.Window<LocalRatingWindow>();
        Assert.Contains(a, b.Value<List<int>>("ContestPlayers", "pumpkin_contest"));
        b.Label("Robin", within: rivals);
        b.Screenshot("whole/afternoon-7-contest-second");
    }
}
