namespace Furrowdale.Resources;

/// <summary>The seeds that can be sown now, on a board that is only as wide as they need.</summary>
public class CropWarePanelView : BaseWarePanel
{
    const int FIT_ITEM_COUNT = 7;
    const float GAP = 16;

    /// <summary>How far the board stands above the bottom of the screen.</summary>
    const float BOARD_LIFT = 16;

    /// <summary>Screen pixels left between a plot and the board's top edge when the board would cover it.</summary>
    const float PLOT_CLEARANCE = 40;

    public void Init(LocationInputStateHandler? stateHandler)
    {
        InitPanel(stateHandler);
        // The board has no tabs: above it is the map.
        itemLoader.clearAbove = true;
    }

    public void SetModel(PanelModelBase? panelModel)
    {
        if (panelModel is not CropWarePanelModel crops)
            return;

        if (model != crops)
            model?.target?.SetDepthOffset(0);
        model = crops;
        TakeHighlight(crops);
        DrawWares();
        SlideTo(showPosition);
        if (crops.target is { } plot)
            KeepInSight(plot);
    }

    /// <summary>
    /// A plot tapped low on the screen would lie under the board that rises for it: the map moves up until the plot
    /// and the row of the field below it stand clear of the board, so that seeds can be dragged onto them. A camera
    /// already on its way somewhere, as when a quest shows the plot, is left alone.
    /// </summary>
    void KeepInSight(ObjectModel plot)
    {
        if (inputStateHandler?.cameraController is not { isMoving: false } camera)
            return;
        var board = triggerTransform;
        var scale = board.Height > 0 ? board.WorldRect.Height / board.Height : 1;
        var boardTop = (board.Height + BOARD_LIFT) * scale;
        var unitsPerPixel = CameraController.GetInversedOrthographicScale();
        var center = CameraController.WorldToScreenPoint(
            plot.screenPosition + IsometricUtil.WorldToScreen(plot.isoCenterPoint)
        );
        var plotHeight = plot.screenHeight / unitsPerPixel;
        // A plot's height more, so that the plots that lie below it in the field show as well.
        var shortfall = boardTop + PLOT_CLEARANCE + plotHeight - (center.Y - plotHeight / 2);
        if (shortfall > 0)
            camera.SetPosition(camera.cameraPosition - new Vector2(0, shortfall * unitsPerPixel));
    }

    protected override string GetItemType() => CropPanelItem.PANEL_ITEM_TYPE;

    protected override void ShowHandler()
    {
        base.ShowHandler();
        model?.OnPanelOpen();
    }

    protected override void HideHandler()
    {
        base.HideHandler();
        if (model is { isOpenPanel: true })
            model.OnPanelClose();
    }

    List<WareModel> GetData() =>
        model!.categories is [var category, ..]
            ? model
                .TakeWares(category.strategy)
                .FindAll(ware =>
                    ware
                        is CropWareModel
                        {
                            isEnabledForLevel: true,
                            isEnabledToBuild: true,
                            isLockedByResearch: false,
                            isLockedByQuest: false
                        }
                )
            : [];

    void DrawWares()
    {
        var wares = GetData();
        // Half an item peeps in from the side when there are more.
        var shown = Math.Clamp(wares.Count, 1, FIT_ITEM_COUNT + 0.5f);
        itemLoader.UiNode.Width = shown * (CropPanelItem.SIZE + GAP);
        itemLoader.data = wares;
        itemLoader.Redraw();
    }

    [Template("Prefabs/Panels/CropWarePanelView")]
    Node Build() =>
        Sliding(
            Place.Bottom,
            320,
            Kit.Board(Kit.Strip(out itemLoader, CropPanelItem.SIZE, CropPanelItem.SIZE + 50, gap: GAP))
                .Hittable()
                .Ref(out triggerTransform)
                .Pin(Place.Bottom, 0, BOARD_LIFT)
        );
}
