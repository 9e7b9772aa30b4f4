/*
 * Shows a score with its prize in one of two overlapping views: a single picture, or an icon with
 * an amount. Build creates both hidden, and each DrawReward call settles the visibility of both,
 * so a view can be drawn again with another award.
 */
namespace Furrowdale.Seasons;

/// <summary>The score of a season's line and the prize of its place: one reward with its amount, or the prize's picture.</summary>
public class SeasonRatingScoreView : RatingScoreView
{
    ImageLoader rewardImage = null!;
    TextBox rewardAmount = null!;
    ImageLoader rewardIcon = null!;
    UiNode rewardItem = null!;

    public void DrawReward(SeasonRatingAwardData? award)
    {
        // Matches a missing award as well as one without rewards; both leave the prize box empty.
        if (award is not { hasRewards: true })
        {
            rewardImage.ClearImage();
            rewardImage.visible = false;
            rewardItem.Active = false;
            return;
        }
        // Several rewards do not fit the single icon and amount, so the award's own picture stands
        // for them: two rewards show one picture and no number.
        if (award.rewards.Count > 1)
        {
            rewardItem.Active = false;
            rewardImage.visible = true;
            rewardImage.LoadImage(award.rewardIconUrl);
            return;
        }
        rewardImage.visible = false;
        rewardItem.Active = true;
        var reward = award.rewards[0];
        rewardIcon.LoadImage(Library.Instance.GetResourceData(reward.resourceId)?.iconUrl);
        rewardAmount.text = $"{reward.GetAbsoluteDelta()}";
    }

    public static UiNode Build(out SeasonRatingScoreView view)
    {
        // Created first, because the out arguments below write straight into its fields.
        view = new();
        return Kit.Row(
                10,
                Kit.Line(out view.scoreTB, TextStyles.Number).Sized(120, 48),
                Kit.Picture(out view.imageLoader, 52),
                Ui.Box(
                        Kit.Picture(out view.rewardImage, 72).Hidden(),
                        Kit.Row(
                                4,
                                Kit.Picture(out view.rewardIcon, 56),
                                Kit.Line(out view.rewardAmount, TextStyles.Number)
                            )
                            .Ref(out view.rewardItem)
                            .Hidden()
                    )
                    .Sized(140, 80)
            )
            .With(view);
    }
}
