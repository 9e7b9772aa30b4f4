/*
 * Shows a place as a number with a medal picture for ranks 1 to 3; Build creates both nodes, which
 * DrawItem then fills.
 */
namespace Furrowdale.Seasons;

/// <summary>The place of a line; the first three wear their medal.</summary>
public class RatingRankView : UIComponent
{
    TextBox rankTB = null!;
    ImageLoader imageLoader = null!;

    public void DrawItem(int rank)
    {
        rankTB.text = $"{rank}";
        // Clearing first keeps an earlier medal from lingering when the view is drawn again: going
        // from rank 2 to 4 leaves just the number.
        imageLoader.ClearImage();
        imageLoader.visible = rank is > 0 and < 4;
        if (rank is > 0 and < 4)
            imageLoader.SetImage(UIAssets.GetFrame(UITextureNames.getRankIconTextureName(rank)));
    }

    public static UiNode Build(out RatingRankView view)
    {
        view = new();
        return Ui.Box(
                Kit.Picture(out view.imageLoader, 96),
                Kit.Line(out view.rankTB, TextStyles.Outlined(34, Palette.WoodDark))
            )
            .Sized(100)
            .With(view);
    }
}
