namespace Furrowdale.Seasons;

/// <summary>The bank's fill bar: the fill picture grows over the track, with a numbered mark at each stage.</summary>
public class PiggyBankProgress : UIComponent
{
    const float HEIGHT = 48;
    const string MILESTONE_FRAME = "event_quest_set_progress_delimiter";

    UiNode milestoneContainer = null!;
    ImageLoader fillPicture = null!;
    UiNode fillMask = null!;
    float barWidth;
    ValueTween<float>? animation;

    public readonly List<PiggyBankProgressMilestone> milestones = [];
    public List<int> milestoneLevels { get; } = [];

    /// <summary>The share of the bar drawn, 0 to 1.</summary>
    public float progress { get; private set; }

    /// <summary>A mark for each level, placed along the bar with the last at its end.</summary>
    public void DrawMilestones(List<int> levels)
    {
        milestoneLevels.Clear();
        milestoneLevels.AddRange(levels);
        foreach (var child in milestoneContainer.Children.ToList())
            child.Destroy();
        milestones.Clear();
        if (levels.Count == 0)
            return;
        var last = levels[^1];
        foreach (var level in levels)
        {
            var node = PiggyBankProgressMilestone.Build(out var milestone);
            milestone.Init(level, MILESTONE_FRAME);
            node.SetParent(milestoneContainer);
            node.Pin(Place.TopLeft, MilestoneX(level, last), 0);
            milestones.Add(milestone);
        }
    }

    /// <summary>Where a mark stands: its share of the bar, less half its own width.</summary>
    public float MilestoneX(int level, int last) =>
        (last == 0 ? 0 : barWidth / last * level) - PiggyBankProgressMilestone.WIDTH / 2;

    public void LoadFill(string? url) => fillPicture.LoadImage(url);

    /// <summary>Fills to the share: briskly when there is little, in 0.6 s from half on.</summary>
    public void UpdateProgress(float newProgress)
    {
        if (newProgress == progress)
        {
            Redraw(newProgress);
            return;
        }
        StopAnimation();
        var seconds = AnimationSeconds(newProgress);
        animation = Tween
            .To(() => progress, value => Redraw(progress = value), newProgress, seconds)
            .WithTarget(this)
            .OnComplete(() => animation = null);
    }

    public static float AnimationSeconds(float share) => share < 0.5f ? share + 0.1f : 0.6f;

    void Redraw(float share) => fillMask.SizeDelta = new(share * barWidth, HEIGHT);

    void StopAnimation()
    {
        animation?.Kill();
        animation = null;
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        StopAnimation();
    }

    public static UiNode Build(out PiggyBankProgress view, float width)
    {
        view = new() { barWidth = width };
        return Ui.Box(
                "Fill bar",
                Ui.Shape(new(Color.FromRgb(0x694c2f), ShapeStyle.Round) { Stroke = Palette.WoodDark, StrokeWidth = 3 })
                    .Sized(width, HEIGHT)
                    .Pin(Place.TopLeft, 0, 10),
                Ui.Box(Kit.Picture(out view.fillPicture, width, HEIGHT).Pin(Place.Left))
                    .Clipped(HEIGHT / 2 - 3)
                    .Ref(out view.fillMask)
                    .Pin(Place.TopLeft, 0, 10)
                    .Sized(0, HEIGHT),
                Ui.Box("Marks")
                    .Ref(out view.milestoneContainer)
                    .Sized(width, PiggyBankProgressMilestone.HEIGHT)
                    .Pin(Place.TopLeft)
            )
            .Sized(width, PiggyBankProgressMilestone.HEIGHT)
            .NoHits()
            .With(view);
    }
}
