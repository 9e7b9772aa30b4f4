/*
 * Pairs a score with its resource's icon; Build must run first, as it creates the text and picture
 * that DrawItem fills.
 */
namespace Furrowdale.Seasons;

/// <summary>A score beside the picture of what is counted.</summary>
public class RatingScoreView : UIComponent
{
    protected ImageLoader imageLoader = null!;
    protected TextBox scoreTB = null!;

    public void DrawItem(long score, string? iconUrl)
    {
        // Plain formatting without group separators: 12500 shows as "12500".
        scoreTB.text = $"{score}";
        imageLoader.LoadImage(iconUrl);
    }

    public static UiNode Build(out RatingScoreView view)
    {
        view = new();
        return Kit.Row(
                8,
                Kit.Line(out view.scoreTB, TextStyles.Number).Sized(150, 48),
                Kit.Picture(out view.imageLoader, 56)
            )
            .With(view);
    }
}
