namespace Furrowdale.LocalServer;

/// <summary>The end of a season for the player: what goes back, what goes to the inbox, and the rating.</summary>
public static partial class Seasons
{
    /// <summary>
    /// The season is over for the player: its points go back for the exchange, the rewards of levels reached and
    /// not taken go to the inbox, its open tasks go, and the rating waits for its delay.
    /// </summary>
    static void End(Player player, Entry rule, SeasonRun run)
    {
        Climb(player, rule, run);
        run.Ranking = Rank(player, rule);
        var ui = rule["ui"];
        var points = rule.Int("point_resource_id");
        var held = player.Amount(points);
        var exchange = rule["server"];
        var times = held / Math.Max(1, exchange.Int("exchange_points"));
        player.SendToInbox(
            new InboxEntry(
                $"{player.NewId()}",
                "season",
                ui.Text("resource_inbox_title"),
                ui.Text("resource_inbox_message"),
                [.. exchange.Costs("exchange").Select(cost => cost * times).Where(cost => cost.Delta > 0)]
            )
            {
                SeasonId = rule.Id,
                TakenResources = [points],
            }
        );
        if (held > 0)
            player.Pay("season_end", new Cost(points, -held));
        var left = Unclaimed(player, rule, run).ToList();
        if (left.Count > 0)
            player.SendToInbox(
                new InboxEntry(
                    $"{player.NewId()}",
                    "season",
                    ui.Text("forgotten_rewards_inbox_title"),
                    ui.Text("forgotten_rewards_inbox_message"),
                    [.. left]
                )
                {
                    SeasonId = rule.Id,
                }
            );
        foreach (var quest in player.Quests.Values.ToList())
            if (
                quest.State != QuestState.Archived
                && player.Library.Find("quests", quest.Id) is { Exists: true } task
                && IsTask(task)
                && task.Int("season_id") == rule.Id
            )
                player.Quests.Remove(quest.Id);
        (run.Ended, run.ResetEnd, run.RatingEnd) = (
            true,
            null,
            player.Now + Math.Max(1, rule["rating_reward_config"].Int("delay_time"))
        );
        run.Slots.Clear();
        TellInAnswer(player);
    }

    /// <summary>
    /// The season's end and its rating are told by the answer that brings them, which the client reads for its inbox
    /// as it reads no other: the push would tell of the same entries again, and they would be shown twice.
    /// </summary>
    static void TellInAnswer(Player player) => Inbox.MarkTold(player);

    /// <summary>What the levels reached still held: the listed ones' basic, and premium with the pass; endless once.</summary>
    static IEnumerable<Cost> Unclaimed(Player player, Entry rule, SeasonRun run)
    {
        var last = MaxLevel(player, rule).Int("level");
        for (var level = 1; level <= run.Level; level++)
        {
            var claims = Claimed(run, level);
            if (level > last)
            {
                if (!claims.Basic && !claims.Premium)
                    foreach (
                        var cost in rule["server"].Costs(run.Premium ? "endless_premium_rewards" : "endless_rewards")
                    )
                        yield return cost;
                continue;
            }
            var entry = LevelRule(player, rule.Id, level);
            if (!claims.Basic)
                foreach (var cost in entry.Costs("rewards"))
                    yield return cost;
            if (run.Premium && !claims.Premium)
                foreach (var cost in entry.Costs("premium_rewards"))
                    yield return cost;
        }
    }

    /// <summary>The rating is settled: the award of the player's place goes to the inbox.</summary>
    static void Settle(Player player, Entry rule, SeasonRun run)
    {
        run.Settled = true;
        var config = rule["rating_reward_config"];
        var award = config
            .List("awards")
            .FirstOrDefault(band =>
                run.Ranking >= band.Int("from")
                && (band.Int("to") == 0 || band.Int("to") > 0 && run.Ranking <= band.Int("to"))
            );
        if (run.Ranking >= 1 && award.Exists && award.Costs("costs").Length > 0)
            player.SendToInbox(
                new InboxEntry(
                    $"{player.NewId()}",
                    "season",
                    config.Text("inbox_caption"),
                    config.Text("inbox_message"),
                    award.Costs("costs")
                )
                {
                    SeasonId = rule.Id,
                }
            );
        TellInAnswer(player);
    }

    /// <summary>
    /// The player's place among the players that the server knows, by their season points: ranks run 1, 2, 3 ...,
    /// and a tie goes to the player. Another's save is only read.
    /// </summary>
    static int Rank(Player player, Entry rule)
    {
        var points = rule.Int("point_resource_id");
        var own = player.Amount(points);
        var ahead = Neighbourhood
            .Strangers(player.Library)
            .Distinct()
            .Where(player.IsPlayer)
            .Count(account => player.Visit(account).Amount(points) > own);
        return ahead + 1;
    }
}
