namespace Furrowdale.LocalServer;

/// <summary>The host's village has replayed a visitor, whose trace goes; the energy spent stays until it renews.</summary>
public sealed record VisitorCleared(int Host, int Visitor) : Operation
{
    public override IEnumerable<int> Concerns() => [Host];

    public override string Push() => Relations.FollowerAdded;

    public override void Apply(Shared store)
    {
        if (store.State<VisitTraces>().Find(Visitor, Host) is { } trace)
            (trace.Character, trace.Pet, trace.UsedObjects) = (null, null, []);
    }
}
