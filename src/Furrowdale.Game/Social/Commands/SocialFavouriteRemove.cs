/*
 * Clears the mark on the target itself, as no section of the answer is read, before views and
 * amount are refreshed.
 */
namespace Furrowdale.Social;

public class SocialFavouriteRemove(NeighbourModel target)
    : SocialSingleTargetCommand(CommonCommandTypes.SOCIAL_FAVOURITE_REMOVE, target)
{
    protected override void UpdateTarget(ServerResponse data)
    {
        target.favourite = false;
        neighboursHandler.UpdateNeighbourViews();
        neighboursHandler.ShowFavoriteAmountNotification();
    }
}
