namespace Furrowdale.Objects.Special;

/// <summary>One order sheet on an orderboard. Its picture has two frames: the second is for an order that is ready.</summary>
[LibraryType(LayerType.SPECIFIED_TYPE_ORDERBOARD)]
public class OrderLayer(RawObjectLayer data) : AbstractLayerData(data)
{
    public override string type => LayerType.SPECIFIED_TYPE_ORDERBOARD;
    public override bool canUseFilter => true;

    public override Node GetGraphic(TextureAtlas? atlas, Vector2? pivot = null)
    {
        var sprites = atlas?.GetSprites(texture!) ?? [];
        var sheet = new Node(nameof(OrderLayer));
        sheet.Add(
            new OrderLayerView(
                sheet.Add(new SpriteRenderer { SortingOrder = depth, Sprite = Frame(0) }),
                Frame(0),
                Frame(1)
            )
        );
        return sheet;

        Sprite Frame(int index) => sprites.ElementAtOrDefault(index) ?? AssetsBase.GetUnknownTexture();
    }
}

/// <summary>Shows while its slot holds an order.</summary>
public class OrderLayerView(SpriteRenderer spriteRenderer, Sprite waiting, Sprite ready) : Component
{
    OrderModel? orderModel;
    Listening listening;

    /// <summary>Follows the order in place of the one before, until another or the sheet's end.</summary>
    public void SetOrderModel(OrderModel? order)
    {
        if (order == orderModel)
            return;
        listening.Release();
        orderModel = order;
        listening.Add(order?.changeAmountSignal, Redraw);
    }

    public void Redraw()
    {
        Node.Active = orderModel is { isActiveState: true };
        spriteRenderer.Sprite = orderModel is { isReadyToComplete: true } ? ready : waiting;
    }

    protected override void OnDestroyed() => listening.Release();
}

/// <summary>Keeps a board's order sheets in step with its slots.</summary>
public class OrderboardStateRenderer : ObjectStateRenderer
{
    readonly Dictionary<int, OrderLayerView> orderLayers = [];
    IOrderController? orderController;

    public void SetOrderController(IOrderController controller) => orderController = controller;

    public void UpdateOrderboardLayers()
    {
        foreach (var (index, view) in orderLayers)
        {
            view.SetOrderModel(orderController?.orders.ElementAtOrDefault(index));
            view.Redraw();
        }
    }

    public override void RemoveLayers()
    {
        orderLayers.Clear();
        base.RemoveLayers();
    }

    protected override void AddSystemLayer(AbstractLayerData layerData, Node layerGraphic)
    {
        if (layerGraphic.Get<OrderLayerView>() is not { } view)
            return;
        orderLayers[layerData.attributes.orderIndex ?? 0] = view;
        UpdateOrderboardLayers();
    }
}
