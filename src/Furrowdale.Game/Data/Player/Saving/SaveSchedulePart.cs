namespace Furrowdale.Data;

/// <summary>Makes the saving of the player's progress, and schedules it once the state is built.</summary>
[Handler(made = 1900, loaded = 1300)]
sealed class SaveSchedulePart : HandlerPart<SaveScheduler>
{
    protected override SaveScheduler? Make(UserData user) => new(user);

    public override void Load(UserData user, AuthResponse answer) => user.Handler<SaveScheduler>()!.ScheduleSave();
}
