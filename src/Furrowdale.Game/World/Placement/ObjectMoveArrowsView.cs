/*
 * Draws four arrow buttons round a held object and turns a click into a one-cell step of the
 * shared IsoCursorModel. Init must supply the layout and the cursor before a click, and
 * AlignArrows places the arrows to suit the footprint. A click moves the cursor only if the new
 * cell is in the grid, then announces the position through onUpdatePositionByArrowsSignal.
 */
namespace Furrowdale.World;

/// <summary>
/// Horizontal values are the X step itself; for vertical ones only the sign counts, and it is
/// negated into the Y step.
/// </summary>
public enum MoveDirection
{
    HorizontalLeft = -1,
    HorizontalRight = 1,
    VerticalTop = 2,
    VerticalBottom = -2,
}

/// <summary>The four arrows around a moved object, each of which nudges it by one cell.</summary>
public class ObjectMoveArrowsView : UIComponent
{
    ObjectMoveArrow topLeftArrow = null!;
    ObjectMoveArrow topRightArrow = null!;
    ObjectMoveArrow bottomRightArrow = null!;
    ObjectMoveArrow bottomLeftArrow = null!;
    IsoCursorModel _isoCursorModel = null!;
    LocationIsometricLayout _locationIsometricLayout = null!;

    public void Init(LocationIsometricLayout layout, IsoCursorModel cursorModel) =>
        (_locationIsometricLayout, _isoCursorModel) = (layout, cursorModel);

    /// <summary>Puts each arrow just outside the middle of an edge of the footprint.</summary>
    public void AlignArrows(Vector2 cells)
    {
        // An arrow of 40 by 32 gives a half of (20, 16), so the top right one is shifted by (20,
        // 21) from its edge's middle.
        var half = ObjectMoveArrow.size / 2;
        Put(topRightArrow, cells.X / 2, 0, new(half.X, half.Y + 5));
        Put(topLeftArrow, 0, cells.Y / 2, new(-half.X, half.X));
        Put(bottomLeftArrow, cells.X / 2, cells.Y, -half);
        Put(bottomRightArrow, cells.X, cells.Y / 2, new(half.Y + 10, 4 - half.Y));

        static void Put(ObjectMoveArrow arrow, float x, float y, Vector2 offset) =>
            arrow.UiNode.AnchoredPosition = IsometricUtil.WorldToScreen(x, y) + offset;
    }

    void OnUseArrowHandler(MoveDirection direction)
    {
        var isHorizontal = direction is MoveDirection.HorizontalLeft or MoveDirection.HorizontalRight;
        // VerticalTop, 2, gives (0, -1): from cell (5, 5) the cursor goes to (5, 4).
        var step = isHorizontal ? new Vector2((int)direction, 0) : new(0, -Math.Sign((int)direction));
        var to = new Vector2(_isoCursorModel.isoX, _isoCursorModel.isoY) + step;
        // Only the coordinate that changes is tested; the other is passed as 0.
        if (!_locationIsometricLayout.IsInGridBounds(isHorizontal ? to.X : 0, isHorizontal ? 0 : to.Y))
            return;
        _isoCursorModel.Move(to.X, to.Y);
        _isoCursorModel.onUpdatePositionByArrowsSignal.Invoke(to.X, to.Y);
    }

    UiNode Arrow(out ObjectMoveArrow arrow, MoveDirection direction, float degrees)
    {
        // Only the drawn shape turns, and it takes no hits; the button keeps its upright box.
        var style = Shapes.Glossy(Palette.Gold, lip: 0) with
        {
            Path = "M0 30H48V0L100 50L48 100V70H0Z",
            StrokeWidth = 1.5f,
        };
        var node = Ui.Box(Ui.Shape(style).Sized(32, 26).Rotated(degrees).NoHits())
            .Sized(ObjectMoveArrow.size.X, ObjectMoveArrow.size.Y)
            .AsButton(out arrow)
            .Named($"{direction}");
        arrow.onClick.Add(() => OnUseArrowHandler(direction));
        return node;
    }

    [Template("Prefabs/Panels/ObjectMoveArrowsView")]
    Node Build() =>
        Ui.Box(
                Arrow(out topLeftArrow, MoveDirection.HorizontalLeft, 153),
                Arrow(out topRightArrow, MoveDirection.VerticalTop, 27),
                Arrow(out bottomRightArrow, MoveDirection.HorizontalRight, -27),
                Arrow(out bottomLeftArrow, MoveDirection.VerticalBottom, -153)
            )
            .Sized(1)
            .With(new UiWorldCanvas { SortingOrder = 3 });
}

public class ObjectMoveArrow : BaseButton
{
    public static readonly Vector2 size = new(40, 32);
}
