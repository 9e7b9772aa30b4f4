namespace Furrowdale.World;

/// <summary>What keeps an object from standing where the player holds it.</summary>
public enum PlacementProblem
{
    None,

    /// <summary>Over the edge of the map, or on its first row or column.</summary>
    Edge,

    /// <summary>On land that the player has not opened yet.</summary>
    Locked,

    /// <summary>On ground where nothing is built, such as the map's rim.</summary>
    Ground,

    /// <summary>On something that stands there.</summary>
    Taken,

    /// <summary>On a road or a landing, which are walked but kept clear.</summary>
    Road,

    NeedsWater,
    NeedsLand,
}
