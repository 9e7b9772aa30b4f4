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

    // The dots that lead out to the tray, each with its distance from the fan's point.
    private readonly List<(UiNode dot, float distance)> dots = [];
    private bool opensRight;
    private LocationInputStateHandler? inputStateHandler;
    private RadialPanelModel? model;
    private Tween? popping;

    public void Init(LocationInputStateHandler? inputStateHandler)
    {
        this.inputStateHandler = inputStateHandler;
        loader.Init(RADIUS, ARC, CENTER_OFFSET);
        ListenForLife(loader.onItemAdded, OnItemAdded);
        ListenForLife(loader.onItemRemoved, OnItemRemoved);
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
        if (model?.TakePointer() == true && loader.GetItems() is [var first, ..])
            PointAtWhenOpen(first);
        Listen(inputStateHandler?.onZoom, OnZoom);
    }

    protected override void OnLateUpdate() => Follow();

    private static void OnZoom() => HintController.Instance.RemoveHint(false);

    private void Follow()
    {
        if (model == null)
            return;
        var point = CameraController.WorldToScreenPoint(model.GetPosition() + new Vector2(0, model.hintPositionY));
        // Near the screen's upper edge it comes down, below the object if need be, to stay clear of the top panel.
        var reach = Node.Parent!.ToWorld(new(0, REACH)).Y - Node.Parent.WorldPosition.Y;
        var lowered = point.Y > Screen.Size.Y - reach;
        point.Y = Math.Min(point.Y, Screen.Size.Y - reach);
        // The fan opens to the left, and steps aside for a hint that would cover it. Its tray is to stay clear of the
        // quest column down the left edge: near that, it opens to the right instead, rather than stand over the object
        // it is for, where a basket dragged out of it would find only what the tray leaves of the building.
        var hint = model.target.GetHintRectTransform()?.WorldRect;
        // Brought down onto the object, it steps aside to the object's left, as it does to the right.
        var left = hint is { } beside ? Math.Min(point.X, beside.X) : point.X;
        if (lowered)
            left = Math.Min(left, ClearOfTheObject(right: false));
        Open(right: left < ClearOfTheQuests(right: false));
        point.X = opensRight ? Math.Max(point.X, hint?.XMax ?? point.X) : left;
        point.X = Math.Max(point.X, ClearOfTheQuests(opensRight));
        if (opensRight)
            point.X = Math.Max(point.X, ClearOfTheObject(right: true));
        if (Vector2.DistanceSquared(point, Node.WorldPosition) > 0.01f)
            Node.WorldPosition = point;
    }

    /// <summary>The least that the fan's point may stand from the screen's left edge, opening that way.</summary>
    private float ClearOfTheQuests(bool right) =>
        Node.Parent!.ToWorld(new(LEFT_STRIP + TrayReach(right), 0)).X - Node.Parent.WorldPosition.X;

    /// <summary>
    /// The least that the fan's point may stand from the screen's left edge, opening to the right, for its tray to
    /// stand clear of the object's picture; opening to the left, the most. The object is drawn at the map's scale and the fan at the interface's: where
    /// the interface is small beside the map (as at 1024x768), clearing the quest column alone left the tray over most
    /// of a building.
    /// </summary>
    private float ClearOfTheObject(bool right)
    {
        var half = model!.target.GetRenderer().width / 2;
        var past = CameraController.WorldToScreenPoint(model.GetPosition() + new Vector2(right ? half : -half, 0)).X;
        // Opening to the left, the tray reaches as far to the right of the point as it reaches to its left mirrored.
        var tray = Node.Parent!.ToWorld(new(TrayReach(right: true), 0)).X - Node.Parent.WorldPosition.X;
        return right ? past + tray : past - tray;
    }

    /// <summary>How far the tray reaches to the left of the fan's point; below 0 when it lies wholly to the right.</summary>
    private float TrayReach(bool right)
    {
        var centre = RadialMenuItemLoader.PointAt(CENTER_OFFSET * MathF.Tau, RADIUS - 10);
        var turn = (CENTER_OFFSET - 0.5f) * MathF.Tau;
        return (right ? centre.X : -centre.X)
            + triggerTransform.Width / 2 * MathF.Abs(MathF.Cos(turn))
            + TRAY_HEIGHT / 2 * MathF.Abs(MathF.Sin(turn));
    }

    /// <summary>Lays the dots, the tray and the items out to open up to the left, or mirrored, up to the right.</summary>
    private void Open(bool right)
    {
        if (right == opensRight)
            return;
        opensRight = right;
        var offset = right ? 1 - CENTER_OFFSET : CENTER_OFFSET;
        foreach (var (dot, distance) in dots)
            Along(dot, distance, offset);
        Along(triggerTransform, RADIUS - 10, offset).Rotated(offset * 360 - 180);
        loader.TurnTo(offset);
    }

    private void Pop(float from, float to)
    {
        Node.KillTweens();
        Node.Scale = new(from);
        popping = Node.TweenScale(to, POP_TIME).WithEase(Ease.InOutBack);
    }

    /// <summary>Opened over what the arrow led to, the fan has it point on at the icon to drag, once that has its size.</summary>
    private void PointAtWhenOpen(BaseRenderableItem item)
    {
        if (popping is { IsPlaying: true })
            popping.OnComplete(() => PanelArrowPointer.ShowArrowPointerAt(item));
        else
            PanelArrowPointer.ShowArrowPointerAt(item);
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

    private static UiNode Along(UiNode node, float distance, float offset = CENTER_OFFSET)
    {
        var place = RadialMenuItemLoader.PointAt(offset * MathF.Tau, distance);
        return node.At(place.X, place.Y);
    }

    private UiNode Dot(float size, float distance)
    {
        var dot = Along(Ui.Shape(Kit.Gauge).Sized(size).NoHits(), distance);
        dots.Add((dot, distance));
        return dot;
    }

    [Template("Prefabs/Panels/RadialMenuView")]
    private Node Build() =>
        Ui.Box(
            "Radial menu",
            Dot(18, 30),
            Dot(26, 70),
            Dot(34, 118),
            Along(Ui.Shape(Kit.Gauge).Sized(WIDE_TRAY, TRAY_HEIGHT), RADIUS - 10)
                .Rotated(CENTER_OFFSET * 360 - 180)
                .Ref(out triggerTransform),
            Ui.Box("Items").With(out loader)
        );
}
