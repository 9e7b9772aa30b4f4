namespace Furrowdale.LocalServer;

/// <summary>A research: the centre that studies it, the resource that opens it, its group and its stages.</summary>
/// <param name="ResourceId">What the player must hold for it to be open.</param>
[Content("research")]
sealed record ResearchRecord(int Id, int ObjectId, int GroupId, int ResourceId, ResearchRecord.Stage[] Stages)
{
    /// <param name="Costs">What it takes to begin, and gives back as it is collected.</param>
    public sealed record Stage(int Index, int Time, int WorkerCount, Cost[] Costs);
}
