/*
 * Draws one order as a row and sends it when the button is clicked. Init binds the model, fills in
 * the parts that stay fixed and subscribes DrawItem to the order's updates, so later changes reach
 * the row through DrawItem. That method shows one of three states: chips lacking, ready to send or
 * completed. The click handler only asks the model to complete the order and redraws nothing
 * itself.
 */
namespace Furrowdale.Trading;

/// <summary>
/// One order: the chip that it asks for, how many of them the board holds, and its send button; done, its picture
/// fades and a mark shows.
/// </summary>
[ItemView<MergeMiniGameOrderModel>(MergeMiniGameOrdersView.ORDER_ITEM)]
public class MergeOrderItem : BaseRenderableItem<MergeMiniGameOrderModel>
{
    public ImageLoader resourceIcon = null!;
    public ActionButton actionButton = null!;
    public UiNode tick = null!;
    public MergeOrderHintTarget helpButton = null!;
    public TextBox counterTB = null!;
    public UiNode iconComplete = null!;
    TextBox nameTB = null!;

    /// <summary>
    /// Empty while the counter is hidden, as it is for a ready or completed order, even though the
    /// text box may still hold a count.
    /// </summary>
    public string counterText => counterTB.UiNode.Active ? counterTB.text : "";
    public bool canSend => actionButton.visible && actionButton.interactable;
    public bool showsDone => iconComplete.Active;

    public override void Init(MergeMiniGameOrderModel order)
    {
        base.Init(order);
        Listen(order.onUpdate, DrawItem);
        // The tap target builds its hint from this order; while it has none, a tap shows nothing.
        helpButton.order = order;
        actionButton.SetLabel(Translator.Translate("ui_btn_send"));
        resourceIcon.LoadImage(order.resourceIconUrl).Forget();
        nameTB.text = order.resource?.name ?? "";
    }

    public override void DrawItem()
    {
        if (model is not { } order)
            return;
        if (order.isCompleted)
        {
            resourceIcon.alpha = 0.5f;
            iconComplete.Active = true;
            (actionButton.visible, tick.Active, counterTB.UiNode.Active) = (false, false, false);
            return;
        }
        // Undoes the fade and the mark of the completed branch, in case the row is drawn again for
        // an open order.
        resourceIcon.alpha = 1;
        iconComplete.Active = false;
        actionButton.visible = true;
        var ready = order.isReadyToComplete;
        // Setting enable also sets interactable, on which canSend depends.
        actionButton.enable = ready;
        tick.Active = ready;
        counterTB.UiNode.Active = !ready;
        // A negative amount is shown as zero, so -1 held of 3 wanted reads 0/3.
        counterTB.text = $"{Math.Max(0, order.amountOfUserResource)}/{order.resourceAmount}";
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(actionButton.onClick, OnCompleteButtonClick);
    }

    /// <summary>Only while the board still holds the order's chips.</summary>
    void OnCompleteButtonClick()
    {
        // Asks the model again, because the button only reflects the state at the last draw.
        if (model is { isReadyToComplete: true, isCompleted: false } order)
            order.CompleteOrder();
    }

    [Template("Prefabs/Items/MergeOrderItem")]
    Node Build() =>
        Kit.Panel(
            Ui.Box("Chip")
                .Sized(88)
                .Hittable()
                .With(out helpButton)
                .Holding(
                    Kit.Picture(out resourceIcon, 80),
                    Ui.Shape(Shapes.Glossy(Palette.Confirm, lip: 0), Kit.Glyph(Glyphs.TICK, 16))
                        .Sized(26)
                        .OnCorner(Place.TopRight, 8)
                        .Ref(out tick)
                        .Hidden()
                ),
            Kit.Column(
                    4,
                    Kit.Line(out nameTB, TextStyles.Heading, Place.Left),
                    Kit.Line(out counterTB, TextStyles.Lacking, Place.Left)
                )
                .Flexible(),
            Kit.Button(out actionButton),
            Kit.Glyph(Glyphs.TICK, 44, Palette.GoodInk).Ref(out iconComplete).Hidden()
        );
}
