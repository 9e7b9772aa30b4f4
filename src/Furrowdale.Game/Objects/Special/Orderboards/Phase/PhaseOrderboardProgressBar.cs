/*
 * Draws a phase board's gathered amount as an upright bar with one marker for each milestone.
 * Build makes the nodes and fills the fields; Init has to follow it, before a controller is handed
 * over. SetProgressController takes the maximum from the controller, places the markers and
 * listens to the animation signal, through which later amounts reach the fill and the number.
 * UpdateMilestoneStates works apart from that and finds the marker of a milestone by its position
 * in the container.
 */
namespace Furrowdale.Objects.Special;

/// <summary>A board's counter, filling upwards, with a marker at the height of each milestone that turns into a tick.</summary>
public class PhaseOrderboardProgressBar : ProgressBarLoadable
{
    public const float BAR_WIDTH = 64;

    /// <summary>With its title and amount, the bar stands as tall as the picture and the cards beside it.</summary>
    public const float BAR_HEIGHT = 390;
    /// <summary>
    /// An exponent below 1 spreads the low amounts out and presses the high ones together: in a
    /// range of 0 to 100, an amount of 50 stands at (51/101)^0.6, about 0.66 of the height.
    /// </summary>
    const float CURVE_POWER = 0.6f;

    UiNode milestoneContainer = null!;
    TextBox amountTB = null!;
    ImageLoader resourceIcon = null!;
    TextBox amountTitle = null!;
    ShineEffectView shineEffect = null!;
    UiImage background = null!;
    PhaseOrderboardProgressController? controller;
    /// <summary>
    /// How many milestones have been dealt with, and so the index of the first that may still need
    /// a tick.
    /// </summary>
    int numAchievedMilestone;
    /// <summary>
    /// Added to both parts of the fraction in MarkerFraction, so that an amount equal to the
    /// minimum stands a little above the foot: 0 of 100 gives (1/101)^0.6, about 0.06.
    /// </summary>
    readonly int progressZeroAmount = 1;

    public override void Init()
    {
        base.Init();
        background.Sprite = UIAssets.GetFrame(UITextureNames.ui_phase_orderboard_progress_bg);
        useButtonCursor = false;
        // MarkerFraction reads this power, so it has to be set before markers are placed.
        power = CURVE_POWER;
        shineEffect.Show();
    }

    public void SetProgressController(
        PhaseOrderboardProgressController progressController,
        string? defaultMilestoneBoxUrl,
        string milestonesHintText
    )
    {
        // The field is overwritten below, so the previous controller is kept here for ListenTo.
        var before = controller;
        // A controller that is already shown keeps its markers and their ticks; a different one
        // has them rebuilt.
        if (progressController != controller)
        {
            controller = progressController;
            // Has to come before DrawMilestones, which places the markers by this maximum.
            maximum = controller.maxAmount;
            DrawMilestones(defaultMilestoneBoxUrl, milestonesHintText);
            resourceIcon.LoadImage(controller.milestoneResource?.iconUrl).Forget();
            SetValue(controller.animatedAmount);
        }
        ListenTo(ref before, controller, shown => Listen(shown.animateSignal, UpdateAmount));
    }

    public void SetProgressTitle(string text) => amountTitle.text = text;

    /// <summary>Ticks are only ever added.</summary>
    public void UpdateMilestoneStates()
    {
        if (controller == null)
            return;
        // The controller's index is exclusive: with 2 dealt with and an index of 4, the markers at
        // 2 and 3 get ticks. A position without a marker is passed over.
        for (var i = numAchievedMilestone; i < controller.achievedMilestoneIndex; i++)
            milestoneContainer.Children.ElementAtOrDefault(i)?.Get<PhaseOrderboardMilestoneView>()?.DrawTick();
        numAchievedMilestone = Math.Max(numAchievedMilestone, controller.achievedMilestoneIndex);
    }

    /// <summary>Where a milestone of that amount stands, as a fraction of the fill's height.</summary>
    public float MarkerFraction(int amount) =>
        maximum == minimum
            ? 1
            : MathF.Pow(
                Math.Max(0, (float)(amount - minimum + progressZeroAmount) / (maximum - minimum + progressZeroAmount)),
                power
            );

    protected override void DrawText(int? originalValue) => amountTB.text = $"{controller?.animatedAmount ?? 0}";

    /// <summary>
    /// DrawText writes the controller's amount unclamped, so an amount outside the range asks for
    /// new text even if the progress value is unchanged: with a maximum of 100, a step from 120 to
    /// 130 still has to show.
    /// </summary>
    protected override bool RequireUpdateOverProgressText(bool progressValueChanged, int originalValue) =>
        progressValueChanged || originalValue < minimum || originalValue > maximum;

    /// <summary>
    /// The signal's own amount is ignored: fill and text both read the controller's, so they agree.
    /// The controller is set by then, as listening starts after it is stored.
    /// </summary>
    void UpdateAmount(int amount) => SetValue(controller!.animatedAmount);

