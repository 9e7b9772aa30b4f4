namespace Furrowdale.LocalServer;

/// <summary>
/// A visitor used one of the host's objects: the pair's spent energy and its renewal, and the visitor's look and the
/// objects used so far, all as the handler worked them out, so that applying it again changes nothing more.
/// </summary>
public sealed record FriendObjectUsed(
    int Visitor,
    int Host,
    int EnergyUsed,
    long RenewsAt,
    VisitLook? Character,
    VisitLook? Pet,
    int[] UsedObjects
) : Operation
{
    public override IEnumerable<int> Concerns() => [Visitor, Host];

    // The host's record of the visitor as a follower gains the visit's trace.
    public override string Push() => Relations.FollowerAdded;

    public override void Apply(Shared store)
    {
        var traces = store.State<VisitTraces>();
        var trace = traces.Find(Visitor, Host);
        if (trace is null)
            traces.All.Add(trace = new() { Visitor = Visitor, Host = Host });
        (trace.EnergyUsed, trace.RenewsAt) = (EnergyUsed, RenewsAt);
        // Energy spent without a visit, as the seed spends it, leaves no visitor behind.
        if (Character is null)
            return;
        (trace.Character, trace.Pet, trace.UsedObjects) = (Character, Pet, [.. UsedObjects]);
    }
}
