namespace Furrowdale.Seasons;

/// <summary>Makes the events, fills them in as the state is built, and readies them for the village.</summary>
[Handler(made = 1600, loaded = 1200, located = 400)]
sealed class EventsPart : HandlerPart<EventsHandler>
{
    protected override EventsHandler? Make(UserData user) => new(user);

    public override void Load(UserData user, AuthResponse answer) => user.eventsHandler.Init();

    public override void OnLocationReady(UserData user) => user.eventsHandler.OnLocationInitialized();
}
