/*
 * Adds an order badge to the map marker. DrawBadge runs on each draw and when orderChangeAmount
 * fires, picks the sprite, and reports through artChangeSignal when the badge appears or goes.
 */
namespace Furrowdale.Trading;

/// <summary>A town's marker: a tick when its order can be filled, an exclamation when goods are missing.</summary>
[ItemView<TownPointModel>(TradingMapPoint.MAP_POINT_ITEM)]
public class TownMapPointItem : MapPointItem
{
    TownStateNotification stateNotification = null!;

    public TownPointModel town => (TownPointModel)model;

    public string? badgeSprite { get; private set; }

    public override void Init(TradingMapPoint point)
    {
        base.Init(point);
        // Added after the base Init, since town is a cast of the model.
        Listen(town.orderChangeAmount, DrawBadge);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        DrawBadge();
    }

    void DrawBadge()
    {
        // Kept to compare at the end: going from exclamation to tick leaves the badge visible, so
        // the marker takes the same room and no signal is sent.
        var shown = stateNotification.visible;
        // There is no badge without an order, nor on the target point.
        if (town.orderModel is not { } order || town.isTargetPoint)
        {
            stateNotification.visible = false;
            badgeSprite = null;
        }
        else
        {
            badgeSprite = order.IsEnoughResource() ? UITextureNames.ui_ico_tick : UITextureNames.ui_icon_exclamation;
            stateNotification.RenderIcon(badgeSprite);
            stateNotification.visible = true;
        }
        if (stateNotification.visible != shown)
            artChangeSignal.Invoke();
    }

    [Template("Prefabs/Items/TradingMap/TownMapPointItem")]
    Node Build()
    {
        var node = Frame(out var badge);
        badge.Holding(TownStateNotification.Build(out stateNotification).Hidden());
        return node;
    }
}
