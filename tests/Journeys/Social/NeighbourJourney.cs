/*
 * Checks the relations between the player and the neighbours by calling the models directly and
 * then reading the handler's lists. Every test begins with Loaded and names neighbours by seed,
 * which Of turns into the account ids that the lists are searched by. Actions on the client run
 * inside game.Do, and as their outcome may need the server's answer, game.WaitUntil watches the
 * lists before the assertions read them. The server's side is steered through game.Controls, which
 * acts for an account, pushes records or alters an answer. An error that a test provokes is
 * announced with game.ExpectErrors before the step that raises it.
 */
using System.Text;
using Newtonsoft.Json.Linq;

namespace Furrowdale.Journeys.Social;

// The showcase village's neighbours as the handler's lists hold them, and what the player's actions do to them, at the
// models that the rows call; NeighbourPanelJourney and NeighbourBookJourney play them through the strip and the book.
public class NeighbourJourney : Journey
{
    NeighbourHandler neighbours => game.User.neighboursHandler;

    /// <summary>
    /// Reads the id from the seed, so "hazel" is looked up as neighbour_hazel. It doesn't ask the
    /// handler, and so also serves for players who are in none of its lists, such as Pia.
    /// </summary>
    int Of(string name) => game.Server.Library.Seed($"neighbour_{name}").Server.Account;

    /// <summary>
    /// Looks the model up anew at each call, so a condition that is waited on sees the list as it
    /// stands. A name that isn't there gives null in spite of the return type; where absence is
    /// possible, the tests call GetFollowing with the id instead.
    /// </summary>
    NeighbourModel Following(string name) => neighbours.GetFollowing(Of(name))!;

    NeighbourModel Follower(string name) => neighbours.GetFollower(Of(name))!;

    /// <summary>
    /// Waits after the start because the tests read the lists straight away, and those are not
    /// filled until the handler reports itself ready.
    /// </summary>
    void Loaded()
    {
        game.Start();
        game.WaitUntil(() => neighbours.isNeighboursReady);
    }

    [Fact]
    public void The_showcase_neighbours_are_filed_by_their_relations_and_ordered_with_the_helping_friend_first()
    {
        Loaded();
        // The helping friend first, then by level, down, followings and followers alike.
        var order = new[]
        {
            "willow",
            "matthis",
            "finn",
            "dorian",
            "linnea",
            "hazel",
            "greta",
            "bram",
            "juniper",
            "clover",
            "elsie",
            "ivo",
            "kasimir",
        };
        // Compares the whole sequence, so a missing, extra or doubled neighbour fails as well as a
        // wrong order. Hazel is both a following and a follower, yet stands here once, and blocked
        // Juniper keeps her place.
        Assert.Equal(order.Select(Of), neighbours.neighbours.Select(model => model.id));
        Assert.True(neighbours.neighbours[0].isArtificialFriend);
        // One of each relation: Hazel and the player follow each other, Linnea is only followed,
        // Ivo only follows. Following in both directions is what makes a friend.
        Assert.Equal(
            (true, false, false),
            (Following("hazel").isFriend, Following("linnea").isFriend, Follower("ivo").isFriend)
        );
        Assert.Equal([Of("juniper")], neighbours.GetBlacklist().Select(model => model.id));
        Assert.True(Follower("juniper").blocked);
        Assert.True(Following("hazel").favourite);
        Assert.Equal("Hazelbrook", Following("hazel").user!.GetVillageName());

        // The panel's friends tab holds the eight friends, more than its six slots; the favourites tab only Hazel.
        var panel = game.Panels.neighbourPanelModel;
        Assert.Equal(8, panel.GetNeighbours().Count);
        // Ivo and Kasimir. Juniper is a follower too, but a blocked one is left out of this count.
        Assert.Equal(2, panel.GetFollowersCount());
        game.Do(panel.ChangeToNextCategory);
        Assert.Equal([Of("hazel")], panel.GetNeighbours().Select(model => model.id));
    }

