/*
 * Turns a number of completed orders into a bar's fill and its caption, both measured against
 * MAX_DELIMITERS_COUNT.
 */
namespace Furrowdale.Trading;

/// <summary>The bar of the orders done in a round: a third for each.</summary>
public class MergeMiniGameRewardProgressBar : UIComponent
{
    public const int MAX_DELIMITERS_COUNT = 3;
    const float FILL_TIME = 0.4f;

    public ProgressBarFill fillMask = null!;

    public string progressText => fillMask.progressTF.text;
    public float fillTarget { get; private set; }

    public void DrawProgressBar(int completedCount, bool animateFill)
    {
        // Two orders of three give about 0.67 and the text "2/3". The count is not clamped here;
        // MergeMiniGameOrdersView raises a negative one to 0 before the call.
        fillTarget = completedCount * (1f / MAX_DELIMITERS_COUNT);
        // Duration and flags are set ahead of SetProgress, which starts the change they describe.
        fillMask.animationDuration = FILL_TIME;
        (fillMask.animatedFill, fillMask.rollbackAnimationRequired) = (animateFill, animateFill);
        fillMask.SetProgress(fillTarget);
        fillMask.SetText($"{completedCount}/{MAX_DELIMITERS_COUNT}");
    }

    public static UiNode Build(out MergeMiniGameRewardProgressBar view)
    {
        view = new();
        return Kit.Row(Kit.Bar(out view.fillMask, 320, 36)).With(view);
    }
}
