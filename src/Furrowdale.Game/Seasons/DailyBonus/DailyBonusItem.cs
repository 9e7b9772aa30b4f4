/*
 * Draws one day of the calendar and turns a tap on a due day into a claim. The model's
 * refreshSignal redraws the whole card, while its timerSignal rewrites only the countdown.
 * DrawItem picks one of four states, and each sets the visibility of the same shared nodes,
 * because the card keeps what the last state left. The pulse and highlight fields hold running
 * tweens, which are killed before they are replaced or dropped.
 */
namespace Furrowdale.Seasons;

/// <summary>
/// A day of the calendar: its present and number on a card coloured by its state. The current day that is due shines
/// and pulses until it is tapped; a used day shows a tick, a coming one is greyed.
/// </summary>
[ItemView<DailyBonusDayModel>(ITEM_TYPE)]
public class DailyBonusItem : BaseRenderableItem<DailyBonusDayModel>
{
    public const string ITEM_TYPE = "daily-bonus-item";
    public const float WIDTH = 184;
    public const float HEIGHT = 260;

    const string CLOSED = "#dcc48d";
    const string CLOSED_BACKGROUND = "#f3daa3";
    const string USED_BACKGROUND = "#ffe9b7";
    const string CLAIMABLE = "#adc948";
    const string CLAIMABLE_BACKGROUND = "#d2e684";

    UiShape border = null!;
    UiShape indexPlate = null!;
    UiShape cardBackground = null!;
    UiNode closedBackground = null!;
    /// <summary>
    /// The same node as cardBackground, so switching it off also hides the fill that Paint colours.
    /// </summary>
    UiNode backgroundNode = null!;
    UiNode tick = null!;
    TextBox timerLabel = null!;
    TextBox indexLabel = null!;
    ShineEffectView shine = null!;
    HintButton hintButton = null!;
    Tween? pulse;
    /// <summary>
    /// Tells what is drawn, not what the model says: DrawItem clears it, and only DrawClaimable
    /// sets it.
    /// </summary>
    bool claimable;
    Tween? highlight;

    public override void Init(DailyBonusDayModel day)
    {
        base.Init(day);
        Listen(day.refreshSignal, DrawItem);
        Listen(day.timerSignal, DrawTimer);
        Listen(button.onClick, OnClaimClick);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Bound at creation rather than in Init; the handler reads the model at the tap, so it
        // tells of the day then shown.
        ListenForLife(hintButton.onClick, ShowResourceHint);
    }

    /// <summary>What the day's present is, in a hint at the card's small button.</summary>
    void ShowResourceHint()
    {
        hintButton.text = model?.resource?.name ?? "";
        hintButton.ShowHint();
    }

    public override void DrawItem()
    {
        base.DrawItem();
        indexLabel.text = $"{model.day}";
        // The status setter clears isProcessing before it raises refreshSignal, so a card redrawn
        // for a new status accepts taps.
        Node.GetOrAdd<UiGroup>().Interactable = !model.isProcessing;
        claimable = false;
        // The order matters: a claimable day is also active, so it must be tested first. An active
        // day whose timer runs falls through to DrawWaiting, and the same day with its timer
        // stopped gets DrawClaimable.
        if (model.isUsed)
            DrawUsed();
        else if (model.isClaimable)
            DrawClaimable();
        else if (model.isActive)
            DrawWaiting();
        else
            DrawClosed();
    }

    public override void Clear()
    {
        Reset();
        base.Clear();
    }

    /// <summary>Stops the pulse and the lights: the card as a closed day.</summary>
    public void Reset()
    {
        StopPulse();
        highlight?.Kill();
        highlight = null;
        shine.Hide();
        Paint(CLOSED, CLOSED, CLOSED_BACKGROUND);
    }

    protected override string? GetDescription() => $"{model.delta}";

    protected override string? GetIconUrl() => model.resource?.iconUrl;

    void DrawClosed()
    {
        StopPulse();
        shine.Hide();
        // This shows the amount as well as the icon, so the description has to be set after it.
        SetIconVisible(true);
        tick.Active = false;
        // With the hint, the countdown label takes the place of the amount and both backgrounds
        // go.
        closedBackground.Active = !model.isViewWithHint;
        backgroundNode.Active = !model.isViewWithHint;
        timerLabel.visible = model.isViewWithHint;
        description?.visible = !model.isViewWithHint;
        if (model.isViewWithHint)
            Paint(CLOSED, CLOSED, CLOSED_BACKGROUND);
    }

    void DrawUsed()
    {
        StopPulse();
        SetIconVisible(false);
        shine.Hide();
        tick.Active = true;
        timerLabel.visible = false;
        closedBackground.Active = false;
        backgroundNode.Active = true;
        Paint(CLOSED, CLOSED, USED_BACKGROUND);
    }

