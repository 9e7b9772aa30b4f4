namespace Furrowdale.Objects.QuestObjects;

/// <summary>One prolongation of a phase: the seconds that it adds and its price.</summary>
public class QuestPhaseProlongData(RawProlongConfig data)
{
    public int time { get; } = data.time;
    public List<CostData>? costs { get; } = data.costs is null ? null : CostData.CreateCosts(data.costs);
}
