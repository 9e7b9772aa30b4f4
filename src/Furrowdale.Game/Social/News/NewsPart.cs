namespace Furrowdale.Social;

/// <summary>Makes the news, and shows them once the village is on the screen.</summary>
[Handler(made = 1300, located = 300)]
sealed class NewsPart : HandlerPart<NewsHandler>
{
    protected override NewsHandler? Make(UserData user) => new(user);

    public override void OnLocationReady(UserData user) => user.Handler<NewsHandler>()!.OnLocationInitialized();
}
