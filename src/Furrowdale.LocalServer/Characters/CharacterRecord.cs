namespace Furrowdale.LocalServer;

/// <summary>A character of the library, as the features that hire characters and hear their wishes read it.</summary>
/// <param name="LocationId">Where it lives; 0 for anywhere.</param>
[Content("characters")]
sealed record CharacterRecord(int Id, string Type, int LocationId)
{
    /// <summary>An event's recruit, which the limit of recruits does not count.</summary>
    public bool EventRecruit { get; init; }
    public Plan[] HiringPlans { get; init; } = [];
    public Plan[] ProlongHiringPlans { get; init; } = [];

    /// <summary>How many times a recruit may be kept on.</summary>
    public int ProlongLimit { get; init; }

    /// <summary>Whether it makes wishes, and what fulfilling one gives besides; none for a character that never wishes.</summary>
    public Wishing? Wish { get; init; }
    public Naming Server { get; init; } = new();

    /// <summary>Whether the limit of recruits counts it.</summary>
    public bool IsTemporary => Type == "recruit" && !EventRecruit;

    /// <param name="Time">The seconds that it hires for.</param>
    public sealed record Plan(int Time, Cost[] Costs);

    public sealed record Wishing(bool Enabled)
    {
        public Cost[] SpecialRewards { get; init; } = [];
    }

    /// <summary>The names of which one is drawn for a character bought.</summary>
    public sealed record Naming
    {
        public string[] Names { get; init; } = [];
    }

    // TODO(characters): the keys that Characters/ reads of a character through Entry.
}
