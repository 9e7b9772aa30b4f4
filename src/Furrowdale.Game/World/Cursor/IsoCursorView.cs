namespace Furrowdale.World;

// TODO(world): the frame, the tiles and the move arrows; so far it holds only what the world view calls, and shows nothing.
public class IsoCursorView : IsoObjectView
{
    public bool groundTilesVisible { get; set; }

    public void UpdateCursor(float isoWidth, float isoHeight, int isoGroundSize) { }

    /// <summary>Shows whether the entity can stand here.</summary>
    public void SetPlacementState(bool canPlace) { }

    public void DrawGround() { }

    public void CleanGroundTiles() { }

    public void SetTilesData(List<GroundNodeStateData>? data) { }

    public void InitMoveArrows(LocationIsometricLayout layout) { }

    public void Hide() => Node.Active = false;
}