    [Fact]
    public void Favourites_go_to_the_limit_and_a_blocked_follower_is_asked_about_kept_apart_and_let_back()
    {
        Loaded();
        // Hazel is a favourite from the start, so Bram makes two of three and Clover fills the
        // last place, which leaves Elsie to meet the limit.
        game.Do(Following("bram").HandleChangeFavouriteState);
        game.WaitUntil(() => Following("bram").favourite);
        Assert.True(game.Sees("Favourites: 2/3"));
        game.Do(Following("clover").HandleChangeFavouriteState);
        game.WaitUntil(() => Following("clover").favourite);
        game.Do(Following("elsie").HandleChangeFavouriteState);
        Assert.True(game.Sees("You have as many favourites as you can."));
        // Nothing is waited for here: the refusal comes at once, and isProcessing shows that no
        // request was left under way.
        Assert.False(Following("elsie").favourite || Following("elsie").isProcessing);

        game.Do(Follower("ivo").HandleBlock);
        game.Click(game.Button("Confirm", within: game.Window<ConfirmWindow>()));
        game.WaitUntil(() => Follower("ivo").blocked);
        // Juniper and now Ivo. The count of waiting followers falls from two to one by the same
        // step.
        Assert.True(game.Sees("Blacklist: 2/3"));
        Assert.Contains(Follower("ivo"), neighbours.GetBlacklist());
        Assert.Equal(1, game.Panels.neighbourPanelModel.GetFollowersCount());
        // Called outside game.Do, so the exception comes straight to the assertion. Ivo has to be
        // unblocked before he can be followed.
        Assert.Throws<InvalidOperationException>(() => Follower("ivo").HandleFollow());

        game.Do(Follower("ivo").HandleUnblock);
        game.WaitUntil(() => !Follower("ivo").blocked);
        Assert.DoesNotContain(Follower("ivo"), neighbours.GetBlacklist());
    }

    [Fact]
    public void Followers_are_followed_back_or_turned_away_a_following_ends_and_a_suggestion_is_followed()
    {
        Loaded();
        var (ivo, kasimir, linnea) = (Of("ivo"), Of("kasimir"), Of("linnea"));
        game.Do(() =>
        {
            // Held in a local because RemoveFromList comes first, after which a second lookup by
            // name may no longer find him.
            var follower = Follower("ivo");
            follower.RemoveFromList();
            follower.HandleFollow();
        });
        game.WaitUntil(() => neighbours.GetFollowing(ivo)?.isFriend == true);
        // A friend is filed twice, as a following and as a follower; following Ivo back doesn't
        // use up his follower's record.
        Assert.NotNull(neighbours.GetFollower(ivo));
        Assert.True(game.Sees("You follow Ivo now."));

        game.Do(Follower("kasimir").HandleDecline);
        game.WaitUntil(() => neighbours.GetFollower(kasimir) == null);
        // A friend turned away is followed still: no longer a friend, but a following until the player stops.
        game.Do(Follower("ivo").HandleDecline);
        game.WaitUntil(() => neighbours.GetFollower(ivo) == null);
        // Assert.False also fails on null, so this proves both that the following is still there
        // and that it is no friend's.
        Assert.False(neighbours.GetFollowing(ivo)?.isFriend);
        Assert.Contains(ivo, game.Followings);
        game.Do(Following("linnea").HandleUnfollow);
        game.WaitUntil(() => neighbours.GetFollowing(linnea) == null);
        Assert.DoesNotContain(neighbours.neighbours, model => model.id == kasimir || model.id == linnea);

        // Null stands for "no answer yet": the continuation sets the list, and even an empty one
        // ends the wait.
        List<NeighbourModel>? suggested = null;
        game.Do(() => neighbours.GetSuggestedFriends()!.ContinueWith(task => suggested = task.Result));
        game.WaitUntil(() => suggested != null);
        Assert.Equal([Of("otto"), Of("nora"), Of("pia")], suggested!.Select(model => model.id));
        game.Do(suggested![0].HandleFollow);
        game.WaitUntil(() => neighbours.GetFollowing(Of("otto")) != null);
        Assert.False(neighbours.GetFollowing(Of("otto"))!.isFriend);
    }

