namespace Furrowdale.Resources;

/// <summary>
/// Makes the resources, fills them from the login's answer, notes each answer's costs, and shows the inbox and untold
/// rewards.
/// </summary>
[Handler(made = 2100, loaded = 1400, section = 100, located = 700)]
sealed class ResourcesPart : HandlerPart<ResourcesHandler>
{
    protected override ResourcesHandler? Make(UserData user) =>
        Attempt.OrThrow("Init resources error. ", () => new ResourcesHandler(user));

    public override void Load(UserData user, AuthResponse answer) =>
        Attempt.OrThrow("Init resources error ", () => user.resourcesHandler.Init(answer));

    public override void Apply(UserData user, ServerResponse data, AppliedCostData costs) =>
        user.resourcesHandler.SendResourceUpdateAnalytics(costs);

    public override void OnLocationReady(UserData user)
    {
        user.resourcesHandler.ShowResourceInbox();
        user.resourcesHandler.ShowUntoldRewards();
    }
}
