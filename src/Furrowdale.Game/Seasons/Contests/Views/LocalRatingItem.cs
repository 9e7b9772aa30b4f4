/*
 * Draws one line of a band and blanks the title, icon and description when the line has no user
 * model, leaving the score to the base row.
 */
namespace Furrowdale.Seasons;

/// <summary>A place of a contest: its player, or an empty place of score 0.</summary>
[ItemView<UserRatingModel>(UserRatingModel.LOCAL_RATING_ITEM)]
public class LocalRatingItem : RatingItem
{
    public const float ROW_WIDTH = 1000;

    public override void Init(UserRatingModel line)
    {
        base.Init(line);
        // Assigned in both directions, so a row bound again to a real player shows these parts
        // again.
        levelView?.visible = line.hasUserModel;
        // The picture's parent is switched, so whatever surrounds the picture goes with it.
        imageLoader?.UiNode.Parent?.Active = line.hasUserModel;
    }

    protected override string GetTitle() => ratingModel.hasUserModel ? base.GetTitle() : "";

    protected override string? GetIconUrl() => ratingModel.hasUserModel ? base.GetIconUrl() : null;

    protected override string? GetDescription() => ratingModel.hasUserModel ? base.GetDescription() : "";

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        // A score change redraws the score alone.
        Listen(ratingModel.updateScoreSignal, DrawScoreView);
    }

    [Template("Prefabs/Items/LocalRating/LocalRatingItem")]
    Node Build() => RatingRow(ROW_WIDTH);
}
