/*
 * Turns a number into a filled fraction and a text, both drawn by the ProgressBarFill. SetValue
 * keeps two numbers: the clamped one drives the fill, and the one as passed lets Redraw repeat the
 * text. A changed bound redraws without clamping again, so bounds should be set before the value.
 * The derived bars override DrawText to write the passed value, or an amount that counts up under
 * its own tween.
 */
namespace Furrowdale.UI;

/// <summary>A whole number between two bounds, shown as a filled part of a bar and as a text on it.</summary>
public class BaseProgressBar : BasePanel
{
    private const int ABBREVIATION_THRESHOLD = 10_000;

    public ProgressBarFill barFill = null!;

    /// <summary>The exponent that bends the filled fraction.</summary>
    public float power = 1;
    public int minAbbreviationValue = 100_000;

    protected bool useClamp;

    /// <summary>
    /// Null after ResetProgress, so that the next SetValue counts as a change even when it passes
    /// 0.
    /// </summary>
    private int? _value = 0;
    private int _minimum;
    private int _maximum = 1;
    private int passedValue;
    private string? barFillUrl;

    /// <summary>The fill's load; true once its picture came.</summary>
    private Task<bool> promise = Task.FromResult(true);

    public int value => _value ?? 0;

    public int minimum
    {
        get => _minimum;
        set => SetBound(ref _minimum, value);
    }

    public int maximum
    {
        get => _maximum;
        set => SetBound(ref _maximum, value);
    }

    public bool useValueAbbreviation { get; set; }

    /// <summary>The seconds that a change takes.</summary>
    public float speed
    {
        set => barFill.animationDuration = value;
    }

    public bool useBarFill
    {
        set => barFill.ShowBarFill(value);
    }

    public override void Init()
    {
        base.Init();
        useClamp = true;
        barFill.Init();
    }

    public virtual void SetValue(int value, bool force = false, Action? onComplete = null)
    {
        // Kept unclamped: with bounds 0 to 100, SetValue(150) stores 100 here as the value and 150
        // for the text.
        passedValue = value;
        var clamped = useClamp ? Math.Max(Math.Min(value, maximum), minimum) : value;
        var changed = clamped != _value;
        if (changed || force)
        {
            _value = clamped;
            AfterValueUpdated();
            barFill.SetProgress(CalculatePercent(clamped), onComplete);
        }
        else
            onComplete?.Invoke();
        // Asked even when the clamped value stayed the same, since a derived bar's text may depend
        // on the passed one.
        if (RequireUpdateOverProgressText(changed, value))
            DrawText(value);
    }

    public virtual void ResetProgress()
    {
        (_value, _minimum, _maximum, passedValue) = (null, 0, 1, 0);
        barFill.SetProgress(0);
    }

    public void Redraw()
    {
        barFill.SetProgress(CalculatePercent(value));
        DrawText(passedValue);
    }

    /// <summary>
    /// With bounds 100 and 300, a value of 150 gives 0.25, or 0.0625 at power 2. Equal bounds give
    /// a full bar instead of a division by zero. Below the minimum it is 0; above the maximum,
    /// possible without clamping, it exceeds 1 at a positive power.
    /// </summary>
    public float CalculatePercent(float value) =>
        maximum == minimum ? 1 : MathF.Pow(Math.Max(0, (value - minimum) / (maximum - minimum)), power);

    public string GetAbbreviatedValue(int value) =>
        useValueAbbreviation && value >= minAbbreviationValue
            ? TextUtils.AbbreviateNumber(value, ABBREVIATION_THRESHOLD)
            : $"{value}";

    public void SetGradientColor(ColorRamp colors) => barFill.SetGradientColor(colors);

    /// <summary>Fills the bar with a downloaded picture, which does not animate. A failed address may be asked for again.</summary>
    public virtual async Task<string> LoadProgressBar(string progressBarUrl)
    {
        // A repeated address shares the load under way or done; only a new address, or one whose
        // load gave no picture, starts another.
        if (progressBarUrl != barFillUrl || promise is { IsCompleted: true, Result: false })
        {
            barFillUrl = progressBarUrl;
            barFill.SetProgress(0);
            promise = LoadFill(progressBarUrl);
        }
        await promise;
        return progressBarUrl;
    }

    protected override void OnCreated() => mainContainer ??= barFill;

    protected virtual void AfterValueUpdated() { }

    protected virtual void DrawText(int? originalValue) => barFill.SetText(GetAbbreviatedValue(value));

    protected virtual bool RequireUpdateOverProgressText(bool progressValueChanged, int originalValue) =>
        progressValueChanged;

    private async Task<bool> LoadFill(string url)
    {
        var texture = await UIAssets.LoadImageOrNone(url);
        // A slower load of an earlier address must not replace the picture asked for since, nor
        // touch a destroyed bar.
        if (url == barFillUrl && !IsDestroyed)
            barFill.SetSkin(texture);
        return texture is not null;
    }

    /// <summary>
    /// The stored value stays as it was: one clamped to 100 remains 100 when the maximum grows to
    /// 200, and the bar shows half until SetValue is called again.
    /// </summary>
    private void SetBound(ref int bound, int value)
    {
        if (bound == value)
            return;
        bound = value;
        Redraw();
    }
}

/// <summary>A bar whose text is the value as it was passed, even beyond the bounds.</summary>
public class ProgressBarLoadable : BaseProgressBar
{
    public bool requiredDisplayOriginalValue;

    public bool requireAnimateProgress
    {
        set => barFill.animatedFill = value;
    }

    protected override void DrawText(int? originalValue) => barFill.SetText($"{originalValue ?? 0}");
}

/// <summary>A bar that says "done/total", and counts up to it.</summary>
public class ContestMilestoneProgress : ProgressBarLoadable
{
    private const float COUNT_DURATION = 0.5f;

    private float progressAmount;
    private Tween? count;

    /// <summary>
    /// The passed value can change while the clamped one stands still at a bound, so the text is
    /// refreshed at each SetValue.
    /// </summary>
    protected override bool RequireUpdateOverProgressText(bool progressValueChanged, int originalValue) => true;

    protected override void DrawText(int? originalValue)
    {
        // Both numbers count from the minimum: with bounds 10 and 30, a value of 25 reads "15/20".
        var end = Math.Max(Math.Min(requiredDisplayOriginalValue ? originalValue ?? 0 : value, maximum) - minimum, 0);
        count?.Kill();
        // A falling amount is written at once unless the fill animates rollbacks too.
        if (barFill.animatedFill && (barFill.rollbackAnimationRequired || progressAmount <= end))
            count = Tween.Between(progressAmount, end, COUNT_DURATION, DrawProgressText).WithTarget(this);
        else
            DrawProgressText(end);
    }

    /// <summary>
    /// Stores the amount at each step, so that a count cut short continues from the number on show.
    /// </summary>
    private void DrawProgressText(float amount) =>
        barFill.SetText($"{MathF.Round(progressAmount = amount):0}/{maximum - minimum}");
}