    [Fact]
    public void A_search_finds_a_friend_and_a_stranger_but_not_the_player_nobody_or_an_id_beyond_the_game_s_ids()
    {
        Loaded();
        // The same instance as in the list, not merely an equal one, so a change made through the
        // search result shows in the list too.
        Assert.Same(Following("hazel"), game.SearchById($"{Of("hazel")}"));
        Assert.Equal("Pia", game.SearchById($"{Of("pia")}")?.user?.name);
        Assert.Null(game.SearchById($"{game.Save.Id}"));
        Assert.Null(game.SearchById("999"));
        // Account ids are ints, which end at 2,147,483,647; this number lies beyond them and must
        // give null rather than an exception.
        Assert.Null(game.SearchById("123456789012"));
        // The searches without a result must not leave the handler waiting for a user.
        Assert.True(neighbours.isRequestedUserReady);
    }

    [Fact]
    public void A_refused_follow_leaves_the_neighbour_free_and_puts_a_follower_back_among_the_followers()
    {
        Loaded();
        var ivo = Of("ivo");
        // The player's own account follows Ivo behind the client's back, so the client's follow is refused.
        game.Controls.Act(game.Save.Id, "social/follow", new { user_id = ivo });
        game.ExpectErrors("You follow that player already.");
        // The same model is kept through to the end, so the last assertions show that this very
        // instance is free again and back in the list.
        var follower = Follower("ivo");
        game.Do(() =>
        {
            follower.RemoveFromList();
            follower.HandleFollow();
        });
        game.WaitUntil(() => neighbours.GetFollower(ivo) != null);
        Assert.False(follower.isProcessing);
        Assert.Contains(follower, neighbours.neighbours);
    }

    [Fact]
    public void Records_of_blocked_players_and_of_nobody_are_passed_over_and_the_rest_of_a_push_or_answer_is_filed()
    {
        Loaded();
        var (juniper, pia, hazel) = (Of("juniper"), Of("pia"), Of("hazel"));
        // Builds the records of a push, keyed by the id as text: 5 becomes "5" with id 5, deleted
        // 0 and declined 0. The ids must differ, since ToDictionary throws on a repeated key.
        object Records(params int[] ids) =>
            ids.ToDictionary(
                id => $"{id}",
                id => new
                {
                    id,
                    deleted = 0,
                    declined = 0,
                }
            );
        // Pia comes last on purpose: she is filed only if the unknown id and blocked Juniper
        // before her don't stop the rest. Once her user data is in, the absence of 999,999 can be
        // checked without a further wait.
        game.Controls.Push(game.Account, "follower-added", new { followers = Records(999_999, juniper, pia) });
        game.WaitUntil(() => neighbours.GetFollower(pia)?.hasUserModel == true);
        Assert.Null(neighbours.GetFollower(999_999));
        Assert.Contains(neighbours.neighbours, model => model.id == pia);

        game.Controls.Push(game.Account, "follower-removed", new { followers = Records(juniper, 999_999, pia) });
        game.WaitUntil(() => neighbours.GetFollower(pia) == null);
        // A push of removal doesn't take a blocked follower away, so Juniper stays on the
        // blacklist's side of the followers.
        Assert.NotNull(neighbours.GetFollower(juniper));

        game.Do(() =>
        {
            // Again the unknown id stands first, so Hazel's values change only if the handler goes
            // on past it.
            neighbours.UpdateFollowings(
                new()
                {
                    [999_999] = new() { id = 999_999 },
                    [hazel] = new()
                    {
                        id = hazel,
                        visit_energy_used = 2,
                        visit_time_left = 600,
                    },
                }
            );
            neighbours.UpdateFollowers(
                new()
                {
                    [999_999] = new() { id = 999_999 },
                    [hazel] = new() { id = hazel, gift_resource_id = 1 },
                },
                invokeChangeSignal: true
            );
        });
        // The model turns the energy used into an amount: 2 used in the record reads as 3 here.
        Assert.Equal(3, Following("hazel").visitEnergyAmount);
        Assert.True(Follower("hazel").hasGift);

        // A list that asks a neighbour for a row of a type it has none of gets none, and the fault is logged.
        game.ExpectErrors("a neighbour has no row of the type no-such-row");
        IRenderableItem row = Following("hazel");
        Assert.Null(row.GetViewType("no-such-row"));
        BaseRenderableItem? made = null;
        game.Do(() => made = row.Render("no-such-row"));
        Assert.Null(made);
    }

