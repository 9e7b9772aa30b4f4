/*
 * Shows an open order and keeps its marks current while it is on screen. DrawView clears the old
 * order, listens to the new one and draws it; from then on the order's processing signal and its
 * cost's amount signal trigger the updates. OrderActiveView adds rewards and a button that fills
 * the order, by extending the same DrawView, Clear and OnChangeProcessing steps. EmptyOrderItem
 * stands apart and fills a place without an order.
 */
namespace Furrowdale.Objects.Special;

/// <summary>What an open order of a set asks for, with a tick and a glow once the player has it.</summary>
public class OrderInfoActiveView : UIComponent
{
    protected CostItemWithAmount costItem = null!;
    protected TickIcon tick = null!;
    protected SelectedItemView innerGlow = null!;
    protected OrderSetOrderModel? model;

    public override void Init()
    {
        base.Init();
        innerGlow.Init();
        tick.visible = true;
    }

    public virtual void DrawView(OrderSetOrderModel order)
    {
        // Drops the previous order first, so its signals no longer reach this view and its cost
        // does not linger when the new order has none.
        Clear();
        ListenTo(ref model, order, ListenToOrder);
        if (order.cost is { } cost)
        {
            costItem.Init(cost, 40);
            costItem.DrawItem();
            costItem.visible = true;
        }
        UpdateView();
    }

    public void UpdateView()
    {
        // Without a model this is false, so a cleared view gets the inactive glow and no tick.
        var completable = model is { isEnableToComplete: true };
        if (completable)
            innerGlow.DrawActiveView();
        else
            innerGlow.DrawInactiveView();
        tick.visible = completable;
    }

    public virtual void Clear()
    {
        // Visibility doubles as the sign that a cost was drawn. OnCreated hides the item, so a
        // Clear before the first DrawView leaves it alone.
        if (costItem.visible)
        {
            costItem.Clear();
            costItem.visible = false;
        }
        StopListeningTo(ref model);
    }

    void ListenToOrder(OrderSetOrderModel order)
    {
        Listen(order.changeProcessingSignal, OnChangeProcessing);
        Listen(order.cost?.changeAmountSignal, OnChangeAmount);
    }

    protected virtual void OnChangeProcessing() => UpdateView();

    protected override void OnCreated()
    {
        base.OnCreated();
        tick.Node.MoveToLast();
        costItem.visible = false;
    }

    /// <summary>
    /// Leaving the stage drops the order, so a view that is put back needs a new DrawView.
    /// </summary>
    protected override void AfterRemovedFromStage() => Clear();

    /// <summary>
    /// The change itself is not used; the order is asked afresh whether it can be completed.
    /// </summary>
    void OnChangeAmount(int delta) => UpdateView();

    protected static UiNode Parts(OrderInfoActiveView view, params ReadOnlySpan<Node?> more) =>
        Ui.Shape(
                Shapes.Card,
                Kit.Selection(out view.innerGlow, 18),
                Kit.Column(8, Kit.Nested(out view.costItem)).Holding(more).Stretch(10),
                Kit.Icon(out view.tick, 40).OnCorner(Place.TopLeft, 6).NoHits()
            )
            .With(view);

    public static UiNode Build(out OrderInfoActiveView view, float width, float height) =>
        Parts(view = new()).Sized(width, height);
}

/// <summary>The open order of a set in its window: what it asks for, what it pays, and the button to fill it.</summary>
public class OrderActiveView : OrderInfoActiveView
{
    SimpleItemLoader rewardLoader = null!;
    ActionButton actionButton = null!;

    public override void Init()
    {
        base.Init();
        rewardLoader.Init("wish-tiny-reward-item");
        rewardLoader.keepsViews = true;
        actionButton.SetLabel(Translator.Translate("ui_button_label_order_complete"));
    }

    public override void DrawView(OrderSetOrderModel order)
    {
        // The base call runs the overridden Clear, which empties the reward loader, so the rewards
        // have to be shown after it.
        base.DrawView(order);
        rewardLoader.Show(order.rewards ?? []);
        UpdateButton();
    }

    public override void Clear()
    {
        base.Clear();
        rewardLoader.Clear();
    }

    protected override void AfterAddedToStage() => Listen(actionButton.onClick, OnClick);

    void OnClick()
    {
        var order = model;
        order?.HandleComplete();
        // Reads the model field again, so the button follows whatever order the view holds once
        // HandleComplete has returned.
        UpdateButton();
    }

    protected override void OnChangeProcessing()
    {
        base.OnChangeProcessing();
        UpdateButton();
    }

    /// <summary>
    /// The button goes by processing alone and stays enabled while the cost is not yet met; the
    /// tick and the glow show that. With no order it is disabled.
    /// </summary>
    void UpdateButton() => actionButton.enable = model is { isProcessing: false };

    /// <summary>
    /// Arguments are evaluated from left to right, so the view must be created in the first one
    /// before the later ones fill its fields.
    /// </summary>
    public static UiNode Build(out OrderActiveView view, float width, float height) =>
        Parts(
                view = new(),
                Kit.ItemRow(out view.rewardLoader, 8),
                Kit.Button(out view.actionButton, ButtonStyle.Green).Sized(200, 60)
            )
            .Sized(width, height);
}

/// <summary>A place in a list of orders that holds no order.</summary>
public class EmptyOrderItem : BaseRenderableItem
{
    PatternShirt decoration = null!;

    public void Init(float width, float height, int decorPartsCount)
    {
        Init((Sprite?)null, 0);
        // Replaces the standard size that Build gives. Build must have run by now, since it also
        // creates the pattern that the next line uses.
        UiNode.SizeDelta = new(width, height);
        decoration.patternsCount = decorPartsCount;
    }

    [Template("Prefabs/Items/EmptyOrderItem")]
    Node Build() =>
        Ui.Shape(Shapes.LockedCard, Kit.Pattern(out decoration, 2).Pin(Place.Center))
            .Sized(OrderSetOrderItem.WIDTH, OrderSetOrderItem.HEIGHT);
}
