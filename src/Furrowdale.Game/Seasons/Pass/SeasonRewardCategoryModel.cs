namespace Furrowdale.Seasons;

/// <summary>The track of levels and their rewards; its badge counts every reward that waits.</summary>
public class SeasonRewardCategoryModel(SeasonModel season) : SeasonCategoryModelBase(season, SeasonCategoryName.REWARD)
{
    public override SeasonCategoryBaseItem? CreateRenderableItem() => Made<SeasonRewardCategoryItem>();

    public override void UpdateCategoryNotificationsCount()
    {
        base.UpdateCategoryNotificationsCount();
        button?.SetNotificationNumber(notificationCount);
    }
}
