namespace Furrowdale.LocalServer;

/// <summary>An episode of the library: when and by whom it may be begun, its quests, its time and its generator.</summary>
[Content("episodes")]
sealed class EpisodeRecord
{
    public required int Id { get; init; }
    public required bool Enabled { get; init; }
    public required int Level { get; init; }

    /// <summary>The area that it opens as it begins.</summary>
    public required int AreaId { get; init; }

    /// <summary>The times, in Unix seconds, before and after which it may not be begun; 0 for none.</summary>
    public int StartDate { get; init; }
    public int EndDate { get; init; }

    /// <summary>The seconds that a run lasts, and the time by which it ends; both none or 0 for an endless episode.</summary>
    public int? Time { get; init; }
    public int? EndTime { get; init; }

    /// <summary>The episode before it, and the status that that one must have reached; 0 for none.</summary>
    public int ParentId { get; init; }
    public string? ParentStatus { get; init; }
    public int[] RequiredQuestIds { get; init; } = [];
    public Cost[] StartCosts { get; init; } = [];

    /// <summary>The quest whose end completes it, and those that count towards its progress.</summary>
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

    public sealed class Prolongation
    {
        public required int Time { get; init; }
        public required Cost[] Costs { get; init; }
    }

    public sealed class Cycle
    {
        public required int CycleTime { get; init; }
    }

    /// <summary>What the generator gives each cycle.</summary>
    public sealed class Rules
    {
        public Cost[] GeneratorRewards { get; init; } = [];
        public string[] GeneratorRandoms { get; init; } = [];
    }
}
