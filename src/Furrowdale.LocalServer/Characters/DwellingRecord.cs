namespace Furrowdale.LocalServer;

/// <summary>A dwelling's attributes, as the features that its settlers live in and pay into read them.</summary>
/// <param name="Capacity">How many characters may live there.</param>
[Content("objects", Type = "dwelling", Part = "attributes")]
sealed record DwellingRecord(int Capacity)
{
    /// <summary>The energy capacity that each settler adds.</summary>
    public int Bonus { get; init; }

    /// <summary>The taxes that each settler pays the town hall in a cycle.</summary>
    public int TownHallBonus { get; init; }
}
