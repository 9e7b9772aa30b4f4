/*
 * Supplies the share window with the texts and pictures of an opened area, and posts the area
 * through SharingActivity when the share button calls ShareAction.
 */
namespace Furrowdale.Social;

/// <summary>The news of a newly opened area.</summary>
public class AreaUnlockShareModel(IUpgradable areaUnlockModel, AreaData areaData, IUserData userData) : IShareModel
{
    UnlockLayout? layout;

    public string shareMessage =>
        Translator.Translate("ui_share_area_unlock_description", new() { ["area_name"] = areaData.name });
    public string headerText => Translator.Translate("ui_share_area_unlock_header");
    public string? iconUrl => areaData.iconUrl;
    public string? backgroundImageUrl => areaUnlockModel.GetLocationContextImageUrl();

    /// <summary>
    /// The post carries the area's share icon, not the iconUrl that the layout shows, and the
    /// rewards are not used.
    /// </summary>
    public void ShareAction(List<LootModel>? rewards) =>
        userData.sharingActivity.ShareAreaUnlock(areaData.name, areaData.shareIconFileUrl);

    public BaseShareLayout RenderShareLayout() => BaseShareLayout.Render(ref layout, this);
}
