/*
 * Stacks a mark picture over its level's number in a column of fixed size. PiggyBankProgress calls
 * Build, then Init with the level and frame, and places the node itself.
 */
namespace Furrowdale.Seasons;

/// <summary>A stage's mark on the bar, with the count from which the stage applies.</summary>
public class PiggyBankProgressMilestone : UIComponent
{
    /// <summary>
    /// MilestoneX takes half of this, 30, off the position, so that the node's middle stands at its
    /// level.
    /// </summary>
    public const float WIDTH = 60;
    public const float HEIGHT = 110;

    UiImage mark = null!;
    TextBox label = null!;

    public int level { get; private set; }

    public void Init(int value, string frame)
    {
        Init();
        level = value;
        mark.Sprite = UIAssets.GetFrame(frame);
        label.text = $"{value}";
    }

    public static UiNode Build(out PiggyBankProgressMilestone view)
    {
        view = new();
        return Kit.Column(
                2,
                Ui.Image(out view.mark, null).Sized(18, 68),
                Kit.Line(out view.label, TextStyles.Small).Sized(WIDTH, 38)
            )
            .Sized(WIDTH, HEIGHT)
            .NoHits()
            .With(view);
    }
}
