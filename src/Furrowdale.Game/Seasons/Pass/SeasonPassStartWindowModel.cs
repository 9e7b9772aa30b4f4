/*
 * Supplies the start window's header and description aliases and formatted date, and forwards the
 * request for the season's window, reading from the season at each call and keeping no state of
 * its own.
 */
namespace Furrowdale.Seasons;

/// <summary>Greets the player when a season has begun.</summary>
public class SeasonPassStartWindowModel(SeasonModel season) : SeasonPassInfoWindowModel(season, "season_pass_start")
{
    public override string GetHeaderAlias() => "ui_season_pass_start_window_header";

    public override string? GetDescriptionAlias() => season.ui.startSeasonDescriptionAlias;

    public string GetFormattedAvailableDate() => season.staticData.GetFormattedAvailableDate();

    public void ShowSeasonWindow() => season.ShowSeasonWindow();
}
