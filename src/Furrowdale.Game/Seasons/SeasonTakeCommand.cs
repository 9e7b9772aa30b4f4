namespace Furrowdale.Seasons;

/// <summary>The player has been shown the season's start.</summary>
public class SeasonTakeCommand(SeasonModel season) : SeasonCommand(CommonCommandTypes.SEASON_TAKE, season);
