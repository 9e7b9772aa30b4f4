namespace Furrowdale.Trading;

/// <summary>The state of a target site: the exploring one, with the chosen target and the dealt start costs.</summary>
public class RawTargetExploringLocationData : RawExploringLocationData
{
    public int? target_resource_id;
    public List<Cost>? start_costs;
}
