namespace Furrowdale.Data;

/// <summary>Makes the player from the login's answer, and updates it from each answer's "user".</summary>
[Handler(loaded = 300, section = 400)]
sealed class PlayerPart : HandlerPart
{
    public override void Load(UserData user, AuthResponse answer) => user.InitPlayer(answer);

    public override void Apply(UserData user, ServerResponse data, AppliedCostData costs) =>
        user.UpdateUser(data.user, costs);
}

/// <summary>
/// Offers the wares and looks of the player's level, once the resources, wares and locations are loaded.
/// </summary>
[Handler(loaded = 2300)]
sealed class LevelPart : HandlerPart
{
    public override void Load(UserData user, AuthResponse answer) =>
        user.OnLevelChange(user.resourcesHandler.GetLevel());
}
