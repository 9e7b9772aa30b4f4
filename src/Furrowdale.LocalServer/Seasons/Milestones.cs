namespace Furrowdale.LocalServer;

/// <summary>
/// Milestone tracks ("event_milestone"): within their dates and from their level, the progress of a track's goal
/// quest is its points, once its qualification chain is done. Each threshold crossed pays its rewards under
/// "event_milestone_rewards" in the answer that crossed it; a cyclical track begins again past its last. The client
/// makes its tracks at the login only, so a track comes in the login's answer, and its end's trigger takes it away.
/// </summary>
public static class Milestones
{
    static bool IsOn(Player player, MilestoneTrackRecord rule) =>
        Qualifications.IsOn(player, rule.StartTime, rule.EndTime, rule.MinLevel);

    static ContentRecords<MilestoneTrackRecord> Tracks(Player player) => player.Library.Records<MilestoneTrackRecord>();

    [On]
    static void Found(Player player, VillageFounded founded)
    {
        foreach (var seed in founded.Seed.Server.Tracks)
            if (Tracks(player).Find(seed.TrackId) is { } rule)
                Run(player, rule).Seeded = seed.Points;
    }

    static TrackRun Run(Player player, MilestoneTrackRecord rule)
    {
        var runs = player.State<TrackBook>().Runs;
        if (!runs.TryGetValue(rule.Id, out var run))
            runs[rule.Id] = run = new();
        return run;
    }

    /// <summary>The track's points: its goal quest's progress, or what the content began it with.</summary>
    static int Points(Player player, MilestoneTrackRecord rule, TrackRun run) =>
        run.Seeded
        + (player.Quests.GetValueOrDefault(rule.GoalQuestId) is { Conditions: [var first, ..] } ? first.Progress : 0);

    /// <summary>The thresholds that so many points pass, counted over the rounds of a cyclical track.</summary>
    static int Passed(MilestoneTrackRecord rule, int points)
    {
        var steps = rule.Milestones.Select(step => step.Points).ToList();
        if (steps.Count == 0)
            return 0;
        var rounds = rule.IsCyclical && steps[^1] > 0 ? points / steps[^1] : 0;
        var rest = points - rounds * (rule.IsCyclical ? steps[^1] : 0);
        return rounds * steps.Count + steps.Count(threshold => rest >= threshold);
    }

    /// <summary>A running track is entered at the login and the level that reaches it; its thresholds pay as they pass.</summary>
    [On]
    static void Advance(Player player, GameEvent happened)
    {
        if (happened is not Answering)
            return;
        foreach (var rule in Tracks(player).All.Where(rule => IsOn(player, rule)))
        {
            var run = Run(player, rule);
            if (run.Ended)
                continue;
            if (Qualifications.Hand(player, rule.UnlockQuestId))
                Qualifications.StartOnce(player, rule.GoalQuestId);
            var steps = rule.Milestones;
            for (var passed = Passed(rule, Points(player, rule, run)); run.Paid < passed; run.Paid++)
                if (steps.Length > 0 && (rule.IsCyclical || run.Paid < steps.Length))
                    player.Gain("event_milestone_rewards", steps[run.Paid % steps.Length].Rewards);
        }
    }

    [Section("event_milestones")]
    static Dictionary<int, object> Section(Player player) =>
        player
            .State<TrackBook>()
            // A track over whose end the client has not yet triggered goes without its "time_left", which a login
            // takes as none.
            .Runs.Where(pair => !pair.Value.Ended && Tracks(player).Find(pair.Key) is not null)
            .ToDictionary(
                pair => pair.Key,
                object (pair) =>
                {
                    var rule = Tracks(player).Get(pair.Key);
                    var count = rule.Milestones.Length;
                    var index =
                        rule.IsCyclical && count > 0 ? pair.Value.Paid % count : Math.Min(pair.Value.Paid, count);
                    return new
                    {
                        id = pair.Key,
                        points = Points(player, rule, pair.Value),
                        milestone_index = index,
                        time_left = player.TimeLeft(rule.EndTime),
                    };
                }
            );

    /// <summary>The countdown of a track has run out: the track goes from the answer, which ends it on the client.</summary>
    [Trigger("event_milestone")]
    static void Trigger(Player player, int id)
    {
        var rule = Tracks(player).Get(id);
        var run = player.State<TrackBook>().Runs.GetValueOrDefault(id);
        // A trigger sent in the countdown's last second finds the track still on: its record says so.
        if (run is null || !player.LooksOver(rule.EndTime))
        {
            player.Echo("event_milestones", id);
            return;
        }
        run.Ended = true;
    }
}
