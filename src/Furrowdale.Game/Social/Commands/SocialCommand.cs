namespace Furrowdale.Social;

/// <summary>
/// A social command or relation push: once the answer's sections are applied as any command's are, its target is
/// brought up to date from the relation sections, which no other command reads.
/// </summary>
public class SocialCommand : BaseCommand
{
    protected readonly NeighbourHandler neighboursHandler;

    public SocialCommand(string name)
        : base(name) => neighboursHandler = userData.neighboursHandler;

    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        UpdateTarget(data);
    }

    protected virtual void UpdateTarget(ServerResponse data) { }
}
