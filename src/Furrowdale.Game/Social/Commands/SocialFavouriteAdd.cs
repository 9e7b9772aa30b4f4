/*
 * Sets the mark on the target itself, not from the answer, before the neighbour views and the
 * amount are refreshed.
 */
namespace Furrowdale.Social;

public class SocialFavouriteAdd(NeighbourModel target)
    : SocialSingleTargetCommand(CommonCommandTypes.SOCIAL_FAVOURITE_ADD, target)
{
    protected override void UpdateTarget(ServerResponse data)
    {
        target.favourite = true;
        neighboursHandler.UpdateNeighbourViews();
        neighboursHandler.ShowFavoriteAmountNotification();
    }
}
