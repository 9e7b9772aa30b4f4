namespace Furrowdale.Seasons;

/// <summary>The player's own line, under the list, marked out as the player's.</summary>
[ItemView<UserRatingModel>(ITEM_TYPE)]
public class PlayerRatingItem : RatingItem
{
    public new const string ITEM_TYPE = "player-rating-item";

    [Template("Prefabs/Items/Rating/PlayerRatingItem")]
    Node Build() => MarkedAsOwn(RatingRow(), WIDTH);
}
