namespace Furrowdale.LocalServer;

/// <summary>An episode of the library: when and by whom it may be begun, its quests, its time and its generator.</summary>
/// <param name="AreaId">The area that it opens as it begins.</param>
[Content("episodes")]
sealed record EpisodeRecord(int Id, bool Enabled, int Level, int AreaId)
{
    /// <summary>The time, in Unix seconds, before which it may not be begun; 0 for none.</summary>
    public int StartDate { get; init; }

    /// <summary>The time after which it may not be begun; 0 for none.</summary>
    public int EndDate { get; init; }

    /// <summary>The seconds that a run lasts; with <see cref="EndTime"/>, the time by which it ends, none or 0 for an endless episode.</summary>
    public int? Time { get; init; }
    public int? EndTime { get; init; }

    /// <summary>The episode before it, and the status that that one must have reached; 0 for none.</summary>
    public int ParentId { get; init; }
    public string? ParentStatus { get; init; }
    public int[] RequiredQuestIds { get; init; } = [];
    public Cost[] StartCosts { get; init; } = [];

    /// <summary>The quest whose end completes it; 0 for none. Those of <see cref="ProgressQuestIds"/> count towards its progress.</summary>
    public int CompleteQuestId { get; init; }
    public int[] ProgressQuestIds { get; init; } = [];

    /// <summary>The seconds that an endless episode stays open once completed; 0 for as long as the player likes.</summary>
    public int AfterCompleteTime { get; init; }
    public bool PermanentAccess { get; init; }
    public Prolongation[] Prolong { get; init; } = [];

    /// <summary>What gives rewards once the episode is over; none for an episode without.</summary>
    public Cycle? Generator { get; init; }
    public Rules Server { get; init; } = new();

    /// <summary>Whether it runs for no time at all, to no end.</summary>
    public bool IsEndless => (Time ?? 0) == 0 && (EndTime ?? 0) == 0;

    public sealed record Prolongation(int Time, Cost[] Costs);

    public sealed record Cycle(int CycleTime);

    /// <summary>What the generator gives each cycle.</summary>
    public sealed record Rules
    {
        public Cost[] GeneratorRewards { get; init; } = [];
        public string[] GeneratorRandoms { get; init; } = [];
    }
}
