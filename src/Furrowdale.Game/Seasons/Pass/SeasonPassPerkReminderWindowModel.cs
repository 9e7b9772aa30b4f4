namespace Furrowdale.Seasons;

/// <summary>The perks that the pass would have given on the levels just reached.</summary>
public class SeasonPassPerkReminderWindowModel(SeasonModel season, SeasonPremiumPassProductModel? product)
    : SeasonPremiumPassReminderWindowModel(season, product, "season_pass_perk_reminder")
{
    public List<PerkGameResource>? earnedPerkResources { get; set; }
    public override string? headerText => Translator.Translate("ui_season_pass_perk_reminder_window_header");

    public override List<IRenderableItem> GetReward() => [.. earnedPerkResources ?? []];
}
