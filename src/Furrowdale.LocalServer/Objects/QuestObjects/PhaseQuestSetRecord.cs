namespace Furrowdale.LocalServer;

/// <summary>A phase quest set's attributes: its clock, its generations and the milestones of its points.</summary>
[Content("objects", Type = "phase_quest_set", Part = "attributes")]
sealed record PhaseQuestSetRecord(int Cooldown, int MilestoneResourceId, PhaseQuestSetRecord.Milestone[] Milestones)
{
    /// <summary>The seconds that a cycle runs for; 0 for no clock.</summary>
    public int Time { get; init; }

    /// <summary>How many cycles it has; 0 for no end.</summary>
    public int GenerationsCount { get; init; }

    public sealed record Milestone(int Amount, Cost[] Rewards);
}
