namespace Furrowdale.LocalServer;

/// <summary>
/// The global ratings: players ranked by how much they hold of a rating resource, named "resource_" and its id, as the
/// configuration's rating resources and the seasons' points are. The players ranked are the caller, those the
/// content brings and those the caller follows or is followed by; their saves are read, never written, and a line
/// tells only the player's id, place and score.
/// </summary>
public static class Ratings
{
    const string Prefix = "resource_";

    [Api("get-top-ratings")]
    static Dictionary<string, object> Top(Player player, string name = "")
    {
        var resourceId = RatingResource(player, name);
        var limit = Math.Max(1, player.Library.Part<RatingConfig>().Limit);
        return Answer(Ranked(player, resourceId).Take(limit));
    }

    [Api("get-ratings")]
    static Dictionary<string, object> Get(Player player, string name = "", string ids = "")
    {
        var resourceId = RatingResource(player, name);
        var asked = ids.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(text => int.TryParse(text, out var id) ? id : 0)
            .ToHashSet();
        return Answer(Ranked(player, resourceId).Where(line => asked.Contains(line.Id)));
    }

    /// <summary>The rating's resource; a name that is not a rating's is refused.</summary>
    static int RatingResource(Player player, string name)
    {
        var known =
            name.StartsWith(Prefix, StringComparison.Ordinal)
            && int.TryParse(name[Prefix.Length..], out var id)
            && (
                player.Library.Part<RatingConfig>().Resources.Contains(id)
                || player.Library.Records<SeasonRecord>().All.Any(season => season.PointResourceId == id)
            );
        Refusal.Unless(known, "There is no such rating.");
        return int.Parse(name[Prefix.Length..]);
    }

    sealed record Line(int Id, int Rank, long Score);

    /// <summary>The lines keyed by the player's id, each with its place and score.</summary>
    static Dictionary<string, object> Answer(IEnumerable<Line> lines) =>
        lines.ToDictionary(
            line => $"{line.Id}",
            object (line) =>
                new
                {
                    id = line.Id,
                    rank = line.Rank,
                    score = line.Score,
                }
        );

    /// <summary>Highest score first, ranks counted 1, 2, 3 ...; equal scores keep the lower id first.</summary>
    static List<Line> Ranked(Player player, int resourceId)
    {
        var follows = player.Shared<Follows>().All;
        var others = Neighbourhood
            .Strangers(player.Library)
            .Concat(follows.Where(follow => follow.Follower == player.Id).Select(follow => follow.Followed))
            .Concat(follows.Where(follow => follow.Followed == player.Id).Select(follow => follow.Follower))
            .Distinct()
            .Where(player.IsPlayer);
        return others
            .Select(id => (Id: id, Score: (long)player.Visit(id).Amount(resourceId)))
            .Append((Id: player.Id, Score: (long)player.Amount(resourceId)))
            .OrderByDescending(line => line.Score)
            .ThenBy(line => line.Id)
            .Select((line, index) => new Line(line.Id, index + 1, line.Score))
            .ToList();
    }
}
