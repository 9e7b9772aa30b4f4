namespace Furrowdale.Seasons;

/// <summary>The names of the pass window's tabs, which a season's category signal carries too.</summary>
public static class SeasonCategoryName
{
    public const string TASK = "season_task";
    public const string REWARD = "season_reward";
    public const string RATING = "season_rating";
    public const string PERKS = "season_perks";
}
