namespace Furrowdale.LocalServer;

/// <summary>
/// An object as a start village or an area's default objects lay it down, with what the features seed it with. Its
/// features read their part from it as it is added (<see cref="ObjectAdded.Origin"/>).
/// </summary>
public sealed record PlacedObject(int ObjectId, double X, double Y)
{
    /// <summary>In a start village, where it stands; an area's objects stand on the area's location.</summary>
    public int LocationId { get; init; }

    /// <summary>The last step of its construction that is done; fully built where it is absent.</summary>
    public int? UpgradeIndex { get; init; }
    public bool Flipped { get; init; }
    public bool Movable { get; init; } = true;
    public bool Removable { get; init; } = true;

    /// <summary>An area's default object is laid down as the area opens only if it is visible.</summary>
    public bool Visible { get; init; }

    /// <summary>The event while which alone an area lays it down; 0 for any time.</summary>
    public int EventId { get; init; }

    /// <summary>What grows on a plot; 0 for nothing, and <see cref="Ripe"/> has it ready.</summary>
    public int CropObjectId { get; init; }
    public bool Ripe { get; init; }

    /// <summary>A worn exploring site's trips left; all of them where it is absent.</summary>
    public int? IterationLeft { get; init; }

    /// <summary>A trading post's expeditions made, its towns as far as they have come, and the guest it has.</summary>
    public int ExpeditionCount { get; init; }
    public TownSeed[] Towns { get; init; } = [];
    public TownSeed? Guest { get; init; }

    /// <summary>A caravan's stops open from the start on, at least one, and the trip it is on.</summary>
    public int OpenPoints { get; init; }
    public CaravanTripSeed? Trip { get; init; }

    /// <summary>A merge game's board as it is laid out; the start pool where there are none.</summary>
    public MergeCell[] MergeCells { get; init; } = [];

    /// <summary>The pet of a pet house.</summary>
    public PetSeed? Pet { get; init; }
}
