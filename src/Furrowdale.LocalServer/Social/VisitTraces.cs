namespace Furrowdale.LocalServer;

/// <summary>The traces of visits between players, in the store of what players share.</summary>
public sealed class VisitTraces
{
    public List<VisitTrace> All { get; init; } = [];

    public VisitTrace? Find(int visitor, int host) => All.Find(trace => trace.Visitor == visitor && trace.Host == host);
}
