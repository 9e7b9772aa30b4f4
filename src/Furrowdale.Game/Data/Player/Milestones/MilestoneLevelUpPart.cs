namespace Furrowdale.Data;

/// <summary>Makes the level milestones once the player is, and shows the rewards that they have not told yet.</summary>
[Handler(loaded = 400, located = 800)]
sealed class MilestoneLevelUpPart : HandlerPart
{
    public override void Load(UserData user, AuthResponse answer) => user.Keep(new MilestoneLevelUpHandler(user));

    public override void OnLocationReady(UserData user) => user.milestoneLevelUpHandler.ShowUntold();
}