    void DrawWaiting()
    {
        StopPulse();
        shine.Hide();
        // Also turns the amount on, which is why the description is hidden further down.
        SetIconVisible(true);
        timerLabel.visible = true;
        closedBackground.Active = false;
        tick.Active = false;
        backgroundNode.Active = true;
        Paint(CLOSED, CLOSED, CLOSED_BACKGROUND);
        // The countdown stands where the amount would.
        description?.visible = false;
        // Fills the label at once, without waiting for the next tick.
        DrawTimer();
    }

    void DrawClaimable()
    {
        SetIconVisible(true);
        shine.Show();
        tick.Active = false;
        timerLabel.visible = false;
        closedBackground.Active = false;
        backgroundNode.Active = true;
        Paint(CLAIMABLE, CLAIMABLE, CLAIMABLE_BACKGROUND);
        claimable = true;
        highlight?.Kill();
        highlight = Animate(0, 1);
        // A second drawing of a due day stops its pulse rather than starting another.
        if (pulse != null)
        {
            StopPulse();
            return;
        }
        var icon = imageLoader!.Node;
        // One round lasts 1.3 seconds: a wait of 0.5, 0.4 to grow to 1.2 and 0.4 to shrink back.
        // It loops until StopPulse kills it.
        pulse = Tween
            .Sequence()
            .Append(icon.TweenScale(1.2f, 0.4f).WithDelay(0.5f))
            .Append(icon.TweenScale(1, 0.4f))
            .WithLoops(-1)
            .WithTarget(icon);
    }

    // A day claims its reward at a tap only while it is drawn as due.
    void OnClaimClick()
    {
        if (!claimable)
            return;
        // The handler checks again that no claim is under way and that the timer has stopped. The
        // card turns to used only when the answer changes the day's status.
        model.HandleGetReward();
        StopPulse();
        highlight?.Kill();
        highlight = Animate(0, 1);
    }

    void DrawTimer()
    {
        // Only the current day has a timer; without one the label keeps its last text.
        if (model.timer is { } timer)
            timerLabel.text = timer.GetTimeActiveFormat();
    }

    void StopPulse()
    {
        // Killing the tween leaves the icon at whatever size it had reached, say 1.1, so the scale
        // is put back to one. The null tells DrawClaimable that it may start a new pulse.
        pulse?.Kill();
        pulse = null;
        imageLoader?.Node.Scale = Vector2.One;
    }

    /// <summary>
    /// The amount follows the icon; a state that wants them apart sets the description afterwards.
    /// </summary>
    void SetIconVisible(bool value)
    {
        imageLoader?.visible = value;
        description?.visible = value;
    }

    void Paint(string borderColor, string indexColor, string backgroundColor)
    {
        // Each style is copied with one colour changed, so the rest of it, such as the border's
        // stroke width of 6, stays as built.
        border.Style = border.Style with { Stroke = Color.Parse(borderColor) };
        indexPlate.Style = indexPlate.Style with { Fill = Color.Parse(indexColor) };
        cardBackground.Style = cardBackground.Style with { Fill = Color.Parse(backgroundColor) };
    }

    /// <summary>
    /// The amount and the countdown are both pinned to the bottom of the card, so each state must
    /// show at most one of them.
    /// </summary>
    [Template("Prefabs/Windows/DailyBonus/DailyBonusItem")]
    Node Build() =>
        Ui.Shape(
                out border,
                Shapes.Card with
                {
                    Stroke = Color.Parse(CLOSED),
                    StrokeWidth = 6,
                },
                Ui.Shape(out cardBackground, new(Color.Parse(CLOSED_BACKGROUND), 20))
                    .Ref(out backgroundNode)
                    .Stretch(8),
                Ui.Shape(new(Palette.SandDark.WithAlpha(0.35f), 20)).Ref(out closedBackground).Stretch(8),
                Kit.Rays(out shine, WIDTH * 1.1f).Pin(Place.Center, 0, -10).Hidden(),
                // The day's number heads the card, over its present on a pale disc and the amount.
                Ui.Shape(
                        out indexPlate,
                        new(Color.Parse(CLOSED), ShapeStyle.Round),
                        Kit.Line(out indexLabel, TextStyles.Light)
                    )
                    .Sized(56)
                    .Pin(Place.Top, 0, -14),
                Kit.Disc(124).Pin(Place.Center, 0, -10),
                Kit.Picture(out imageLoader, 100).Pin(Place.Center, 0, -10),
                Kit.Line(out description, TextStyles.Light).Pin(Place.Bottom, 0, 16),
                Kit.Line(out timerLabel, TextStyles.Caption).Pin(Place.Bottom, 0, 20).Hidden(),
                Kit.Icon(UITextureNames.ui_icon_tick_with_stroke, 96).Ref(out tick).Pin(Place.Center, 0, -10).Hidden(),
                Kit.RoundButton(out hintButton, Glyphs.INFO, ButtonStyle.Blue, 40)
                    .Named("What it is")
                    .OnCorner(Place.TopRight, 28)
            )
            .Sized(WIDTH, HEIGHT)
            .With(out button);
}
