namespace Furrowdale.Objects.Special;

/// <summary>A row of the quick-access window: a board's card, and a small card for each of its slots.</summary>
[ItemView<OrderboardModel>("orderboard-quick-item")]
public class OrderboardQuickAccessItem : BaseRenderableItem<OrderboardModel>
{
    ObjectCardItem objectCard = null!;
    ScrollableItemLoader orderInfoItems = null!;

    public override void DrawItem()
    {
        objectCard.Init(model);
        objectCard.DrawItem();
        objectCard.UpdateShowWindowButtonState();
        SetDescriptionText(
            model.isUnderConstruction ? Translator.Translate("ui_orderboard_construction_description") : ""
        );
        orderInfoItems.Show(model.isUnderConstruction ? [] : model.orderController.orders);
        foreach (var card in orderInfoItems.GetItems().OfType<OrderInfoItem>())
            Listen(card.clickSignal, OnCompleteItemClick);
    }

    /// <summary>The row keeps its cards between the openings of its window, and draws them again for the same orders.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        orderInfoItems.Init("order-info-item");
        orderInfoItems.keepsViews = true;
        ListenForLife(objectCard.closeSignal, DispatchNeedCloseSignal);
    }

    void OnCompleteItemClick()
    {
        model.GetMainAction().Execute();
        DispatchNeedCloseSignal();
    }

    [Template("Prefabs/Items/OrderboardQuickAccessItem")]
    Node Build() =>
        Ui.Shape(
                Shapes.Panel,
                Kit.Nested(out objectCard).Pin(Place.TopLeft, 18, -18),
                Kit.Text(out description).Stretch(new(340, 18, 40, 18)).NoHits(),
                Kit.ScrollItems(out orderInfoItems, 980, 310, Axis.Horizontal, 12).Pin(Place.Right, -8)
            )
            .Sized(ObjectQuickAccessWindow.CONTENT_WIDTH, 332);
}
