namespace Furrowdale.Seasons;

// The models of the season's windows, which the season makes once and keeps.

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

/// <summary>What the season's two information windows share: its header art, commentator, background and message.</summary>
public abstract class SeasonPassInfoWindowModel(SeasonModel season, string type) : CustomHeaderWindowModel(type)
{
    public SeasonModel season { get; } = season;
    public SeasonDataUIConfig uiConfig => season.ui;
    public GameResource? resource => season.mainResource;
    public override string? headerText => Translator.Translate(GetHeaderAlias());

    public override string? GetHeaderImageUrl() => season.ui.windowHeaderUrl;

    public override int GetOffsetX() => season.ui.windowHeaderOffsetX;

    public override int GetOffsetY() => season.ui.windowHeaderOffsetY;

    public virtual string? GetDescriptionAlias() => "";

    public virtual string GetHeaderAlias() => "";

    public string? GetCommentatorURL() => season.ui.infoWindowCommentatorUrl;

    public string? GetContextBackgroundUrl() => season.ui.infoWindowBackgroundUrl;

    public string GetDescription() => Library.Translate(GetDescriptionAlias());
}

/// <summary>Greets the player when a season has begun.</summary>
public class SeasonPassStartWindowModel(SeasonModel season) : SeasonPassInfoWindowModel(season, "season_pass_start")
{
    public override string GetHeaderAlias() => "ui_season_pass_start_window_header";

    public override string? GetDescriptionAlias() => season.ui.startSeasonDescriptionAlias;

    public string GetFormattedAvailableDate() => season.staticData.GetFormattedAvailableDate();

    public void ShowSeasonWindow() => season.ShowSeasonWindow();
}

/// <summary>Tells of a season that has not begun yet, and counts down to it.</summary>
public class SeasonPassUpcomingWindowModel(SeasonModel season)
    : SeasonPassInfoWindowModel(season, "season_pass_upcoming")
{
    public override string GetHeaderAlias() => "ui_season_pass_upcoming_window_header";

    public override string? GetDescriptionAlias() => season.ui.upcomingSeasonDescriptionAlias;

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
    public override string? headerText => Translator.Translate("ui_season_premium_pass_product_window_header");
    public float price => product?.price ?? 0;
    public BaseTimer timer => season.timer;
    public SeasonDataUIConfig uiConfig => season.ui;
    public GameResource? resource => season.mainResource;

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

    public string GetFormattedAvailableDate() => season.staticData.GetFormattedAvailableDate();

    /// <summary>The levels reached whose golden reward the pass would have brought.</summary>
    public virtual List<IRenderableItem> GetReward() => [.. season.GetEarnedLevelModels()];
}

/// <summary>The perks that the pass would have given on the levels just reached.</summary>
public class SeasonPassPerkReminderWindowModel(SeasonModel season, SeasonPremiumPassProductModel? product)
    : SeasonPremiumPassReminderWindowModel(season, product, "season_pass_perk_reminder")
{
    public List<PerkGameResource>? earnedPerkResources { get; set; }
    public override string? headerText => Translator.Translate("ui_season_pass_perk_reminder_window_header");

    public override List<IRenderableItem> GetReward() => [.. earnedPerkResources ?? []];
}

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
