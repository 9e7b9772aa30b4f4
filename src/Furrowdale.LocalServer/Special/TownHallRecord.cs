namespace Furrowdale.LocalServer;

/// <summary>A town hall's attributes: the chest that its taxes fill, each cycle, and what collecting them costs.</summary>
/// <param name="ResourceId">What the taxes are paid in.</param>
[Content("objects", Type = "town_hall", Part = "attributes")]
sealed record TownHallRecord(int CycleTime, int Capacity, int ResourceId)
{
    /// <summary>What every settled character pays besides its home's share.</summary>
    public int CharacterExtraBonus { get; init; }
    public Cost[] UsageCosts { get; init; } = [];
}
