/*
 * Runs the milestone handler and the contest model against a library of four tracks and one
 * contest. The constructor adds these raw records, Player makes a user with a set clock, and each
 * test then feeds server records through Init, Update or CreateUsersRatingModels. Calls that touch
 * the models go through host.Run, and the first test reads the messages they leave in the log.
 * Order matters in several checks, as signals and ranks are compared by when they change.
 */
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Seasons;

/// <summary>
/// Contests and milestone tracks over the server's records: tracks that cannot be made or linked, the bands of a
/// leaderboard with their open places, the local re-ranking, and the points of a cyclical track.
/// </summary>
public class ContestModelTests : LibraryTest
{
    const int TRACK = 40;
    const int LOCKED = 41;
    const int LINKED = 42;
    const int ROUND = 43;
    const int CONTEST = 50;
    const int CHAIN = 300;

    public ContestModelTests()
    {
        raw.quests =
        [
            new()
            {
                id = CHAIN,
                type = QuestType.EVENT_MILESTONE_UNLOCK,
                enabled = 1,
            },
        ];
        // One track for each situation: a plain one, one that needs a quest chain, one that points
        // to the contest, and one that starts over after its last milestone.
        raw.event_milestone =
        [
            Track(TRACK),
            Track(LOCKED, unlock: CHAIN),
            Track(LINKED, relation: CONTEST),
            Track(ROUND, cyclical: true),
        ];
        raw.local_rating =
        [
            new()
            {
                // The bands cover places 1 to 3, 4 to 10, and 11 onwards; a "to" of 0 leaves the
                // last one open, so it runs to the group limit of 50.
                id = CONTEST,
                group_limit = 50,
                ui_config = new(),
                reward_config =
                [
                    new()
                    {
                        from = 1,
                        to = 3,
                        name = "first",
                    },
                    new()
                    {
                        from = 4,
                        to = 10,
                        name = "second",
                    },
                    new()
                    {
                        from = 11,
                        to = 0,
                        name = "rest",
                    },
                ],
            },
        ];
    }

    /// <summary>
    /// The thresholds of 100, 250 and 400 apply to all tracks here. A relation of 0 leaves the link
    /// null, and a track that is not cyclical carries null instead of 0.
    /// </summary>
    static IRawEventMilestoneData Track(int id, int unlock = 0, int relation = 0, bool cyclical = false) =>
        new()
        {
            id = id,
            unlock_quest_id = unlock,
            cyclical = cyclical ? 1 : null,
            milestones =
            [
                new() { points = 100, rewards = [new(1, 10)] },
                new() { points = 250, rewards = [new(1, 20)] },
                new() { points = 400, rewards = [new(1, 30), new(2, 5)] },
            ],
            ui = new() { relation = relation > 0 ? new() { id = relation, type = "local_rating" } : null },
        };

    /// <summary>
    /// The index counts the milestones already reached, so 1 means that 100 is behind and 250 is
    /// next, and 3 means that all are done. By default the track has an hour left.
    /// </summary>
    static IRawUserEventMilestoneData Record(int id, int points = 0, int index = 0, int? timeLeft = 3600) =>
        new()
        {
            id = id,
            points = points,
            milestone_index = index,
            time_left = timeLeft,
        };

