namespace Furrowdale.Seasons;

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
