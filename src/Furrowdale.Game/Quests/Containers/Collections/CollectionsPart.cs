namespace Furrowdale.Quests.Containers;

/// <summary>
/// Makes the collections, fills them in, and shows their notifications once the village is on the screen.
/// </summary>
[Handler(made = 3600, loaded = 2200, located = 900)]
sealed class CollectionsPart : HandlerPart<CollectionsHandler>
{
    protected override CollectionsHandler? Make(UserData user) => new(user);

    public override void Load(UserData user, AuthResponse answer) =>
        Attempt.OrThrow("Init collections error: ", () => user.collectionsHandler.Init());

    public override void OnLocationReady(UserData user) => user.collectionsHandler.InitNotifications();
}
