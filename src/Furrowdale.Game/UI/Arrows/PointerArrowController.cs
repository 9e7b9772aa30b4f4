namespace Furrowdale.UI;

/// <summary>The arrow that points at a spot of the map, or goes along with a figure that walks on.</summary>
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
        arrow.OnCompleteShowArrow.Add(() => (arrow.visible, anchor.follow) = (false, null));
    }

    public ArrowPointer arrow { get; }

    /// <param name="isoPoint">In cells.</param>
    public void MovePointerArrow(Vector2 isoPoint) =>
        MovePointerArrowToScenePoint(IsometricUtil.WorldToScreen(isoPoint));

    /// <param name="scenePoint">A point of the drawn map, such as the top of a figure.</param>
    public void MovePointerArrowToScenePoint(Vector2 scenePoint)
    {
        arrow.visible = true;
        (anchor.worldPoint, anchor.follow) = (scenePoint, null);
    }

    /// <summary>
    /// Points over the figure's head, and stays there as the figure walks on until the arrow's bounces end, it is
    /// hidden or sent elsewhere, or the figure leaves the map, where it stays at the place the figure was last seen.
    /// </summary>
    public void FollowFigure(CharacterModelBase figure)
    {
        MovePointerArrowToScenePoint(figure.overHeadPoint);
        anchor.follow = figure;
    }

    public void ShowPointerArrow()
    {
        (arrow.visible, arrow.y) = (true, 0);
        arrow.Animate(JUMPS);
    }

    public void HidePointerArrow() => arrow.Stop();

    /// <summary>The player has pressed the map, and found the figure or gone elsewhere: an arrow that went along with it goes.</summary>
    public void EndFollowing()
    {
        if (anchor.follow != null)
            HidePointerArrow();
    }

    /// <summary>Stays over a point of the map while the camera moves.</summary>
    private sealed class MapAnchor : UiElement
    {
        public Vector2 worldPoint;
        public CharacterModelBase? follow;

        protected override void OnLateUpdate()
        {
            if (!Node.Children[0].Active)
                return;
            if (follow is { isRemoved: true })
                follow = null;
            if (follow != null)
                worldPoint = follow.overHeadPoint;
            Node.WorldPosition = Camera.Main.WorldToScreen(worldPoint);
        }
    }
}
