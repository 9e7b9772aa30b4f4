namespace Furrowdale.UI;

/// <summary>The one arrow that points at elements of the interface.</summary>
public static class PanelArrowPointer
{
    private const int SORTING_ORDER = 90;

    private static ArrowPointer? arrow;

    public static ArrowPointer ShowArrowPointerAt(
        UiElement target,
        float offsetY = 0,
        int numJumps = 6,
        float offsetX = 0,
        Node? parentTransform = null,
        Place side = Place.Top
    )
    {
        // It hangs under its target, and so goes when that does.
        if (arrow is not { IsDestroyed: false })
        {
            arrow = Templates.Create<ArrowPointer>();
            arrow.OnCompleteShowArrow.Add(Hide);
        }
        arrow.Node.KillTweens();
        arrow.Node.SetParent(parentTransform ?? target.Node);
        arrow.Node.GetOrAdd<UiCanvas>().SortingOrder = Math.Max(SORTING_ORDER, LayerOrderOf(arrow.Node.Parent!) + 1);
        (arrow.visible, arrow.verticalOffset, arrow.horizontalOffset) = (true, offsetY, offsetX);
        ScreenSpaceDeterminant.RotateRelativeToScreen(target.Node, arrow, side);
        arrow.Animate(numJumps);
        return arrow;
    }

    public static void RemoveArrow()
    {
        arrow?.Node.KillTweens();
        Hide();
    }

    private static void Hide() => arrow?.visible = false;

    /// <summary>The order of the layer that a node is drawn in: the arrow must come in front of a hint's layer too.</summary>
    private static int LayerOrderOf(Node node)
    {
        for (
            var canvas = node.GetInParents<UiCanvas>();
            canvas != null;
            canvas = canvas.Node.Parent?.GetInParents<UiCanvas>()
        )
            if (canvas.SortsItself)
                return canvas.SortingOrder;
        return 0;
    }
}
