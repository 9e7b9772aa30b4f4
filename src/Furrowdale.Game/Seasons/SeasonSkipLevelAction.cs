namespace Furrowdale.Seasons;

/// <summary>Buys the next level for premium currency, asking first where the price is high.</summary>
public class SeasonSkipLevelAction(SeasonModel season) : SpendPremiumAction(season.GetLevelSkipPrice())
{
    public SeasonModel season { get; } = season;

    public override List<string?> iconUrls => [season.ui.iconUrl];

    public override string descriptionText =>
        $"{Translator.Translate("ui_window_confirm_season_level_skip")} {confirmAmount} {GetPremiumResourceName()}?";

    public override void ConfirmAction() => season.OnSkipLevelConfirmed();
}
