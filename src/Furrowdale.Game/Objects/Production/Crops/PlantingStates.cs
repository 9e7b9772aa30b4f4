namespace Furrowdale.World;

/// <summary>A seed has been dragged out of the build panel: it is sown on every empty plot that it crosses.</summary>
public class CropWarePanelState(
    CropWareModel currentCropWareModel,
    LocationInputDependenceLinks links,
    IInteractiveEntity? rolledModel
) : AbstractState(links, rolledModel)
{
    bool isPressed;
    bool hasSown;
    PlotModel? underSeed;

    public override bool isHolding => Pointer.IsDown;

    public override void PressStartHandler(Vector2 position, bool regularPress = true)
    {
        isPressed = true;
        HandleRollCalls(position, typeof(PlotModel));
    }

    public override void MoveHandler(Vector2 position, bool isDrag)
    {
        foreach (var point in PathTo(position))
            SowAt(point);
    }

    // Each plot is tried once as the seed comes onto it, or a seed that can't be paid for would say so at every step.
    void SowAt(Vector2 point)
    {
        var (before, under) = (underSeed, HandleRollCalls(point, typeof(PlotModel)) as PlotModel);
        underSeed = under;
        if (
            under is { } plot
            && plot != before
            && plot.GetPlantAction(currentCropWareModel) is { } currentAction
            && GetEntityAction(plot) is { } action
            && action.mouseDragGroup == currentAction.mouseDragGroup
        )
        {
            hasSown = true;
            ExecuteEntityAction(action);
        }
    }

    public override void PositionUpdateHandler(Vector2 position, bool isDrag)
    {
        if (!(isPressed && isDrag))
            HoldPositionInsideCenterRect(position);
    }

    public override bool PressEndHandler(Vector2 position)
    {
        // A seed let go on the map where it sowed nothing would otherwise vanish without a word.
        if (!hasSown)
            userData.uiModel.ShowErrorNotification(
                Translator.Translate(
                    dependenceLinks.locationHandler.hasFreePlot
                        ? "ui_notification_sow_on_plot"
                        : "ui_notification_no_free_plot"
                )
            );
        return Finish();
    }

    // Or merely hovering would go on sowing after a drag that ended over a panel, which takes the seed back unsaid.
    public override void PressEndOnInterfaceHandler() => Finish();

    bool Finish()
    {
        isPressed = false;
        cursorModeController.SetModeMain();
        return false;
    }

    public override void PressLongHandler(Vector2 position) { }

    public override void ZoomHandler(float delta) { }
}

/// <summary>
/// The seeds are on offer over a plot. The one dragged out is sown on each empty plot that it crosses, that plot too.
/// </summary>
public class PlotPlantState : DefaultState
{
    readonly PlotModel startPlotModel;
    IEntityAction? plantAction;

    public PlotPlantState(PlotModel plot, LocationInputDependenceLinks links)
        : base(links) => (startPlotModel, ignoreCursoreModeChange) = (plot, true);

    public bool isPlantMode => cursorModeController.mode?.name == AbstractCursorMode.PLANT;
    public bool isPlantStarted => plantAction != null;

    public override bool isHolding => isPlantMode && Pointer.IsDown;

    public override void AfterStateSet()
    {
        if (!IsPositionInsideCenterRect(startPlotModel.screenPosition))
            cameraController.SetPosition(startPlotModel.screenPosition);
        startPlotModel.OnRollOver();
    }

    public override void PositionUpdateHandler(Vector2 position, bool isDrag)
    {
        if (isPlantMode && !(isPressed && isDrag))
            HoldPositionInsideCenterRect(position);
    }

    public override void MoveHandler(Vector2 position, bool isDrag)
    {
        if (!isPlantMode)
        {
            base.MoveHandler(position, isDrag);
            return;
        }
        UseAlongTheDrag(position, isDrag, () => plantAction);
    }

    public override bool PressEndHandler(Vector2 position)
    {
        var wasPlantMode = isPlantMode;
        cursorModeController.SetModeMain();
        if (!wasPlantMode && (!isPressed || isDragged))
            return base.PressEndHandler(position);
        if (wasPlantMode || !isPlantStarted)
            SetMainModeAndCloseAllWindows();
        return false;
    }

    // Or merely hovering would go on sowing after a drag that ended over a panel.
    public override void PressEndOnInterfaceHandler()
    {
        base.PressEndOnInterfaceHandler();
        if (isPlantMode)
            SetMainModeAndCloseAllWindows();
    }

    public override void PressHandler(Vector2 position) { }

    public override void PressLongHandler(Vector2 position) { }

    public override void OnModelRollOut(bool isOnInterface)
    {
        base.OnModelRollOut(isOnInterface);
        startPlotModel.OnRollOut();
    }

    protected override void HandleModelRollOver(LocationEntityModel? model, Type? targetType = null)
    {
        if (model is not ObjectModel plot || plot.type != startPlotModel.type)
            return;
        if (isPlantStarted)
            base.HandleModelRollOver(plot);
        // The sowing begins on the first plot that the seed reaches: its own, or an empty one on the way to it, which
        // a seed dragged up from the panel often crosses first. Its own is sown as the seed passes it later.
        else if (isPlantMode && GetEntityAction(plot) is { } action && SowsLikeTheStartPlot(plot, action))
        {
            ExecuteEntityAction(plantAction = action);
            if (plot != startPlotModel)
                base.HandleModelRollOver(plot);
        }
    }

    bool SowsLikeTheStartPlot(ObjectModel plot, IEntityAction action) =>
        plot == startPlotModel || action.mouseDragGroup == GetEntityAction(startPlotModel)?.mouseDragGroup;
}
