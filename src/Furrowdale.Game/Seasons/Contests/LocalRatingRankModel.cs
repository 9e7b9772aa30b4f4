/*
 * Turns one reward config into a leaderboard band, which a LocalRatingRankItem draws. GetUsers
 * picks the contest's lines whose rank lies in the band, and GetRatingModels and HasCurrentUser
 * both build on it, so they follow the contest's present users. Only the rewards are kept between
 * calls. Render makes a view and ReRender reuses one, both binding it through Init.
 */
namespace Furrowdale.Seasons;

/// <summary>One prize band of a contest's leaderboard: its places, filled with the group's players or left open.</summary>
public class LocalRatingRankModel(LocalRatingModel model, LocalRatingRewardConfig rewardConfig) : IRenderableItem
{
    /// <summary>
    /// Stays null until GetRewards first builds the list; later calls return that same list.
    /// </summary>
    List<CostModel>? rewards;

    public LocalRatingModel model { get; } = model;
    public LocalRatingRewardConfig rewardConfig { get; } = rewardConfig;
    public bool isCompleted => model.isCompleted;
    public string title => Translator.Translate(rewardConfig.name);
    public string? rewardBackgroundUrl => model.ui.rewardBlockUrl;
    /// <summary>
    /// A band with from 11 and to 0 in a group of 30 ends at 30, so maxUserAmount is 20.
    /// </summary>
    public int lastRank => rewardConfig.to == 0 ? model.groupLimit : rewardConfig.to;
    public int maxUserAmount => lastRank - rewardConfig.from + 1;

    public List<CostModel> GetRewards() => rewards ??= model.CreateCostModels(rewardConfig.costs);

    /// <summary>
    /// Null users, as before the places are known, give an empty list. With a to of 0 there is no
    /// upper bound.
    /// </summary>
    public List<UserRatingModel> GetUsers() =>
        model.users is { } users
            ?
            [
                .. users.Where(line =>
                    line.topRank >= rewardConfig.from && (rewardConfig.to == 0 || line.topRank <= rewardConfig.to)
                ),
            ]
            : [];

    /// <summary>The band's players, then an empty place of score 0 for each of its ranks that nobody holds.</summary>
    public List<UserRatingModel> GetRatingModels()
    {
        var held = GetUsers();
        var places = new List<UserRatingModel>(held);
        // Counting starts after the held places: a band of 4 to 6 held at 4 and 5 starts at i = 2
        // and adds rank 6.
        for (var i = held.Count; i < maxUserAmount; i++)
        {
            var rank = rewardConfig.from + i;
            if (!held.Exists(line => line.topRank == rank))
                places.Add(new(new() { rank = rank, score = 0 }, model.ui.ratingIconUrl));
        }
        return places;
    }

    public bool HasCurrentUser() => GetUsers().Exists(line => line.isMe);

    public BaseRenderableItem? Render(string itemType)
    {
        var item = Templates.Create<LocalRatingRankItem>();
        item.Init(this);
        return item;
    }

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item)
    {
        // Null or a view of another type can't be rebound, so a new one is made.
        if (item is not LocalRatingRankItem band)
            return Render(itemType);
        band.Init(this);
        return band;
    }

    public Type? GetViewType(string itemType) => typeof(LocalRatingRankItem);
}
