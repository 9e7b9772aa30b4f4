namespace Furrowdale.LocalServer;

/// <summary>An area unlocker's attributes: the area that it opens, and what that asks.</summary>
/// <param name="AreaId">0 for none.</param>
[Content("objects", Type = "area_unlock", Part = "attributes")]
sealed record AreaUnlockRecord(int AreaId = 0)
{
    public int Level { get; init; }
    public int[] RequiredQuestIds { get; init; } = [];
    public Cost[] Costs { get; init; } = [];
}
