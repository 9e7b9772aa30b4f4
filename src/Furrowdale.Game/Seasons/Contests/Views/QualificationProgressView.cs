/*
 * Shows how far a qualification chain has come, as a filled bar with a numbered marker for each
 * step. Init must come before SetProgress, because the markers and the bar take their URLs from
 * the config it is given. SetProgress moves the bar; when the bar reports its animation complete,
 * the markers are redrawn and animationCompleteSignal passes the news on to the owner.
 */
namespace Furrowdale.Seasons;

/// <summary>The title, the bar of steps and the numbered markers of a qualification chain.</summary>
public class QualificationProgressView : UIComponent
{
    public const float BAR_WIDTH = 900;

    public readonly Signal animationCompleteSignal = new();

    TextBox title = null!;
    LocalRatingQualificationProgressBar qualificationProgressBar = null!;
    UiNode delimiterContainer = null!;
    UiShape circleIcon = null!;
    readonly List<QualificationProgressDelimiter> delimiters = [];
    int progressIndex;
    QualificationProgressBarConfig? uiConfig;

    public void Init(QualificationProgressBarConfig config)
    {
        uiConfig = config;
        title.text = Translator.Translate("ui_local_rating_window_locked_title");
        qualificationProgressBar.Init(config.fillUrl);
    }

    public void SetProgress(int index, int maximum)
    {
        // Stored before the bar is told to move, since OnBarAnimationComplete compares it with the
        // markers' indexes.
        progressIndex = index;
        SetDelimiterData(maximum);
        qualificationProgressBar.SetProgressData(index, maximum);
    }

    /// <summary>The markers are made once for the view, the last at the bar's right end.</summary>
    void SetDelimiterData(int maximum)
    {
        // Later calls keep the markers already made; a maximum of zero or less makes none and
        // leaves a later call free to make them.
        if (delimiters.Count > 0 || maximum <= 0)
            return;
        if (Color.TryParse(uiConfig?.baseColor ?? "", out var start))
            circleIcon.Style = circleIcon.Style with { Fill = start };
        for (var i = 0; i < maximum; i++)
        {
            var marker = Templates.Create<QualificationProgressDelimiter>();
            marker.index = i;
            marker.DrawDefault(uiConfig?.delimiterUrl);
            marker.Node.SetParent(delimiterContainer);
            // With 4 steps the markers sit at 225, 450, 675 and 900; BAR_WIDTH is a float, so the
            // division keeps its fraction.
            marker.UiNode.PivotAt(Place.Center).AnchorAt(Place.Left).At(BAR_WIDTH / maximum * (i + 1), 0);
            delimiters.Add(marker);
        }
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(qualificationProgressBar.animationCompleteSignal, OnBarAnimationComplete);
    }

    void OnBarAnimationComplete()
    {
        // With progressIndex 2 of 4, indexes 0 and 1 get the tick while 2 and 3 show the numbers 3
        // and 4. The signal follows the loop, so its listeners run with the markers up to date.
        foreach (var marker in delimiters)
            if (marker.index < progressIndex)
                marker.DrawComplete(uiConfig?.completedDelimiterUrl);
            else
                marker.DrawDefault(uiConfig?.delimiterUrl);
        animationCompleteSignal.Invoke();
    }

    public static UiNode Build(out QualificationProgressView view)
    {
        view = new();
        return Kit.Column(
                14,
                Kit.Line(out view.title, TextStyles.Heading).Sized(BAR_WIDTH, 48),
                Ui.Box(
                        Kit.Progress(out view.qualificationProgressBar, BAR_WIDTH, 40).Pin(Place.Left),
                        Ui.Shape(
                                out view.circleIcon,
                                new(Palette.Gold, ShapeStyle.Round) { Stroke = Palette.WoodDark, StrokeWidth = 3 }
                            )
                            .Sized(56)
                            .PivotAt(Place.Center)
                            .AnchorAt(Place.Left)
                            .At(0, 0),
                        Ui.Box().Sized(BAR_WIDTH, 80).Pin(Place.Left).Ref(out view.delimiterContainer)
                    )
                    .Sized(BAR_WIDTH + 60, 90)
            )
            .With(view);
    }
}
