namespace Furrowdale.Seasons;

/// <summary>
/// Makes the events' milestones, fills them from the login's answer and each answer's "event_milestones", and readies
/// them.
/// </summary>
[Handler(made = 3400, loaded = 3100, section = 2200, located = 2300)]
sealed class EventMilestonesPart : HandlerPart<EventMilestoneHandler>
{
    protected override EventMilestoneHandler? Make(UserData user) => new(user);

    public override void Load(UserData user, AuthResponse answer) =>
        Attempt.OrThrow("Init event milestones error. ", () =>
            user.eventMilestonesHandler.Init(answer.event_milestones)
        );

    public override void Apply(UserData user, ServerResponse data, AppliedCostData costs) =>
        user.eventMilestonesHandler.Update(data.event_milestones);

    public override void OnLocationReady(UserData user) => user.eventMilestonesHandler.OnLocationInitialized();
}
