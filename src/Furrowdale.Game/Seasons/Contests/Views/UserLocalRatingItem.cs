namespace Furrowdale.Seasons;

/// <summary>The player's own place, marked out among the others.</summary>
[ItemView<UserRatingModel>(UserRatingModel.USER_LOCAL_RATING_ITEM)]
public class UserLocalRatingItem : LocalRatingItem
{
    [Template("Prefabs/Items/LocalRating/UserLocalRatingItem")]
    Node Build() => MarkedAsOwn(RatingRow(ROW_WIDTH), ROW_WIDTH);
}
