/*
 * Adds the place's prize to a rating line. SeasonRow builds the line with a SeasonRatingScoreView
 * as its score view, and DrawScoreView relies on that when it casts.
 */
namespace Furrowdale.Seasons;

/// <summary>A line of the season's rating: the place, the player, the points and the prize that the place earns.</summary>
[ItemView<UserRatingModel>(ITEM_TYPE)]
public class SeasonRatingItem : RatingItem
{
    public new const string ITEM_TYPE = "season-rating-item";
    protected const float ROW_WIDTH = 1120;

    public SeasonRatingCategoryModel? category { get; set; }

    public override void DrawScoreView()
    {
        base.DrawScoreView();
        // The award is looked up by place and point resource; a line without a resource asks with
        // id 0.
        var award = Library.Instance.GetSeasonRatingAwards(ratingModel.topRank, ratingModel.resource?.instanceId ?? 0);
        ((SeasonRatingScoreView)scoreView).DrawReward(award);
    }

    [Template("Prefabs/Items/Season/SeasonRatingItem")]
    Node Build() => SeasonRow();

    protected UiNode SeasonRow() =>
        Kit.Row(
                12,
                RatingRankView.Build(out rankView),
                Row(SeasonRatingScoreView.Build(out var score)).Sized(ROW_WIDTH - 112, HEIGHT)
            )
            .Sized(ROW_WIDTH, HEIGHT)
            .Do(_ => scoreView = score);
}
