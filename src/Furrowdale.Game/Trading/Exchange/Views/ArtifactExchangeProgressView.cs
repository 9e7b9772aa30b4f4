namespace Furrowdale.Trading;

/// <summary>The worth of the slots against the target's, as a bar whose colours and text follow how far it has come.</summary>
public class ArtifactExchangeProgressView : UIComponent
{
    const string INCOMPLETE_TOP = "#ffc12d";
    const string INCOMPLETE_BOTTOM = "#ff9416";

    TextBox label = null!;
    ProgressBarFill progressBar = null!;
    (string top, string bottom) color = (INCOMPLETE_TOP, INCOMPLETE_BOTTOM);

    public Signal<string> showMessageSignal { get; } = new();
    public float progressAmount { get; private set; }
    public ArtifactExchangeLayoutConfig? layout { get; set; }

    static float overflowValue => Library.Instance.config.progressOverflowValue;

    protected override void OnCreated()
    {
        base.OnCreated();
        progressAmount = 0;
        progressBar.Init();
        progressBar.percentValue = 0;
        ApplyColors(0);
    }

    public void UpdateUI(float newProgress)
    {
        var p = newProgress;
        color =
            p < 1
                ? (INCOMPLETE_TOP, INCOMPLETE_BOTTOM)
                : (layout?.progressFullTopColor ?? "#000000", layout?.progressFullBottomColor ?? "#000000");
        if (Math.Abs(p - progressAmount) > 0.0001f)
        {
            progressAmount = p;
            progressBar.animationDuration = p < 0.5f ? p + 0.1f : 0.6f;
            progressBar.SetProgress(p);
        }
        else
            progressAmount = p;
        ApplyColors(p);
        Complete(p);
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        progressBar.animatedFill = false;
        progressBar.SetProgress(0);
        progressBar.animatedFill = true;
        progressAmount = 0;
    }

    void ApplyColors(float p) =>
        progressBar.SetGradientColor(new(ColorUtil.HexToColor(color.top), ColorUtil.HexToColor(color.bottom)));

    /// <summary>
    /// From the overflow value on, the comment is the overflow's while the label reads the full text; between 1 and
    /// it, the full comment with the overflow text: each text is worded for where it shows.
    /// </summary>
    void Complete(float p)
    {
        if (p >= overflowValue)
            showMessageSignal.Invoke(ArtifactExchangeAction.ARTIFACT_EXCHANGE_PROGRESS_OVERFLOW);
        else if (p >= 1)
            showMessageSignal.Invoke(ArtifactExchangeAction.ARTIFACT_EXCHANGE_PROGRESS_FULL);
        label.defaultTextStyle = p >= overflowValue ? TextStyles.TextStyle10() : TextStyles.TextStyle4();
        label.text =
            layout is null ? ""
            : p == 0 ? layout.progressStartText
            : p < 1 ? layout.progressIncompleteText
            : p < overflowValue ? layout.progressOverflowText
            : layout.progressFullText;
    }

    public static UiNode Build(out ArtifactExchangeProgressView view)
    {
        view = new();
        return Kit.Column(8, Kit.Bar(out view.progressBar, 760, 36), Kit.Line(out view.label, TextStyles.Small))
            .With(view);
    }
}
