namespace Furrowdale.LocalServer;

/// <summary>A quest map's attributes: its phases, each with its chains of quests.</summary>
/// <param name="Cyclical">Whether the first phase comes again after the last.</param>
[Content("objects", Type = "quest_map", Part = "attributes")]
sealed record QuestMapRecord(bool Cyclical, QuestMapRecord.Phase[] QuestPhases)
{
    /// <param name="Time">The seconds that it may be played for; 0 for no limit.</param>
    /// <param name="RandomizeQuestChain">Whether its chain is drawn rather than chosen.</param>
    public sealed record Phase(int Index, int Time, bool RandomizeQuestChain, Chain[] QuestChains)
    {
        public Prolongation[] ProlongConfig { get; init; } = [];

        /// <summary>The seconds that a failed phase is played on for; 0 where it cannot be.</summary>
        public int ReactivateTime { get; init; }
        public Cost[] ReactivateCosts { get; init; } = [];
    }

    public sealed record Chain(int Index, int StartQuestId)
    {
        /// <summary>What the chain gives once done; none, and the phase is over with its last quest.</summary>
        public Cost[] Rewards { get; init; } = [];
    }

    /// <summary>An offer of more time, in the order in which they are made.</summary>
    public sealed record Prolongation(int Time, Cost[] Costs);
}
