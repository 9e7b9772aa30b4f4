namespace Furrowdale.Hud;

/// <summary>The fan over a tapped object. It shrinks away when an icon leaves it, and closes when that is let go.</summary>
public class RadialMenuView : UIComponent
{
    private const float RADIUS = 250;
    private const float ARC = 0.29f;
    private const float CENTER_OFFSET = 0.595f;

    // How far the fan rises over its point, and the top panel's strip above that.
    private const float REACH = 380 + 200;
    private const float POP_TIME = 0.2f;
    private const float TRAY_HEIGHT = 176;
    private const float WIDE_TRAY = 372;

    // The quest column down the screen's left side, with a gap.
    private const float LEFT_STRIP = 10 + 150 + 20;

    public readonly Signal closeSignal = new();

    private RadialMenuItemLoader loader = null!;
    private UiNode triggerTransform = null!;
    private LocationInputStateHandler? inputStateHandler;
    private RadialPanelModel? model;

    public void Init(LocationInputStateHandler? inputStateHandler)
    {
        this.inputStateHandler = inputStateHandler;
        loader.Init(RADIUS, ARC, CENTER_OFFSET);
        loader.onItemAdded.Add(OnItemAdded);
        loader.onItemRemoved.Add(OnItemRemoved);
    }

    public void SetModel(RadialPanelModel model) => this.model = model;

    public void Show()
    {
        // Leaving the stage drops the items of a menu that is still open.
        visible = false;
        loader.SetItemType(model!.GetItemType());
        visible = true;
        Follow();
        Pop(0, 1);
    }

    public void Hide()
    {
        Node.KillTweens();
        visible = false;
    }

    protected override void AfterAddedToStage()
    {
        loader.Show(model?.GetItems());
        triggerTransform.Width = loader.totalItemCount > 1 ? WIDE_TRAY : TRAY_HEIGHT;
        inputStateHandler?.onZoom.Add(OnZoom);
    }

    protected override void AfterRemovedFromStage() => inputStateHandler?.onZoom.Remove(OnZoom);

    protected override void OnLateUpdate() => Follow();

    private static void OnZoom() => HintController.Instance.RemoveHint(false);

    private void Follow()
    {
        if (model == null)
            return;
        var point = CameraController.WorldToScreenPoint(model.GetPosition() + new Vector2(0, model.hintPositionY));
        // Near the screen's upper edge it comes down, below the object if need be, to stay clear of the top panel.
        var reach = Node.Parent!.ToWorld(new(0, REACH)).Y - Node.Parent.WorldPosition.Y;
        point.Y = Math.Min(point.Y, Screen.Size.Y - reach);
        // The fan opens to the left, and steps aside for a hint that would cover it.
        if (model.target.GetHintRectTransform() is { } hint)
            point.X = Math.Min(point.X, hint.WorldRect.X);
        // Near the left edge it moves right, so that its tray stays clear of the quest column.
        var leftReach = Node.Parent.ToWorld(new(LEFT_STRIP + TrayReach(), 0)).X - Node.Parent.WorldPosition.X;
        point.X = Math.Max(point.X, leftReach);
        if (Vector2.DistanceSquared(point, Node.WorldPosition) > 0.01f)
            Node.WorldPosition = point;
    }

    /// <summary>How far the tray reaches to the left of the fan's point.</summary>
    private float TrayReach()
    {
        var centre = RadialMenuItemLoader.PointAt(CENTER_OFFSET * MathF.Tau, RADIUS - 10);
        var turn = (CENTER_OFFSET - 0.5f) * MathF.Tau;
        return -centre.X
            + triggerTransform.Width / 2 * MathF.Abs(MathF.Cos(turn))
            + TRAY_HEIGHT / 2 * MathF.Abs(MathF.Sin(turn));
    }

    private void Pop(float from, float to)
    {
        Node.KillTweens();
        Node.Scale = new(from);
        Node.TweenScale(to, POP_TIME).WithEase(Ease.InOutBack);
    }

    private void OnItemAdded(RadialMenuItem item)
    {
        item.onStart.Add(OnItemDragStart);
        item.onEnd.Add(OnItemDragEnd);
        item.Node.Get<DraggablePanelIconElement>()?.SetupTrigger(triggerTransform);
    }

    private void OnItemRemoved(RadialMenuItem item)
    {
        item.onStart.Remove(OnItemDragStart);
        item.onEnd.Remove(OnItemDragEnd);
    }

    private void OnItemDragStart(RadialMenuItem item)
    {
        Pop(1, 0);
        model!.HandleItemDrag(item);
    }

    private void OnItemDragEnd(RadialMenuItem item) => closeSignal.Invoke();

    private static UiNode Along(UiNode node, float distance)
    {
        var place = RadialMenuItemLoader.PointAt(CENTER_OFFSET * MathF.Tau, distance);
        return node.At(place.X, place.Y);
    }

    [Template("Prefabs/Panels/RadialMenuView")]
    private Node Build() =>
        Ui.Box(
            "Radial menu",
            Along(Ui.Shape(Kit.Gauge).Sized(18).NoHits(), 30),
            Along(Ui.Shape(Kit.Gauge).Sized(26).NoHits(), 70),
            Along(Ui.Shape(Kit.Gauge).Sized(34).NoHits(), 118),
            Along(Ui.Shape(Kit.Gauge).Sized(WIDE_TRAY, TRAY_HEIGHT), RADIUS - 10)
                .Rotated(CENTER_OFFSET * 360 - 180)
                .Ref(out triggerTransform),
            Ui.Box("Items").With(out loader)
        );
}
