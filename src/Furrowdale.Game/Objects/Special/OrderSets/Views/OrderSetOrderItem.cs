namespace Furrowdale.Objects.Special;

/// <summary>One order in the set's window. When it is filled its customer remarks on it, and then it shows as done.</summary>
[ItemView<OrderSetOrderModel>("order_set_order_item")]
public class OrderSetOrderItem : BaseRenderableItem<OrderSetOrderModel>
{
    public const float WIDTH = 280;
    public const float HEIGHT = 250;

    const float PORTRAIT = 84;

    // How far the portrait stands out past the card's right edge. Its remark hangs under it in the card, which is
    // empty while the customer speaks: above the portrait it would leave the list and be cut off.
    const float PORTRAIT_OUT = 10;

    // How far it stands out over the card's top edge: no farther than the list's padding over the first row, whose
    // edge had cut the tops of the customers' heads off.
    const float PORTRAIT_UP = 6;

    protected OrderInfoActiveView activeView = null!;
    protected OrderCommentatorView commentator = null!;
    protected UiNode completeView = null!;
    protected TextBox completeLabel = null!;

    UiGroup completeViewCanvasGroup => completeView.GetOrAdd<UiGroup>();

    /// <summary>Whether the item plays the filling of its order as it happens.</summary>
    protected virtual bool followsOrder => true;

    public override void Init(OrderSetOrderModel model)
    {
        base.Init(model);
        activeView.Init();
        ClearActiveView();
        completeView.Active = false;
        useButtonCursor = false;
        completeLabel.text = Translator.Translate("ui_order_set_order_complete");
        commentator.Init(model.commentator);
    }

    public override void DrawItem()
    {
        if (model.completed)
        {
            ClearActiveView();
            commentator.visible = false;
            completeView.Active = true;
            completeViewCanvasGroup.Opacity = 1;
        }
        else
        {
            commentator.visible = true;
            activeView.visible = true;
            activeView.DrawView(model);
        }
    }

    public override void Clear() => activeView.Clear();

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        if (!followsOrder)
            return;
        Listen(model?.changeStateSignal, OnComplete);
        Listen(commentator.hideCommentSignal, OnCommentHidden);
    }

    void ClearActiveView()
    {
        activeView.Clear();
        activeView.visible = false;
    }

    void OnComplete()
    {
        ClearActiveView();
        commentator.ShowComment();
    }

    void OnCommentHidden()
    {
        commentator.visible = false;
        completeView.Active = true;
        completeViewCanvasGroup.Opacity = 0;
        completeViewCanvasGroup.Opacity = 0.2f;
        completeViewCanvasGroup.TweenAlpha(1, 0.2f);
    }

    protected UiNode Done() =>
        Ui.Shape(
                Shapes.Card with
                {
                    Fill = Palette.Sand,
                },
                Kit.Column(10, Kit.Icon("ui_ico_tick", 64), Kit.Line(out completeLabel, TextStyles.Heading)).Stretch(12)
            )
            .Ref(out completeView)
            .Stretch();

    [Template("Prefabs/Items/OrderSetOrderItem")]
    Node Build()
    {
        var active = OrderActiveView.Build(out var view, WIDTH, HEIGHT).Stretch();
        activeView = view;
        return Ui.Box("Order", active, Done())
            .Holding(
                OrderCommentatorView
                    .Build(out commentator, PORTRAIT, PORTRAIT / 2 - PORTRAIT_OUT - WIDTH / 2, WIDTH - 80)
                    .Pin(Place.TopRight, PORTRAIT_OUT, PORTRAIT_UP)
            )
            .Sized(WIDTH, HEIGHT);
    }
}

/// <summary>One order of a set in the quick-access window. It changes only when it is drawn again.</summary>
[ItemView<OrderSetOrderModel>("order_set_order_info_item")]
public class OrderSetOrderInfoItem : OrderSetOrderItem
{
    public override void Init(OrderSetOrderModel model)
    {
        base.Init(model);
        completeLabel.textField.Alignment = Place.Left;
    }

    protected override bool followsOrder => false;

    [Template("Prefabs/Items/OrderSetOrderInfoItem")]
    Node Build()
    {
        var active = OrderInfoActiveView.Build(out var view, 200, 130).Stretch();
        activeView = view;
        return Ui.Box("Order", active, Done())
            .Holding(
                OrderCommentatorView.Build(out commentator, 60, 60 / 2 - 4 - 200 / 2, 120).Pin(Place.TopRight, 4, 10)
            )
            .Sized(200, 130);
    }
}

/// <summary>A resource that the set's next orders will ask for. A tap leads to where it is made.</summary>
[ItemView<OrderSetOrderModel>("order_set_next_order_item")]
public class OrderSetNextOrderItem : BaseRenderableItem<OrderSetOrderModel>
{
    public override void DrawItem()
    {
        hitAreaEnabled = true;
        imageLoader?.LoadImage(model.cost?.resource.iconUrl).Forget();
    }

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        model.cost?.resource.GetProductionAction()?.Execute();
    }

    [Template("Prefabs/Items/OrderSetNextOrderItem")]
    Node Build() => Kit.Disc(140, Kit.Picture(out imageLoader, 104, 104));
}