    void DrawMilestones(string? defaultMilestoneBoxUrl, string milestonesHintText)
    {
        milestoneContainer.DestroyChildren();
        var milestones = controller!.milestones;
        // Until layout has given the fill a height, the one it is built with stands in.
        var height = barFill.UiNode.Rect.Height is > 0 and var measured ? measured : BAR_HEIGHT;
        for (var i = 0; i < milestones.Count; i++)
        {
            // A lone milestone counts as the last one, and an empty list leaves the bar without
            // markers.
            var last = i == milestones.Count - 1;
            var view = last
                ? Templates.Create<PhaseOrderboardLastMilestoneView>(milestoneContainer)
                : Templates.Create<PhaseOrderboardMilestoneView>(milestoneContainer);
            view.Init(milestones[i], defaultMilestoneBoxUrl, milestonesHintText);
            // In a range of 0 to 100, an amount of 25 gives a fraction of about 0.443; times a
            // height of 390 that is 172.8, rounded up to 173 above the foot.
            view.UiNode.AnchorAt(Place.Bottom).At(0, MathF.Ceiling(height * MarkerFraction(milestones[i].amount)));
        }
    }

    public static UiNode Build(out PhaseOrderboardProgressBar bar)
    {
        bar = new();
        return Kit.Column(
                10,
                Ui.Box(
                        "Bar",
                        Kit.Rays(out bar.shineEffect, 200).Pin(Place.Top, 0, 40),
                        Ui.Image(out bar.background, mode: ImageMode.Stretch).Stretch(-8),
                        Kit.Bar(out bar.barFill, BAR_WIDTH, BAR_HEIGHT, Palette.Gold).Stretch(),
                        Ui.Box("Milestones").Ref(out bar.milestoneContainer).Stretch()
                    )
                    .Sized(BAR_WIDTH, BAR_HEIGHT),
                // A long title, such as the German one, takes a second line rather than shrinking.
                Kit.Text(out bar.amountTitle, TextStyles.Caption),
                Kit.Row(6, Kit.Picture(out bar.resourceIcon, 48, 48), Kit.Line(out bar.amountTB, TextStyles.Number))
            )
            .Sized(220, 0)
            .With(bar);
    }
}

/// <summary>A milestone on the bar: its box and amount until it is reached, a tick after.</summary>
public class PhaseOrderboardMilestoneView : InteractiveUIComponent
{
    protected ImageLoader boxView = null!;
    protected UiNode tickImage = null!;
    protected TextBox amountTextBox = null!;

    public PhaseMilestone milestone { get; private set; } = null!;
    public int getAmount => milestone.amount;
    /// <summary>
    /// Read from the picture itself, so there is no separate flag to keep in step with DrawTick.
    /// </summary>
    public bool ticked => tickImage.Active;

    /// <summary>
    /// The milestone is stored first because DrawAmount reads it. A milestone's own box picture
    /// goes before the board's default.
    /// </summary>
    public virtual void Init(PhaseMilestone milestone, string? defaultMilestoneBoxUrl, string milestonesHintText)
    {
        this.milestone = milestone;
        useButtonCursor = false;
        tickImage.Active = false;
        DrawAmount();
        DrawBox(milestone.boxFileUrl ?? defaultMilestoneBoxUrl);
    }

    /// <summary>
    /// Swaps the box for the tick and leaves the amount's text as it is.
    /// </summary>
    public virtual void DrawTick()
    {
        boxView.ClearImage();
        boxView.visible = false;
        tickImage.Active = true;
    }

    public virtual void DrawDelimiter() { }

    public virtual void DrawAmount() => amountTextBox.text = $"{milestone.amount}";

    public virtual void DrawBox(string? boxUrl)
    {
        boxView.visible = true;
        boxView.LoadImage(boxUrl).Forget();
    }

    /// <summary>
    /// Fills the fields that Init and DrawTick use, so each template has to build through it. The
    /// amount ends to the left of the marker, clear of it: at size 72 its right end is offset by
    /// -40.
    /// </summary>
    protected UiNode Marker(float size, params ReadOnlySpan<Node?> behind) =>
        Ui.Box(
                "Milestone",
                Ui.Box(behind).Stretch(),
                Kit.Picture(out boxView, size, size).Pin(Place.Center),
                Kit.Icon("ui_icon_tick_with_stroke", size * 0.8f).Ref(out tickImage).Pin(Place.Center),
                Kit.Line(out amountTextBox, TextStyles.Number with { textSize = 26 })
                    .Pin(Place.Left, -size * 0.5f - 4, 0)
                    .PivotAt(Place.Right)
            )
            .Sized(size)
            .PivotAt(Place.Center);

    [Template("Prefabs/Items/PhaseOrderboardMilestoneView")]
    Node Build() => Marker(72);
}

/// <summary>The last milestone, which shines until it is reached.</summary>
public class PhaseOrderboardLastMilestoneView : PhaseOrderboardMilestoneView
{
    ShineEffectView shine = null!;

    public override void Init(PhaseMilestone milestone, string? defaultMilestoneBoxUrl, string milestonesHintText)
    {
        base.Init(milestone, defaultMilestoneBoxUrl, milestonesHintText);
        shine.Show();
    }

    /// <summary>
    /// Reaching the milestone also ends the shine that Init started.
    /// </summary>
    public override void DrawTick()
    {
        base.DrawTick();
        shine.Hide();
    }

    [Template("Prefabs/Items/PhaseOrderboardLastMilestoneView")]
    Node Build() => Marker(96, Kit.Rays(out shine, 170));
}
