namespace Furrowdale.LocalServer;

/// <summary>A quest of the library: when it is handed out, when it ends, what it pays, and what its end changes.</summary>
[Content("quests")]
sealed record QuestRecord(int Id, string Type, bool Enabled)
{
    /// <summary>The quest before it in its chain; 0 for none.</summary>
    public int ParentId { get; init; }

    /// <summary>The object whose set hands it out; 0 for none.</summary>
    public int ObjectId { get; init; }

    /// <summary>The level from which it is given; 0 for any.</summary>
    public int Level { get; init; }

    /// <summary>The event, episode or season that it goes with; 0 for none.</summary>
    public int EventId { get; init; }
    public int EpisodeId { get; init; }
    public int SeasonId { get; init; }

    /// <summary>In Unix seconds, the time at which it goes; 0 for never.</summary>
    public int EndTime { get; init; }
    public Cost[] Rewards { get; init; } = [];

    /// <summary>What its completion does to the village's characters.</summary>
    public Action[] QuestActions { get; init; } = [];
    public Rules Server { get; init; } = new();

    public sealed record Action
    {
        public Cast Characters { get; init; } = new();
    }

    /// <summary>The characters that go inactive, and those that come back or are brought.</summary>
    public sealed record Cast
    {
        public Character[] Activate { get; init; } = [];
        public Character[] Deactivate { get; init; } = [];
    }

    public sealed record Character(int CharacterId);

    /// <summary>The plans marked "quest_action" that it opens while it is active.</summary>
    public sealed record Rules
    {
        public int[] PlanIds { get; init; } = [];
    }
}