    UserData Player()
    {
        var userData = BuildPlayer();
        // The server clock is set to the present, in Unix seconds, before a test creates its
        // handler or contest.
        userData.timerController.SetServerTimestamp((int)DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        return userData;
    }

    [Fact]
    public void A_track_that_cannot_be_made_or_linked_is_logged_and_the_others_and_the_village_go_on()
    {
        var user = Player();
        var handler = new EventMilestoneHandler(user);
        List<EventMilestoneModel>? buttons = null;
        user.uiModel.panelModel.updateEventMilestonesViewSignal.Add(list => buttons = list);

        // The locked track's chain has no quest under way, and the linked one's contest is not the player's.
        host.Run(() =>
            handler.Init(
                new()
                {
                    [LOCKED] = Record(LOCKED),
                    [LINKED] = Record(LINKED),
                    [TRACK] = Record(TRACK),
                    [99] = Record(99),
                }
            )
        );
        // The locked track and the unknown id 99 are missing, but the linked track is there: its
        // contest is not looked up until the location is ready.
        Assert.Equal([LINKED, TRACK], handler.GetEventMilestones().Select(track => track.instanceId));
        Assert.Contains("[event milestone] Active quest not found", log);
        Assert.Contains("[event milestone] Library data not found. Id 99", log);

        // Links are resolved in this later step. The linked track then gets no button because its
        // contest is missing, and the panel still receives the plain one.
        host.Run(handler.OnLocationInitialized);
        Assert.Contains("Related local rating model not found. Milestone id 42, local rating id 50", log);
        Assert.Equal([TRACK], buttons!.Select(track => track.instanceId));
    }

    [Fact]
    public void A_record_moves_the_index_before_the_points_and_a_cyclical_track_counts_within_its_round()
    {
        var user = Player();
        var handler = new EventMilestoneHandler(user);
        host.Run(() => handler.Init(new() { [TRACK] = Record(TRACK, 180, 1), [ROUND] = Record(ROUND, 530, 1) }));
        var track = handler.GetEventMilestone(TRACK)!;
        // With one milestone reached, the current stretch runs from 100 to 250, and the plain
        // track reports its full 180 points.
        Assert.Equal((100, 250, 180), (track.getMinMilestonePoint, track.getMaxMilestonePoint, track.GetPoints()));
        // A round is as long as the last threshold, so 530 points are 530 - 400 = 130 into the
        // current round.
        Assert.Equal(130, handler.GetEventMilestone(ROUND)!.GetPoints());

        var heard = new List<string>();
        track.lastMilestoneCompleteSignal.Add(() => heard.Add($"last at {track.totalPoints}"));
        track.changePointSignal.Add(() => heard.Add($"points {track.totalPoints}"));
        host.Run(() => handler.Update(new() { [TRACK] = Record(TRACK, 420, 3) }));
        // The last-milestone signal still sees the old 180 points, because the index is applied
        // first. A listener that needs the new total has to wait for the points signal.
        Assert.Equal(["last at 180", "points 420"], heard);
        Assert.True(track.isLastMilestoneReached);

        // Without "time_left" the track stays and stops; a 0 or a null takes it away.
        host.Run(() => handler.Update(new() { [TRACK] = Record(TRACK, 420, 3, timeLeft: null) }));
        Assert.True(track.isCompleted);
        host.Run(() => handler.Update(new() { [TRACK] = Record(TRACK, 420, 3, timeLeft: 0), [ROUND] = null }));
        Assert.Empty(handler.GetEventMilestones());
    }

    /// <summary>
    /// Entries fill the bands by rank, and places without an entry become open lines with a score
    /// of 0. A local score change reorders the list when UpdateUserRating runs.
    /// </summary>
    [Fact]
    public void The_bands_fill_their_places_with_the_group_and_open_places_and_the_players_score_reranks_it()
    {
        var user = Player();
        var contest = host.Run(() => new LocalRatingModel(Library.Instance.GetLocalRating(CONTEST)!, user));
        RawLocalRatingResponseData Entry(int id, int rank, long score) =>
            new()
            {
                id = id,
                rank = rank,
                score = score,
                user = new() { id = id, name = $"player {id}" },
            };
        // A rival the game knew under another name before is listed by the name of the list, the newer, and keeps what
        // the list's public profile leaves out.
        var robin = host.Run(() =>
            user.userCache.CreateUser(
                new()
                {
                    id = 7,
                    name = "Robin",
                    gender = "male",
                    wishlist = [4],
                },
                false
            )
        );
        // Entry 8 carries no user, so its rank of 3 has to show up below as an open place and not
        // as a line with 9 points.
        host.Run(() =>
            contest.CreateUsersRatingModels([
                Entry(7, 1, 90),
                Entry(1, 2, 40),
                new()
                {
                    id = 8,
                    rank = 3,
                    score = 9,
                },
            ])
        );
        // The entry without a player is left out; the player's own place is known.
        Assert.Equal([7, 1], contest.users!.Select(line => line.id));
        // The cached user object is reused and updated in place, so other holders of it see the
        // new name too.
        Assert.Same(robin, contest.users![0].user);
        Assert.Equal(("player 7", "male"), (robin.name, robin.gender));
        Assert.Equal([4], robin.wishlist);
        Assert.Equal(2, contest.userRank);
        var bands = contest.rankModels;
        Assert.Equal(
            [(1, true, 90L), (2, true, 40L), (3, false, 0L)],
            bands[0].GetRatingModels().Select(line => (line.topRank, line.hasUserModel, line.score))
        );
        Assert.True(bands[0].HasCurrentUser());
        Assert.Equal(7, bands[1].GetRatingModels().Count);
        // The open band yields places 11 to 50, which are 40 lines.
        Assert.Equal(Enumerable.Range(11, 40), bands[2].GetRatingModels().Select(line => line.topRank));

        // Between fetches the goal quest's progress moves the player, and the list is numbered anew.
        var changed = 0;
        contest.updateStateSignal.Add(() => changed++);
        // The player's 120 points pass the rival's 90, but the order changes in the
        // UpdateUserRating call that follows.
        host.Run(() => contest.users!.Find(line => line.isMe)!.UpdateScore(120));
        host.Run(contest.UpdateUserRating);
        Assert.Equal([(1, 1), (7, 2)], contest.users!.Select(line => (line.id, line.topRank)));
        // The player's rank is the place held before the list was numbered anew; the next update brings the new one.
        Assert.Equal(2, contest.userRank);
        Assert.Equal(1, changed);
        // The second call finds the order unchanged, so it raises no further signal and just
        // brings userRank up to date.
        host.Run(contest.UpdateUserRating);
        Assert.Equal(1, contest.userRank);
        Assert.Equal(1, changed);
    }
}
