/*
 * Shows one town as a card beside its order's timer and row of goods. Init prepares the loader and
 * timer and subscribes to ticks; DrawItem then fills in the card, goods and time. Ticks rewrite
 * only the timer text, leaving the card and goods alone.
 */
namespace Furrowdale.Trading;

/// <summary>A town in the quick access: its card, the goods its order asks for, and the order's time.</summary>
[ItemView<TownPointModel>(TradingMapPoint.QUICK_ACCESS_ITEM)]
public class TradingMapQuickAccessItem : BaseRenderableItem<TradingMapPoint>
{
    public const float WIDTH = 1060;
    public const float HEIGHT = 330;

    TradingMapQuickAccessOrderLoader ordersLoader = null!;
    SimpleTimerView timerView = null!;
    UiNode cardHolder = null!;
    TownCardItem? objectCard;

    public TownPointModel town => (TownPointModel)model;
    public TownCardItem? card => objectCard;
    public string timerText => timerView.timerTF.text ?? "";
    public int emptyCellCount => ordersLoader.emptyCellCount;

    public override void Init(TradingMapPoint point)
    {
        base.Init(point);
        ordersLoader.Init(TradingMapQuickAccessCostItem.ITEM_TYPE);
        timerView.Init();
        Listen(town.timer.tickSignal, UpdateTimer);
    }

    public override void DrawItem()
    {
        // Null and destroyed both fail this pattern, so a card is made on the first drawing and
        // again only after it has been destroyed. The close listener is added inside the block, so
        // redrawing a living card does not add a second one.
        if (objectCard is not { IsDestroyed: false })
        {
            objectCard = town.Render(TradingMapPoint.OBJECT_CARD_ITEM) as TownCardItem;
            if (objectCard is { } made)
            {
                Listen(made.closeSignal, DispatchNeedCloseSignal);
                made.DrawItem();
                made.Node.SetParent(cardHolder);
            }
        }
        objectCard?.UpdateShowWindowButtonState();
        // A town without an order passes an empty list, which clears the goods of the previous
        // drawing.
        ordersLoader.Show(town.orderModel?.GetCosts() ?? []);
        UpdateTimer();
    }

    public void UpdateTimer() =>
        timerView.SetTimerText(
            town.timer.running
                ? StringUtils.TimeInUSFormat(town.timer.secondsLeft, 2, " ")
                : Translator.Translate("ui_trading_point_unlimited")
        );

    [Template("Prefabs/Items/TradingMap/TradingMapQuickAccessItem")]
    Node Build() =>
        Kit.Panel(
                Kit.Row(
                    24,
                    Ui.Box("Card").Sized(280, 296).Ref(out cardHolder),
                    Kit.Column(12, Kit.Timer(out timerView), Kit.ItemRow(out ordersLoader, 12))
                )
            )
            .Sized(WIDTH, HEIGHT);
}
