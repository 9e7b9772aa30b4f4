namespace Furrowdale.Objects.QuestObjects;

/// <summary>The statuses of both kinds of quest set; only the server moves a set from one to the next.</summary>
public static class QuestSetStatus
{
    public const string STATUS_ACTIVE = "active";
    public const string STATUS_FINISHED = "finished";
    public const string STATUS_RECHARGED = "recharged";

    /// <summary>Only a set with milestones uses its generations up.</summary>
    public const string STATUS_END_GENERATIONS = "end_generations";
}
