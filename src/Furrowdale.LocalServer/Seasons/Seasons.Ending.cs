namespace Furrowdale.LocalServer;

/// <summary>The end of a season for the player: what goes back, what goes to the inbox, and the rating.</summary>
public static partial class Seasons
{
    /// <summary>
    /// The season is over for the player: its points go back for the exchange, the rewards of levels reached and
    /// not taken go to the inbox, its open tasks go, and the rating waits for its delay.
    /// </summary>
    static void End(Player player, SeasonRecord rule, SeasonRun run)
    {
        Climb(player, rule, run);
        run.Ranking = Rank(player, rule);
        var ui = rule.Ui;
        var points = rule.PointResourceId;
        var held = player.Amount(points);
        var exchange = rule.Server;
        var times = held / Math.Max(1, exchange.ExchangePoints);
        player.SendToInbox(
            new InboxEntry(
                $"{player.NewId()}",
                "season",
                ui.ResourceInboxTitle,
                ui.ResourceInboxMessage,
                [.. exchange.Exchange.Select(cost => cost * times).Where(cost => cost.Delta > 0)]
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
                    ui.ForgottenRewardsInboxTitle,
                    ui.ForgottenRewardsInboxMessage,
                    [.. left]
                )
                {
                    SeasonId = rule.Id,
                }
            );
        foreach (var quest in player.Quests.Values.ToList())
            if (
                quest.State != QuestState.Archived
                && player.Library.Records<QuestRecord>().Find(quest.Id) is { } task
                && IsTask(task)
                && task.SeasonId == rule.Id
            )
                player.Quests.Remove(quest.Id);
        (run.Ended, run.ResetEnd, run.RatingEnd) = (
            true,
            null,
            player.Now + Math.Max(1, rule.RatingRewardConfig.DelayTime)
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
    static IEnumerable<Cost> Unclaimed(Player player, SeasonRecord rule, SeasonRun run)
    {
        var last = LastLevel(player, rule);
        for (var level = 1; level <= run.Level; level++)
        {
            var claims = Claimed(run, level);
            if (level > last)
            {
                if (!claims.Basic && !claims.Premium)
                    foreach (var cost in run.Premium ? rule.Server.EndlessPremiumRewards : rule.Server.EndlessRewards)
                        yield return cost;
                continue;
            }
            var entry = LevelRule(player, rule.Id, level);
            if (!claims.Basic)
                foreach (var cost in entry.Rewards)
                    yield return cost;
            if (run.Premium && !claims.Premium)
                foreach (var cost in entry.PremiumRewards)
                    yield return cost;
        }
    }

    /// <summary>The rating is settled: the award of the player's place goes to the inbox.</summary>
    static void Settle(Player player, SeasonRecord rule, SeasonRun run)
    {
        run.Settled = true;
        var config = rule.RatingRewardConfig;
        var award = config.Awards.FirstOrDefault(band =>
            run.Ranking >= band.From && (band.To == 0 || band.To > 0 && run.Ranking <= band.To)
        );
        if (run.Ranking >= 1 && award is { Costs.Length: > 0 })
            player.SendToInbox(
                new InboxEntry($"{player.NewId()}", "season", config.InboxCaption, config.InboxMessage, award.Costs)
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
    static int Rank(Player player, SeasonRecord rule)
    {
        var points = rule.PointResourceId;
        var own = player.Amount(points);
        var ahead = Neighbourhood
            .Strangers(player.Library)
            .Distinct()
            .Where(player.IsPlayer)
            .Count(account => player.Visit(account).Amount(points) > own);
        return ahead + 1;
    }
}
