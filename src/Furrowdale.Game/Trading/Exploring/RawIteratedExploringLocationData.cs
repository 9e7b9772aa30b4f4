namespace Furrowdale.Trading;

/// <summary>The state of an iterated site: the exploring one, with its trips left and the costs dealt for it.</summary>
public class RawIteratedExploringLocationData : RawExploringLocationData
{
    public int iteration_left;
    public List<Cost>? repair_costs;
    public List<Cost>? start_costs;
}
