namespace Furrowdale.Objects.Special;

/// <summary>A card that shows one slot of a board, in whichever state that is.</summary>
public abstract class BaseOrderItem : BaseRenderableItem<OrderModel>
{
    protected ScrollableItemLoader costsView = null!;
    protected TextBox lockTB = null!;
    protected TextBox timerTB = null!;
    protected TickIcon tick = null!;

    UiShape paper = null!;
    UiNode activePart = null!;
    UiNode cooldownPart = null!;
    UiNode lockPart = null!;

    protected abstract string costItemType { get; }

    public override void DrawItem()
    {
        Clear();
        // What a drawing listens to holds until the next one.
        ListenTo(ref drawn, model, Draw);
    }

    OrderModel? drawn;

    void Draw(OrderModel _)
    {
        Listen(model.updateSignal, DrawItem);
        Listen(model.changeAvailabilitySignal, DrawAvailability);
        (activePart.Active, cooldownPart.Active) = (model.isActiveState, model.isCooldownState);
        lockPart.Active = model is { isLockState: true, isCooldownState: false };
        if (model.isActiveState)
            DrawActiveState();
        else
        {
            costsView.Clear();
            if (model.isCooldownState)
                DrawCooldownState();
            else
                DrawLockState();
        }
        DrawTick();
        DrawAvailability();
    }

    public override void Clear()
    {
        StopListeningTo(ref drawn);
    }

    protected virtual void DrawActiveState()
    {
        // A board may give rare orders no colours of their own; they are then drawn as usual ones.
        var colors =
            model.isRare && model.orderboardModel.GetRareCardBgColor() is [_, ..] rare
                ? rare
                : model.orderboardModel.GetUsualCardBgColor();
        paper.Style = Shapes.Card with
        {
            Fill = new ColorRamp(Color.Parse(colors[^1]), Color.Parse(colors[0])),
            Stroke = model.isRare ? Palette.Orange : Palette.SandDark,
        };
        costsView.Show(model.costs);
        Listen(model.changeAmountSignal, DrawTick);
    }

    /// <summary>
    /// A card is drawn anew for each order it shows: it builds the views of the costs once, and those of an order's
    /// costs stay for its next drawing.
    /// </summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        costsView.Init(costItemType);
        costsView.keepsViews = true;
    }

    /// <summary>
    /// The wait is over and the board waits for the server's new order: a clock at zero would look stuck, so the card
    /// says the order is coming.
    /// </summary>
    protected bool waitsForTheOrder => model.timerBehavior.timer.secondsLeft <= 0;

    protected virtual void OnTimerTick() =>
        timerTB.text = waitsForTheOrder
            ? Translator.Translate("ui_order_coming")
            : model.timerBehavior.timer.GetTimeActiveFormat();

    protected virtual void DrawTick() => tick.visible = model.isReadyToComplete;

    protected virtual void DrawAvailability() => Node.GetOrAdd<UiGroup>().TakesHits = model.enabled;

    /// <summary>For templates: the paper, with a column for each of the three states.</summary>
    protected UiNode Card(float width, float height, UiNode active, UiNode cooldown, UiNode locked) =>
        Ui.Shape(
                out paper,
                Shapes.Card,
                active.Stretch(12).Ref(out activePart),
                cooldown.Stretch(12).Ref(out cooldownPart),
                locked.Stretch(12).Ref(out lockPart),
                Kit.Icon(out tick, 48).OnCorner(Place.TopLeft, 22).NoHits()
            )
            .Sized(width, height);

    void DrawCooldownState()
    {
        paper.Style = Shapes.Card with { Fill = Palette.Sand };
        Listen(model.timerBehavior.timer.tickSignal, OnTimerTick);
        OnTimerTick();
    }

    void DrawLockState()
    {
        paper.Style = Shapes.LockedCard;
        lockTB.text = Translator.Translate("ui_upgrade_required", new() { ["upgrade"] = $"{model.orderLevel}" });
    }
}
