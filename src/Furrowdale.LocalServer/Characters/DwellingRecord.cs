namespace Furrowdale.LocalServer;

/// <summary>A dwelling's attributes, as the features that its settlers pay into read them.</summary>
[Content("objects", Type = "dwelling", Part = "attributes")]
sealed record DwellingRecord
{
    /// <summary>The taxes that each settler pays the town hall in a cycle.</summary>
    public int TownHallBonus { get; init; }

    // TODO(characters): the keys that Characters/ reads of a dwelling through Entry.
}
