/*
 * Supplies the texts and pictures of the sharing window that DailyTaskModel opens for the day's
 * bonus, and passes the share on to the sharing activity. Each property is looked up when read, so
 * nothing here goes stale.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>What the extra reward of the daily task shares.</summary>
public class DailyTaskExtraRewardShareModel(UserData userData) : IShareModel
{
    public string shareMessage => Translator.Translate("ui_share_daily_task_description");
    public string headerText => Translator.Translate("ui_share_daily_task_header");
    public string? backgroundImageUrl => userData.locationHandler.GetLocationContextImageUrl();
    public string? iconUrl => Library.Instance.GetFileUrl(Library.Instance.config.dailyTaskOpenChestFileId);

    public void ShareAction(List<LootModel>? rewards) =>
        userData.sharingActivity.ShareDailyTaskBonus(
            rewards,
            Library.Instance.GetFileUrl(Library.Instance.config.dailyTaskShareExtraRewardsFileId)
        );
}
