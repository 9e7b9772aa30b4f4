namespace Furrowdale.LocalServer;

/// <summary>An area of a location, as its opening reads it: what it asks first, and the stages that build it.</summary>
/// <param name="DefaultObjects">What stands on it, which becomes the player's as it opens.</param>
[Content("areas")]
sealed record AreaRecord(int Id, int LocationId, PlacedObject[] DefaultObjects)
{
    public int Level { get; init; }

    /// <summary>The areas of which one must be open first; none for no such area.</summary>
    public int[] ParentAreaIds { get; init; } = [];
    public int[] RequiredQuestIds { get; init; } = [];

    /// <summary>How it is built; none for an area that only an unlocker opens.</summary>
    public Building? Attributes { get; init; }

    /// <summary>Its stages, in order.</summary>
    public IEnumerable<Stage> Stages => (Attributes?.Buildups ?? []).OrderBy(stage => stage.Index);

    public sealed record Building
    {
        public Stage[] Buildups { get; init; } = [];
    }

    public sealed record Stage(int Index, int Time, Cost[] Costs)
    {
        public int WorkerCount { get; init; }
    }
}
