namespace Furrowdale.Data;

/// <summary>Makes the counter of the player's things.</summary>
[Handler(made = 900)]
sealed class EntityCounterPart : HandlerPart<UserEntityCounter>
{
    protected override UserEntityCounter? Make(UserData user) => new();
}
