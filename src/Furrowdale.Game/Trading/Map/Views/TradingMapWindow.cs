/*
 * Shows the trading map with the detail of one point beside it. Setting the target stores the
 * typed map object, InitParameters subscribes to its signals and hands its points controller to
 * the map view, and DrawContent does the first draw. After that, state changes and picks both end
 * in RenderPoint, which replaces the detail view, while timer ticks only rewrite the time text.
 * pickedPoint and pickedPointView are the shared state that decides between redrawing the detail
 * in place and rebuilding it. LetGoOfTarget undoes the setup.
 */
namespace Furrowdale.Trading;

/// <summary>
/// The trading map: the land with its towns and exploring points, the path to the picked point or to the trip's
/// destination, the trader walking a trip under way, and beside the map the detail of the point.
/// </summary>
[Window("trading_map")]
public class TradingMapWindow : ObjectWindow
{
    TradingMapView map = null!;
    UiNode detailedContainer = null!;
    CommentatorViewController commentatorController = null!;
    TradingMapObjectModel? _target;
    BaseTimer? objectTimer;
    /// <summary>
    /// Can be set while pickedPointView is null, when the point rendered no detail view.
    /// </summary>
    TradingMapPoint? pickedPoint;
    BaseRenderableItem? pickedPointView;

    /// <summary>
    /// Usable only between AfterSetTarget and LetGoOfTarget; outside that span _target is null and
    /// member access throws. Code that may run outside it tests _target or objectTimer first.
    /// </summary>
    TradingMapObjectModel mapObject => _target!;
    TradingMapWindowModel windowModel => (TradingMapWindowModel)model;

    public TradingMapView mapView => map;
    public BaseRenderableItem? detail => pickedPointView;

    public override void Init(WindowConfigData config)
    {
        // Written before base.Init receives the config, so the base already sees the commentators'
        // offset.
        config.commentatorOffset = commentatorController.commentatorOffset;
        base.Init(config);
        map.Init(TradingMapPoint.MAP_POINT_ITEM);
    }

    public override void OnAnimationEnd()
    {
        base.OnAnimationEnd();
        // The animation can end with no target set, and mapObject would then be null.
        if (_target is null)
            return;
        commentatorController.commentatorsData = mapObject.commentatorsData;
        commentatorController.DrawCommentators();
        commentatorController.ShowActionComment(TradingMapObjectModel.TRADING_MAP_IDLE);
    }

    /// <summary>
    /// A null target or one of another type throws here, rather than failing later at some use of
    /// mapObject.
    /// </summary>
    protected override void AfterSetTarget() =>
        _target =
            target as TradingMapObjectModel
            ?? throw new InvalidOperationException("[trading map window] the target must be a trading map");

    protected override void InitParameters()
    {
        objectTimer = mapObject.timerBehavior.timer;
        Listen(objectTimer.tickSignal, OnTimerTick);
        Listen(mapObject.pointsController.pickPointSignal, OnPointPick);
        Listen(mapObject.skipCompleteSignal, Close);
        Listen(mapObject.messageSignal, commentatorController.ShowActionComment);
        map.pointsController = mapObject.pointsController;
        map.travelerFileUrl = mapObject.ui?.travelerFileUrl;
        if (mapObject.ui is { } ui)
            map.SetTravelerStartPosition(ui.traderStartX, ui.traderStartY);
    }

    protected override void LetGoOfTarget()
    {
        // The route and the detail go first, while the map still has its points controller; the
        // fields are emptied last.
        map.StopRoute();
        ClearPickedPoint();
        map.pointsController = null;
        objectTimer = null;
        _target = null;
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        commentatorController.ClearCommentators();
    }

    protected override void DrawContent()
    {
        // A full map has nothing to draw here: the window closes before any drawing.
        // OnObjectStateChange repeats the test, since the map can fill while the window is open.
        if (mapObject.isFull)
        {
            Close();
            return;
        }
        commentatorController.ShowActionComment(TradingMapObjectModel.TRADING_MAP_IDLE);
        map.SetBg(mapObject.ui?.mapFileUrl);
        RedrawMap();
        map.AttractAttention(windowModel.point);
        DrawTargetPoint(true);
    }

    protected override void OnObjectStateChange()
    {
        if (mapObject.isFull)
        {
            Close();
            return;
        }
        RedrawMap();
        DrawTargetPoint(false);
    }

    void RedrawMap()
    {
        map.DrawView();
        map.travelerVisible = mapObject.isBusy;
        // The timer exists here because InitParameters stored it; drawing before that would fail
        // on the null.
        if (mapObject.isBusy)
            map.SetTime(objectTimer!.secondsLeft, withAnimation: true);
        else
            map.HideTimer();
    }

    void DrawTargetPoint(bool checkForDestinationPoint)
    {
        if (mapObject.pointsController.GetTargetPoint(checkForDestinationPoint) is not { } point)
        {
            Logger.LogError("TradingMapWindow. Target point not found");
            return;
        }
        // The same point with a live view is redrawn in place, so a state change doesn't rebuild
        // the panel. A different point, or a missing or destroyed view, falls through to
        // RenderPoint.
        if (point == pickedPoint && pickedPointView is { IsDestroyed: false } view)
        {
            map.RenderActivePoint(point);
            view.DrawItem();
            return;
        }
        RenderPoint(point);
    }

    void RenderPoint(TradingMapPoint point)
    {
        ClearPickedPoint();
        // The old detail is already gone, so a point whose level isn't reached leaves the panel
        // empty and pickedPoint null, and the map's active point is not rendered anew.
        if (!point.isLevelReached)
            return;
        pickedPoint = point;
        if (point.Render(TradingMapPoint.DETAILED_ITEM) is { } view)
        {
            pickedPointView = view;
            view.DrawItem();
            view.Node.SetParent(detailedContainer);
            view.UiNode.Stretch();
        }
        map.RenderActivePoint(point);
    }

    void ClearPickedPoint()
    {
        pickedPoint = null;
        BaseRenderableItem.ClearAndDestroy(ref pickedPointView);
    }

    void OnPointPick()
    {
        var picked = mapObject.pointsController.GetPickedPoint();
        // Picking the point already shown does nothing, which keeps its view.
        if (picked != null && picked != pickedPoint)
            RenderPoint(picked);
    }

    void OnTimerTick()
    {
        if (objectTimer is { } timer)
            map.UpdateTimerText(StringUtils.TimeInActiveFormat(timer.secondsLeft));
    }

    /// <summary>
    /// Fills map, detailedContainer and commentatorController through out parameters, so it must
    /// run before Init, which uses two of them.
    /// </summary>
    [Template("Prefabs/Windows/TradingMap/TradingMapWindow")]
    Node Build() =>
        Kit.Window(
            CaravanMapView.WIDTH + TradingPointBaseItem.WIDTH + 136,
            0,
            // The map's top is the detail panel's, which is the taller.
            Kit.Row(
                    28,
                    TradingMapView.Build(out map),
                    Ui.Box("Detail")
                        .Sized(TradingPointBaseItem.WIDTH, TradingPointBaseItem.HEIGHT)
                        .Ref(out detailedContainer)
                )
                .Aligned(Place.Top),
            Kit.Commentators(out commentatorController)
        );
}
