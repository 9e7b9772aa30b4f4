namespace Furrowdale.LocalServer;

/// <summary>
/// Contests ("local_rating"): within their dates and from their level, each player competes in a small group by the
/// progress of the contest's goal quest, once its qualification chain is done. The end is told by
/// "local-rating/trigger", and "local-rating/get-reward" pays the band of the player's place once. The places come
/// from "ratings/local-rating", which answers only the caller's own group, with what anyone may see of its players.
/// </summary>
public static class Contests
{
    static bool IsOn(Player player, ContestRecord rule) =>
        Qualifications.IsOn(player, rule.StartTime, rule.EndTime, rule.Level);

    static ContentRecords<ContestRecord> Table(Player player) => player.Library.Records<ContestRecord>();

    /// <summary>
    /// The players whom the content brings have entered the contests that their record names, with their scores; the
    /// first player to join a contest brings them into its groups.
    /// </summary>
    [On]
    static void Found(Player player, VillageFounded founded)
    {
        foreach (var seed in founded.Seed.Server.Contests)
            if (Table(player).Find(seed.ContestId) is { } rule)
                player.State<ContestBook>().Entries[rule.Id] = new() { Seeded = seed.Score };
    }

    static int[] SeededIn(Library library, int contestId) =>
        [
            .. library
                .Part<StartVillages>()
                .Values.Where(village => village.Server.Contests.Any(seed => seed.ContestId == contestId))
                .Select(village => village.Server.Account)
                .Where(account => account > 0),
        ];

    static void Join(Player player, ContestRecord rule)
    {
        var entries = player.State<ContestBook>().Entries;
        if (entries.ContainsKey(rule.Id))
            return;
        entries[rule.Id] = new();
        player.Share(new ContestJoined(rule.Id, player.Id, rule.GroupLimit, SeededIn(player.Library, rule.Id)));
    }

    /// <summary>
    /// A contest that runs is entered at the login and at the level that reaches it; its qualification quests come
    /// one after another, and its goal quest once they are done.
    /// </summary>
    [On]
    static void Enter(Player player, GameEvent happened)
    {
        if (happened is not (Answering or LevelReached))
            return;
        foreach (var rule in Table(player).All.Where(rule => IsOn(player, rule)))
        {
            Join(player, rule);
            if (Qualifications.Hand(player, rule.UnlockCompleteQuestId))
                Qualifications.StartOnce(player, rule.GoalQuestId);
        }
    }

    /// <summary>A contest ends for the player once its time is over, whether or not the client has said so.</summary>
    [On]
    static void End(Player player, TimePassed _)
    {
        foreach (var (id, entry) in player.State<ContestBook>().Entries)
            if (!entry.Ended && Table(player).Find(id) is { } rule && player.IsOver(rule.EndTime))
                entry.Ended = true;
    }

    [Section("local_ratings")]
    static Dictionary<int, object> Section(Player player) =>
        player
            .State<ContestBook>()
            .Entries.Where(pair => Table(player).Find(pair.Key) is not null)
            .ToDictionary(
                pair => pair.Key,
                object (pair) =>
                    new
                    {
                        id = pair.Key,
                        group_level = 0,
                        rewarded = pair.Value.Rewarded ? 1 : 0,
                        time_left = pair.Value.Ended ? null : player.TimeLeft(Table(player).Get(pair.Key).EndTime),
                    }
            );

    /// <summary>The client's countdown has run out: the end was noted as time passed, and the record tells it.</summary>
    [Command("local-rating/trigger")]
    static void Trigger(Player player, int id, string type = "")
    {
        var rule = Table(player).Get(id);
        Refusal.Unless(player.State<ContestBook>().Entries.ContainsKey(id), "You have not entered that contest.");
        player.Echo("local_ratings", rule.Id);
    }

    [Command("local-rating/get-reward")]
    static void GetReward(Player player, int id)
    {
        var rule = Table(player).Get(id);
        player.Echo("local_ratings", rule.Id);
        var entry = player.State<ContestBook>().Entries.GetValueOrDefault(id);
        Refusal.Unless(entry is not null, "You have not entered that contest.");
        Refusal.Unless(entry!.Ended, "The contest is still on.");
        Refusal.Unless(!entry.Rewarded, "The contest's reward has been taken.");
        var place = Ranked(player, rule).FindIndex(line => line.Id == player.Id) + 1;
        entry.Rewarded = true;
        if (Band(rule, place) is { } band)
            player.Gain("local_rating_reward", band.Costs);
    }

    /// <summary>The first band whose places hold the rank; a "to" of 0 reaches the last place.</summary>
    static ContestRecord.Band? Band(ContestRecord rule, int place) =>
        rule.RewardConfig.FirstOrDefault(band => place >= band.From && (band.To <= 0 || place <= band.To));

    sealed record Line(int Id, long Score);

    static long Score(Player of, ContestRecord rule) =>
        of.Quests.GetValueOrDefault(rule.GoalQuestId) is { Conditions: [var first, ..] }
            ? first.Progress
            : of.State<ContestBook>().Entries.GetValueOrDefault(rule.Id)?.Seeded ?? 0;

    /// <summary>The caller's group, highest score first; equal scores keep the lower id first.</summary>
    static List<Line> Ranked(Player player, ContestRecord rule) =>
        (player.Shared<ContestGroups>().GroupOf(rule.Id, player.Id) is { Count: > 0 } group ? group : [player.Id])
            .Where(id => id == player.Id || player.IsPlayer(id))
            .Select(id => new Line(id, Score(id == player.Id ? player : player.Visit(id), rule)))
            .OrderByDescending(line => line.Score)
            .ThenBy(line => line.Id)
            .ToList();

    static readonly HashSet<string> ProfileFields = ["id", "name", "level", "avatar_icon_id", "village_name"];

    /// <summary>
    /// The places of the caller's own group in a contest that they have entered; each line carries only the public
    /// profile of its player. Any other contest is refused.
    /// </summary>
    [Api("ratings/local-rating")]
    static List<object> Leaderboard(Player player, int localRatingId = 0)
    {
        var rule = Table(player).Find(localRatingId);
        Refusal.Unless(
            rule is not null && player.State<ContestBook>().Entries.ContainsKey(rule.Id),
            "You have not entered that contest."
        );
        return
        [
            .. Ranked(player, rule!)
                .Select(
                    object (line, index) =>
                        new
                        {
                            id = line.Id,
                            rank = index + 1,
                            score = line.Score,
                            user = line.Id == player.Id
                                ? Neighbourhood.Profile(player, player.Id, ProfileFields, own: true)
                                : Neighbourhood.Profile(player, line.Id, ProfileFields),
                        }
                ),
        ];
    }
}
