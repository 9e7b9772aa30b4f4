namespace Furrowdale.Seasons;

/// <summary>Tells of a season that has not begun yet, and counts down to it.</summary>
public class SeasonPassUpcomingWindowModel(SeasonModel season)
    : SeasonPassInfoWindowModel(season, "season_pass_upcoming")
{
    public override string GetHeaderAlias() => "ui_season_pass_upcoming_window_header";

    public override string? GetDescriptionAlias() => season.ui.upcomingSeasonDescriptionAlias;

    public BaseTimer? GetTimer() => season.startTimerBehavior?.timer;
}
