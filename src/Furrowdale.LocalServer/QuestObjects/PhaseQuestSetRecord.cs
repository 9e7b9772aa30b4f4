namespace Furrowdale.LocalServer;

/// <summary>A phase quest set's attributes: its clock, its generations and the milestones of its points.</summary>
[Content("objects", Type = "phase_quest_set", Part = "attributes")]
sealed class PhaseQuestSetRecord
{
    /// <summary>The seconds that a cycle runs for; 0 for no clock.</summary>
    public int Time { get; init; }
    public required int Cooldown { get; init; }

    /// <summary>How many cycles it has; 0 for no end.</summary>
    public int GenerationsCount { get; init; }
    public required int MilestoneResourceId { get; init; }
    public required Milestone[] Milestones { get; init; }

    public sealed class Milestone
    {
        public required int Amount { get; init; }
        public required Cost[] Rewards { get; init; }
    }
}
