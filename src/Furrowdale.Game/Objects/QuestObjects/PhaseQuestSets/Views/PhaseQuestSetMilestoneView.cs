/*
 * Draws one milestone box in one of three conditions: not reached, reached and unpaid, or ticked.
 * The progress view calls Init, sets stageIndex, and then picks the condition through
 * ClearRewardReachedView, DrawRewardReachedView or DrawTick. The reached flag decides what a click
 * does, and it changes together with the shine and the wiggle. The box never claims rewards
 * itself: it sends its index through getRewardSignal.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// A milestone's box on the bar. Reached and unpaid, it wiggles and shines, and a tap takes its rewards; not yet
/// reached, a tap tells what it will give.
/// </summary>
public class PhaseQuestSetMilestoneView : PhaseOrderboardMilestoneView
{
    protected UiNode delimiter = null!;
    protected ShineEffectView light = null!;
    TextBox pointTextBox = null!;
    Tween? animationSequence;
    bool reached;
    string hintText = "";

    public Signal<int> getRewardSignal { get; } = new();
    /// <summary>
    /// Must be set before the reached state is drawn, since both the wiggle's pause and the claim
    /// signal use it.
    /// </summary>
    public int stageIndex { get; set; }

    public override void Init(PhaseMilestone milestone, string? defaultMilestoneBoxUrl, string milestonesHintText)
    {
        // Kept for InitHint, which needs the text when the hint is set up.
        hintText = milestonesHintText;
        base.Init(milestone, defaultMilestoneBoxUrl, milestonesHintText);
        // Virtual, so the last milestone hides its mark at this point through its override.
        DrawDelimiter();
        light.Hide();
        reached = false;
    }

    public override void DrawTick()
    {
        // Straightens the box before the tick is drawn, as a paid milestone must not stay tilted
        // or keep wiggling.
        StopAnimation();
        base.DrawTick();
        light.Hide();
        reached = false;
    }

    public override void DrawDelimiter() => delimiter.Active = true;

    public override void DrawAmount()
    {
        amountTextBox.text = $"{milestone.amount}";
        pointTextBox.text = Translator.Translate("ui_phase_quest_set_milestone_point");
    }

    public void DrawRewardReachedView()
    {
        // From here a click claims the rewards instead of opening the hint.
        reached = true;
        useButtonCursor = true;
        StartAnimation();
        light.Show();
    }

    public void ClearRewardReachedView()
    {
        reached = false;
        StopAnimation();
        light.Hide();
        useButtonCursor = false;
    }

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        // A ticked box does neither: its rewards are paid, so there is nothing to claim or
        // foretell.
        if (reached)
            getRewardSignal.Invoke(stageIndex);
        else if (!ticked)
            ShowHint();
    }

    protected override IHintView CreateHint() => Templates.Create<RewardImageHint>();

    protected override void InitHint() =>
        ((RewardImageHint)hint!).Init(hintText, "", milestone.rewards, "resource-reward-small-with-x");

    /// <summary>
    /// A pause that grows with the index, so that the boxes do not wiggle together, then seven short turns; drawn
    /// again, it starts from its beginning.
    /// </summary>
    void StartAnimation()
    {
        // A redraw may come while the wiggle runs; without this, two sequences would turn the same
        // box.
        StopAnimation();
        var box = boxView.Node;
        // Box 0 waits 1.3 seconds and box 2 waits 0.3 * 2 + 1.3 = 1.9. The last turn and scale
        // bring the box back to 0 and 1, so a new round starts from rest.
        animationSequence = Tween
            .Sequence()
            .Wait(0.3f * stageIndex + 1.3f)
            .Append(box.TweenRotation(5, 0.1f))
            .Append(box.TweenRotation(-10, 0.1f))
            .Append(box.TweenScale(1.1f, 0.1f))
            .Append(box.TweenRotation(5, 0.1f))
            .Append(box.TweenRotation(-10, 0.1f))
            .Append(box.TweenRotation(0, 0.1f))
            .Append(box.TweenScale(1, 0.1f))
            .WithLoops(-1)
            .WithTarget(box);
    }

    void StopAnimation()
    {
        animationSequence?.Kill();
        animationSequence = null;
        // Killing the sequence can leave the box in mid-turn, so its resting angle and size are
        // restored by hand.
        boxView.Node.Rotation = 0;
        boxView.Node.Scale = Vector2.One;
    }

    protected override void AfterRemovedFromStage()
    {
        // Ends the looping sequence when the view leaves the stage, so that it does not go on
        // driving the box.
        StopAnimation();
        base.AfterRemovedFromStage();
    }

    /// <summary>
    /// Shared by the ordinary milestone (size 76) and the last one (size 96). It assigns the view
    /// fields that the drawing methods use, so a Build that skips it would leave them null. The
    /// delimiter comes first and therefore lies behind the rest.
    /// </summary>
    protected UiNode Box(float size, params ReadOnlySpan<Node?> behind) =>
        Ui.Box(
                "PhaseMilestone",
                Ui.Shape(new(Palette.Parchment, 3) { Stroke = Palette.Ink, StrokeWidth = 2 })
                    .Sized(8, 56)
                    .Pin(Place.Center)
                    .Ref(out delimiter),
                Ui.Box(behind).Stretch(),
                Kit.Rays(out light, size * 2),
                Kit.Picture(out boxView, size, size).Pin(Place.Center, 0, 64),
                Kit.Icon(UITextureNames.ui_icon_tick_with_stroke, size * 0.7f)
                    .Ref(out tickImage)
                    .Pin(Place.Center, 0, 64),
                Kit.Row(
                        4,
                        Kit.Line(out amountTextBox, TextStyles.Number with { textSize = 26 }),
                        Kit.Line(out pointTextBox, TextStyles.Caption with { textSize = 22 })
                    )
                    .Pin(Place.Center, 0, -48)
            )
            .Sized(size)
            .PivotAt(Place.Center);

    [Template("Prefabs/Items/PhaseQuestSet/PhaseQuestSetMilestoneView")]
    Node Build() => Box(76);
}
