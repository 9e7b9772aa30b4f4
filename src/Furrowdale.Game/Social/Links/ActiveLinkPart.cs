namespace Furrowdale.Social;

/// <summary>
/// Makes the handler of the link that the game was opened by, and calls it once the village is on the screen.
/// </summary>
[Handler(made = 2400, located = 1500)]
sealed class ActiveLinkPart : HandlerPart<ActiveLinkHandler>
{
    protected override ActiveLinkHandler? Make(UserData user) => new(user.uiModel, user.locationHandler);

    public override void OnLocationReady(UserData user) => user.Handler<ActiveLinkHandler>()!.OnLocationInit();
}
