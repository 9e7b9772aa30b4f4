/*
 * Lays out a bonus row in Build and fills it in Init, which clears the old stars before it adds
 * the new ones.
 */
namespace Furrowdale.Seasons;

/// <summary>A line of the bonus list: as many stars as it asks for, " = " and the reward.</summary>
public class FortuneWheelBonusItem : UIComponent
{
    const float STAR = 44;

    public UiNode iconContainer = null!;
    public TextBox text = null!;
    public ImageLoader rewardIcon = null!;

    public void Init(Sprite? goalBitmap, int countGoalResource, CostModel cost)
    {
        Init();
        // ToList takes a snapshot, since destroying a child may change Children during the walk.
        foreach (var child in iconContainer.Children.ToList())
            child.Destroy();
        for (var i = 0; i < countGoalResource; i++)
            Ui.Image(goalBitmap).Sized(STAR).SetParent(iconContainer);
        text.text = $" = {cost.delta}";
        rewardIcon.LoadImage(cost.iconURL);
    }

    public static UiNode Build(out FortuneWheelBonusItem view)
    {
        view = new();
        // Three stars need 3 × 44 = 132 and two gaps of 2, which fits the 140 set aside.
        return Kit.Row(
                6,
                Kit.Row(2).Ref(out view.iconContainer).Sized(3 * STAR + 8, STAR),
                Kit.Line(out view.text, TextStyles.Number),
                Kit.Picture(out view.rewardIcon, 52)
            )
            .With(view);
    }
}
