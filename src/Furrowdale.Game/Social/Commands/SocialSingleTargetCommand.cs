namespace Furrowdale.Social;

/// <summary>A social command about one other player, named by "user_id".</summary>
public class SocialSingleTargetCommand(string name, NeighbourModel target) : SocialCommand(name)
{
    protected NeighbourModel target { get; } = target;

    protected override void GetParams() => payload["user_id"] = target.id;

    /// <summary>A refused command ends the action, so that the neighbour may be acted on again.</summary>
    protected override void ProcessErrorResponse() => target.OnCommandError();
}
