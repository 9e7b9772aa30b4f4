namespace Furrowdale.Social;

/// <summary>
/// Makes the neighbours, visitors and ratings, fills them from the login's answer, and shows the inbox and neighbours.
/// </summary>
[Handler(made = 2200, loaded = 600, located = 1000)]
sealed class SocialIntegrationPart : HandlerPart<SocialIntegrationController>
{
    protected override SocialIntegrationController? Make(UserData user) =>
        Attempt.OrThrow("Init social integration error. ", () => new SocialIntegrationController(user, user.userCache));

    public override void Load(UserData user, AuthResponse answer) =>
        user.Handler<SocialIntegrationController>()!.Init(user.player, answer);

    public override void OnLocationReady(UserData user)
    {
        user.UpdateInboxNotifications();
        user.neighboursHandler.InitNeighboursPanel();
    }
}
