/*
 * Carries the season and its product to the pass's windows and hands the purchase to the season;
 * the product may be null.
 */
namespace Furrowdale.Seasons;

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
    /// <summary>
    /// Without a product the price is 0, so the button's label can still be formatted.
    /// </summary>
    public float price => product?.price ?? 0;
    public BaseTimer timer => season.timer;
    public SeasonDataUIConfig uiConfig => season.ui;
    public GameResource? resource => season.mainResource;

    public void Buy() => season.BuyPremiumPass();
}
