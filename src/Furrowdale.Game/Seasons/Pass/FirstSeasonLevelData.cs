namespace Furrowdale.Seasons;

/// <summary>Where every player starts a season: level 0, no points, no rewards.</summary>
public class FirstSeasonLevelData(int seasonId) : SeasonLevelData(new() { season_id = seasonId });
