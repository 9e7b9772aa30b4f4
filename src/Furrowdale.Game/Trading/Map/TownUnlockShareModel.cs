/*
 * Supplies the text, pictures and share action for announcing a found town, reading them from the
 * town and its controller whenever they are asked for.
 */
namespace Furrowdale.Trading;

/// <summary>The news of a town found.</summary>
public class TownUnlockShareModel(TownPointModel town) : IShareModel
{
    public TradingMapPointData point => town.staticData;
    public TradingMapPointsController controller => town.controller;

    public string shareMessage =>
        Translator.Translate("ui_share_town_unlock_description", new() { ["town_name"] = town.name });
    public string headerText => Translator.Translate("ui_share_town_unlock_header");
    public string? iconUrl => town.itemIconUrl;
    public string? backgroundImageUrl => controller.GetLocationContextImageUrl();

    public void ShareAction(List<LootModel>? rewards) => controller.ShareTownUnlock(town.name, town.shareIconFileUrl);

    public BaseShareLayout RenderShareLayout()
    {
        // The slot starts empty on each call, so this model carries no layout over from one call
        // to the next.
        UnlockLayout? layout = null;
        return BaseShareLayout.Render(ref layout, this);
    }
}
