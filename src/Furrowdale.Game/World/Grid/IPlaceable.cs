namespace Furrowdale.World;

/// <summary>A footprint that is being tried on the grid, such as the view of a building that the player drags.</summary>
public interface IPlaceable
{
    float isoX { get; }
    float isoY { get; }
    float isoWidth { get; }
    float isoHeight { get; }
    bool waterObject { get; }
    bool canPlaceOverEntities { get; }
}
