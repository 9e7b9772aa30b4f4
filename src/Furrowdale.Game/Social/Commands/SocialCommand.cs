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

/// <summary>A social command about one other player, named by "user_id".</summary>
public class SocialSingleTargetCommand(string name, NeighbourModel target) : SocialCommand(name)
{
    protected NeighbourModel target { get; } = target;

    protected override void GetParams() => payload["user_id"] = target.id;

    /// <summary>A refused command ends the action, so that the neighbour may be acted on again.</summary>
    protected override void ProcessErrorResponse() => target.OnCommandError();
}
