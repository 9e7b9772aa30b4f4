namespace Furrowdale.LocalServer;

/// <summary>Tells the other members of a group that someone came in; it changes nothing itself.</summary>
public sealed record NewMembersTold(int[] Members) : Operation
{
    public override IEnumerable<int> Concerns() => Members;

    public override string Push() => Groups.NewMembersPush;

    public override void Apply(Shared store) { }
}
