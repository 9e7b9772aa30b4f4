namespace Furrowdale.Seasons;

// TODO(seasons): the rest of the record; this is what the library itself needs.
/// <summary>A season of the pass.</summary>
public class SeasonData(RawSeasonData data) : INamedData
{
    public int id { get; } = data.id;
    public int pointResourceId { get; } = data.point_resource_id;
    public string? alias { get; } = data.ui?.alias;
    public RawSeasonDataUI? ui { get; } = data.ui;
    public string name { get; set; } = "";
    public RawSeasonRatingRewardConfig? ratingRewardConfig { get; } = data.rating_reward_config;
}

/// <summary>A level of a season's pass.</summary>
public class SeasonLevelData(RawSeasonLevelData data)
{
    public int seasonId { get; } = data.season_id;
    public int level { get; } = data.level;
    public int points { get; } = data.points;
}

/// <summary>Where every player starts a season.</summary>
public class FirstSeasonLevelData(int seasonId) : SeasonLevelData(new() { season_id = seasonId });
