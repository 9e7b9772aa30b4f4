namespace Furrowdale.LocalServer;

/// <summary>A quest map's attributes: its phases, each with its chains of quests.</summary>
[Content("objects", Type = "quest_map", Part = "attributes")]
sealed class QuestMapRecord
{
    /// <summary>Whether the first phase comes again after the last.</summary>
    public required bool Cyclical { get; init; }
    public required Phase[] QuestPhases { get; init; }

    public sealed class Phase
    {
        public required int Index { get; init; }

        /// <summary>The seconds that it may be played for; 0 for no limit.</summary>
        public required int Time { get; init; }
        public Prolongation[] ProlongConfig { get; init; } = [];

        /// <summary>The seconds that a failed phase is played on for; 0 where it cannot be.</summary>
        public int ReactivateTime { get; init; }
        public Cost[] ReactivateCosts { get; init; } = [];

        /// <summary>Whether its chain is drawn rather than chosen.</summary>
        public required bool RandomizeQuestChain { get; init; }
        public required Chain[] QuestChains { get; init; }
    }

    public sealed class Chain
    {
        public required int Index { get; init; }
        public required int StartQuestId { get; init; }

        /// <summary>What the chain gives once done; none, and the phase is over with its last quest.</summary>
        public Cost[] Rewards { get; init; } = [];
    }

    /// <summary>An offer of more time, in the order in which they are made.</summary>
    public sealed class Prolongation
    {
        public required int Time { get; init; }
        public required Cost[] Costs { get; init; }
    }
}
