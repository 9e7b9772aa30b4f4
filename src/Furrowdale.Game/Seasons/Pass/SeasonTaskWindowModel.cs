/*
 * Supplies the window of finished global tasks with its texts, header art and list of stages. It
 * keeps only the season and asks it or the translator at each read, so nothing here needs
 * refreshing.
 */
namespace Furrowdale.Seasons;

/// <summary>The stages of global tasks whose tasks are done.</summary>
public class SeasonTaskWindowModel(SeasonModel season) : CustomHeaderWindowModel("season_global_task")
{
    public SeasonModel season { get; } = season;
    public override string? headerText => Translator.Translate("ui_season_global_task_window");
    public string titleText => Translator.Translate("ui_season_all_completed_tasks");
    public List<SeasonGlobalTaskStageModel> archivedGlobalTasks => season.GetArchivedGlobalTasks();

    public override string? GetHeaderImageUrl() => season.ui.windowHeaderUrl;

    public override int GetOffsetX() => season.ui.windowHeaderOffsetX;

    public override int GetOffsetY() => season.ui.windowHeaderOffsetY;
}
