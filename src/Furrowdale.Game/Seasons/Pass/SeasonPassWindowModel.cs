namespace Furrowdale.Seasons;

/// <summary>The season's one window: its tabs, one shown at a time.</summary>
public class SeasonPassWindowModel(SeasonModel season, List<SeasonCategoryModelBase> categories)
    : CustomHeaderWindowModel("season_pass")
{
    public SeasonModel season { get; } = season;
    public List<SeasonCategoryModelBase> categories { get; private set; } = categories;

    /// <summary>The tab to show at the next drawing, once; empty keeps the tab shown.</summary>
    public string activeCategoryName { get; set; } = SeasonCategoryName.TASK;

    public override string? headerText => Library.Translate(season.ui.alias);
    public bool isSeasonSeen => season.isSeasonSeen;

    public void SendSeasonWasSeen() => season.SendSeasonWasSeen();

    public List<SeasonCategoryModelBase> GetCategories() => categories;

    public void SetCategories(List<SeasonCategoryModelBase> value) => categories = value;

    public override string? GetHeaderImageUrl() => season.ui.windowHeaderUrl;

    public override int GetOffsetX() => season.ui.windowHeaderOffsetX;

    public override int GetOffsetY() => season.ui.windowHeaderOffsetY;

    protected override void AfterWindowOpened() => season.AfterSeasonPassWindowOpen();
}
