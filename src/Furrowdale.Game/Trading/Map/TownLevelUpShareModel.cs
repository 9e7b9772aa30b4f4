/*
 * Builds the share texts and pictures from the town model, and sends the share through the
 * controller. Level and icon are read when ShareAction runs, not when this model is made.
 */
namespace Furrowdale.Trading;

/// <summary>The news of a town's new level.</summary>
public class TownLevelUpShareModel(TownPointModel town, TradingMapPointsController controller) : IShareModel
{
    UnlockLayout? layout;

    public TownPointModel town { get; } = town;

    public string shareMessage =>
        Translator.Translate("ui_town_level_up_description", new() { ["town_name"] = town.name });
    public string headerText => Translator.Translate("ui_share_town_level_up_header");
    public string? iconUrl => town.itemIconUrl;
    public string? backgroundImageUrl => controller.GetLocationContextImageUrl();

    public void ShareAction(List<LootModel>? rewards) => controller.ShareTownLevelUp(town.level, town.shareIconFileUrl);

    /// <summary>
    /// Passed by reference so that Render can keep the layout here.
    /// </summary>
    public BaseShareLayout RenderShareLayout() => BaseShareLayout.Render(ref layout, this);
}
