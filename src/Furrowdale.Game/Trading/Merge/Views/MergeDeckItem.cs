/*
 * Draws the deck as a piece on the board and turns taps into draws. Whether the deck's timer runs
 * decides which of two labels shows, the countdown or the draws left. On stage, a changed amount
 * or the timer's trigger redraws the whole crate, while a tick rewrites only the countdown. Init
 * must come before drawing and before the stage, since the timer is reached through the deck.
 */
namespace Furrowdale.Trading;

/// <summary>The crate: open with its draws left, or closed with its countdown while it rests. A tap draws.</summary>
public class MergeDeckItem : MergeBaseItem
{
    public ImageLoader boxImage => icon;
    public TextBox tapCountTB = null!;
    public TextBox timerView = null!;
    UiNode plate = null!;

    public MergeMiniGameDeckModel deck { get; private set; } = null!;
    public BaseTimer timer => deck.GetTimer();
    public string shownText => timerView.UiNode.Active ? timerView.text : tapCountTB.text;

    public void Init(MergeMiniGameDeckModel deckModel) => model = deck = deckModel;

    public override void DrawItem()
    {
        var resting = timer.running;
        tapCountTB.UiNode.Active = !resting;
        timerView.UiNode.Active = resting;
        if (resting)
            DrawCountdown();
        else
            DrawTapCountText();
        // The crate looks closed in two cases: while resting, and with no draws left though no
        // rest runs. With 3 draws and no rest it is open; with 0 it is closed either way.
        boxImage.LoadImage(resting || deck.amount <= 0 ? deck.closeIconUrl : deck.openIconUrl).Forget();
    }

    /// <summary>
    /// Held at zero from below, so an amount of -1 reads as 0.
    /// </summary>
    public void DrawTapCountText() =>
        tapCountTB.text = $"{Translator.Translate("ui_merge_mini_game_deck_tap")} {Math.Max(0, deck.amount)}";

    /// <summary>A draw, or the offer to skip the rest.</summary>
    public override void OnPointerClick(PointerEvent pointer)
    {
        if (cell is not { fieldsView.isEnabled: true })
            return;
        // Passed on whether the deck rests or not; the model decides what the tap leads to.
        deck.GenerateNewChip();
        deck.onDeselectSignal.Invoke();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(timer.tickSignal, DrawCountdown);
        // A full redraw, because the end of the rest swaps the labels and may change the picture.
        Listen(timer.triggerSignal, DrawItem);
        Listen(deck.onAmountChangeSignal, DrawItem);
    }

    protected override void DragStartHandler()
    {
        base.DragStartHandler();
        deck.onDeselectSignal.Invoke();
        // A tenth larger while carried; DragEndHandler sets it back to full size.
        Node.Scale = new(1.1f);
    }

    protected override void DragEndHandler()
    {
        base.DragEndHandler();
        Node.Scale = Vector2.One;
    }

    void DrawCountdown()
    {
        // A tick that arrives when the timer no longer runs leaves the text as it was.
        if (timer.running)
            timerView.text = timer.GetTimeUSFormat();
    }

    [Template("Prefabs/Items/Merge/MergeDeckItem")]
    Node Build()
    {
        var size = MergeMiniGameFieldsView.CELL - 16;
        // Only the outer box takes hits, so the labels do not block taps on the crate. The
        // countdown starts hidden until DrawItem picks a label.
        return Ui.Box("Crate")
            .Sized(size)
            .Hittable()
            .Holding(
                Kit.Picture(out icon, size).NoHits(),
                Kit.Row(
                        Kit.Line(out tapCountTB, TextStyles.Outlined(20, Palette.WoodDark)),
                        Kit.Line(out timerView, TextStyles.Outlined(20, Palette.WoodDark)).Hidden()
                    )
                    .Padded(new(10, 2))
                    .Background(Shapes.Plate)
                    .OnCorner(Place.Bottom, 6)
                    .NoHits()
                    .Ref(out plate)
            );
    }
}
