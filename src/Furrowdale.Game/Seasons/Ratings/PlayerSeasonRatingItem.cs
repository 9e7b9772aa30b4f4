namespace Furrowdale.Seasons;

/// <summary>The player's own line of the season's rating, pinned under the list.</summary>
[ItemView<UserRatingModel>(ITEM_TYPE)]
public class PlayerSeasonRatingItem : SeasonRatingItem
{
    public new const string ITEM_TYPE = "player-season-rating-item";

    [Template("Prefabs/Items/Season/PlayerSeasonRatingItem")]
    Node Build() => MarkedAsOwn(SeasonRow(), ROW_WIDTH);
}
