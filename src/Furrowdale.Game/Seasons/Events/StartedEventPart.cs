namespace Furrowdale.Seasons;

/// <summary>Starts the event that is running, once the resources, quests and texts that it reads are loaded.</summary>
[Handler(loaded = 2500)]
sealed class StartedEventPart : HandlerPart
{
    public override void Load(UserData user, AuthResponse answer) => user.eventsHandler.InitStartedEvent();
}