    [Fact]
    public void A_failed_request_for_suggestions_is_forgotten_and_asked_again()
    {
        Loaded();
        // Makes a new request with a fresh local at each call, so the second wait can't be met by
        // the first call's result.
        List<NeighbourModel>? Suggested()
        {
            List<NeighbourModel>? suggested = null;
            game.Do(() => neighbours.GetSuggestedFriends()!.ContinueWith(task => suggested = task.Result));
            game.WaitUntil(() => suggested != null);
            return suggested;
        }
        game.Controls.Spoil("users/suggest-friends", _ => "not an answer"u8.ToArray());
        // The unreadable answer ends as an empty list, not as a failed task, whose Result would
        // throw in the continuation and leave the wait unmet.
        Assert.Empty(Suggested()!);
        game.Controls.StopSpoiling("users/suggest-friends");
        // Three suggestions now show that the empty list was not kept as the answer.
        Assert.Equal(3, Suggested()!.Count);
    }

    [Fact]
    public void A_suggestion_of_the_player_themself_is_reported_and_passed_over_and_the_rest_come_by_level()
    {
        Loaded();
        var own = neighbours.playerId;
        game.ExpectErrors("Request has player data");
        game.Controls.Spoil("users/suggest-friends", answer =>
        {
            var json = JObject.Parse(Encoding.UTF8.GetString(answer));
            var data = (JObject)json["data"]!;
            // Cloned, because setting the id on the record itself would turn a real suggestion
            // into the player. The copy goes in front, so the others come through only if it is
            // skipped and not taken as the end.
            var self = (JObject)data.Properties().First().Value.DeepClone();
            self["id"] = own;
            data.AddFirst(new JProperty($"{own}", self));
            return Encoding.UTF8.GetBytes(json.ToString());
        });
        List<NeighbourModel>? suggested = null;
        game.Do(() => neighbours.GetSuggestedFriends()!.ContinueWith(task => suggested = task.Result));
        game.WaitUntil(() => suggested != null);
        Assert.Equal([Of("otto"), Of("nora"), Of("pia")], suggested!.Select(model => model.id));
        Assert.Contains(game.Log, line => line.Contains("Request has player data"));
    }

    [Fact]
    public void An_invitation_copies_the_game_s_download_link()
    {
        Loaded();
        // The clipboard is read next without a wait, so the text has to be there when game.Do
        // returns.
        game.Do(() => _ = neighbours.ShowInviteDialogWindow());
        Assert.Equal(
            $"Come and farm next door to me in Furrowdale! {LocalSetting.GetApplicationDownloadUlr()}",
            game.Host.Clipboard
        );
        Assert.True(game.Sees("The link is on the clipboard, ready to paste."));
    }

    [Fact]
    public void A_friend_who_stops_following_stays_on_the_strip_as_the_plain_following_that_the_server_still_holds()
    {
        Loaded();
        var hazel = Of("hazel");
        // Hazel's account acts on the server and the client does nothing itself; the wait below
        // ends when the news has reached its lists.
        game.Controls.Act(hazel, "social/unfollow", new { user_id = game.Save.Id });
        game.WaitUntil(() => neighbours.GetFollower(hazel) == null);
        // The player still follows her, which counts against the player's limit: the following stays to be seen and
        // cancelled, no longer a friend's.
        Assert.NotNull(game.Save.Shared<LocalServer.Follows>().Standing(game.Save.Id, hazel));
        // Looked up only after the follower is gone, so the assertions read the following as the
        // change left it.
        var following = neighbours.GetFollowing(hazel)!;
        Assert.False(following.isFriend);
        Assert.True(following.canBeUnfollowed);
        Assert.Contains(following, neighbours.neighbours);
    }
}
