namespace Furrowdale.UI;

/// <summary>The arrow that points at a spot of the map.</summary>
public class PointerArrowController
{
    private const int JUMPS = 6;

    private readonly MapAnchor anchor;

    /// <param name="layer">It goes under whatever else the layer holds.</param>
    public PointerArrowController(Node layer)
    {
        // It belongs to the map, so the shade that dims the map under a window dims it too.
        var drawnWithTheMap = new UiCanvas { SortingOrder = WindowOverlay.SORTING_ORDER - 1 };
        anchor = layer.AddChild(Ui.Box("Pointer arrow").With(drawnWithTheMap)).Add<MapAnchor>();
        anchor.Node.MoveToFirst();
        arrow = Templates.Create<ArrowPointer>(anchor.Node);
        arrow.visible = false;
        arrow.OnCompleteShowArrow.Add(() => arrow.visible = false);
    }

    public ArrowPointer arrow { get; }

    /// <param name="isoPoint">In cells.</param>
    public void MovePointerArrow(Vector2 isoPoint) =>
        MovePointerArrowToScenePoint(IsometricUtil.WorldToScreen(isoPoint));

    /// <param name="scenePoint">A point of the drawn map, such as the top of a figure.</param>
    public void MovePointerArrowToScenePoint(Vector2 scenePoint)
    {
        arrow.visible = true;
        anchor.worldPoint = scenePoint;
    }

    public void ShowPointerArrow()
    {
        (arrow.visible, arrow.y) = (true, 0);
        arrow.Animate(JUMPS);
    }

    public void HidePointerArrow() => arrow.Stop();

    /// <summary>Stays over a point of the map while the camera moves.</summary>
    private sealed class MapAnchor : UiElement
    {
        public Vector2 worldPoint;

        protected override void OnLateUpdate()
        {
            if (Node.Children[0].Active)
                Node.WorldPosition = Camera.Main.WorldToScreen(worldPoint);
        }
    }
}
