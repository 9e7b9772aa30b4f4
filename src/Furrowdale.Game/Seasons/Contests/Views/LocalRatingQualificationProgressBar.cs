/*
 * Loads the fill picture, sets the bar's value and reports through animationCompleteSignal when
 * the base calls back. Init must come before SetProgressData, which reads the URL stored there.
 */
namespace Furrowdale.Seasons;

/// <summary>The fill of the steps bar: it jumps to its first value, then moves; it writes no text.</summary>
public class LocalRatingQualificationProgressBar : ProgressBarLoadable
{
    public readonly Signal animationCompleteSignal = new();

    string? progressBarFillFileUrl;

    public void Init(string? fillUrl)
    {
        Init();
        progressBarFillFileUrl = fillUrl;
        UiNode.Get<UiGroup>()?.TakesHits = false;
    }

    public async void SetProgressData(int progress, int total)
    {
        // Without a URL there is no picture to wait for and the value is set at once.
        if (progressBarFillFileUrl != null)
            await LoadProgressBar(progressBarFillFileUrl);
        // Off for this value; AfterValueUpdated turns animation on again for later ones.
        barFill.animatedFill = false;
        // A total of 0 gives a maximum of 1, so the range is never empty.
        maximum = Math.Max(1, total);
        SetValue(progress, force: false, OnAnimationComplete);
        Redraw();
    }

    protected override void AfterValueUpdated() => barFill.animatedFill = true;

    protected override void DrawText(int? originalValue) => barFill.SetText("");

    public void OnAnimationComplete() => animationCompleteSignal.Invoke();
}
