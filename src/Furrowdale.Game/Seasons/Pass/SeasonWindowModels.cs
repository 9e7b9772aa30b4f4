namespace Furrowdale.Seasons;

// The models of the season's windows, which the season makes once and keeps.
// TODO(seasons): the windows themselves, and the rest of their models: the pass window with its tabs and track, the
// start, upcoming and info windows, the premium pass windows, the perk reminder and the completed tasks window.

/// <summary>The season's one window: its tabs, one shown at a time.</summary>
public class SeasonPassWindowModel(SeasonModel season, List<SeasonCategoryModelBase> categories)
    : CustomHeaderWindowModel("season_pass")
{
    public SeasonModel season { get; } = season;
    public List<SeasonCategoryModelBase> categories { get; private set; } = categories;
    public string activeCategoryName { get; set; } = SeasonCategoryName.TASK;

    public void SetCategories(List<SeasonCategoryModelBase> value) => categories = value;

    public override string? GetHeaderImageUrl() => season.ui.windowHeaderUrl;

    public override int GetOffsetX() => season.ui.windowHeaderOffsetX;

    public override int GetOffsetY() => season.ui.windowHeaderOffsetY;

    protected override void AfterWindowOpened() => season.AfterSeasonPassWindowOpen();
}

/// <summary>Greets the player when a season has begun.</summary>
public class SeasonPassStartWindowModel(SeasonModel season) : WindowBaseModel("season_pass_start")
{
    public SeasonModel season { get; } = season;
    public override string? headerText => Translator.Translate("ui_season_pass_start_window_header");
    public string description => Library.Translate(season.ui.startSeasonDescriptionAlias);

    public string GetFormattedAvailableDate() => season.staticData.GetFormattedAvailableDate();

    public void ShowSeasonWindow() => season.ShowSeasonWindow();
}

/// <summary>Tells of a season that has not begun yet, and counts down to it.</summary>
public class SeasonPassUpcomingWindowModel(SeasonModel season) : WindowBaseModel("season_pass_upcoming")
{
    public SeasonModel season { get; } = season;
    public override string? headerText => Translator.Translate("ui_season_pass_upcoming_window_header");
    public string description => Library.Translate(season.ui.upcomingSeasonDescriptionAlias);

    public BaseTimer? GetTimer() => season.startTimerBehavior?.timer;
}

/// <summary>Offers the season's premium pass.</summary>
public class SeasonPremiumPassProductWindowModel(
    SeasonModel season,
    SeasonPremiumPassProductModel? product,
    string type = "season_premium_pass_product"
) : WindowBaseModel(type)
{
    public SeasonModel season { get; } = season;
    public SeasonPremiumPassProductModel? product { get; } = product;

    public void Buy() => season.BuyPremiumPass();
}

/// <summary>Reminds a player without the pass of what it would bring, as the levels rise.</summary>
public class SeasonPremiumPassReminderWindowModel(
    SeasonModel season,
    SeasonPremiumPassProductModel? product,
    string type = "season_premium_pass_reminder"
) : SeasonPremiumPassProductWindowModel(season, product, type)
{
    public override string? headerText => Translator.Translate("ui_season_premium_pass_reminder_window_header");
    public string description => Library.Translate(season.ui.buyPremiumPassRemindDescriptionAlias);
}

/// <summary>The perks that the pass would have given on the levels just reached.</summary>
public class SeasonPassPerkReminderWindowModel(SeasonModel season, SeasonPremiumPassProductModel? product)
    : SeasonPremiumPassReminderWindowModel(season, product, "season_pass_perk_reminder")
{
    public List<PerkGameResource> perks { get; set; } = [];
    public override string? headerText => Translator.Translate("ui_season_pass_perk_reminder_window_header");
}

/// <summary>The stages of global tasks whose tasks are done.</summary>
public class SeasonTaskWindowModel(SeasonModel season) : CustomHeaderWindowModel("season_global_task")
{
    public SeasonModel season { get; } = season;
    public override string? headerText => Translator.Translate("ui_season_global_task_window");

    public override string? GetHeaderImageUrl() => season.ui.windowHeaderUrl;
}
