namespace Furrowdale.Resources;

/// <summary>Makes the wares, and fills them from the login's answer.</summary>
[Handler(made = 2000, loaded = 1700)]
sealed class WaresPart : HandlerPart<EntityWaresHandler>
{
    protected override EntityWaresHandler? Make(UserData user) => new(user);

    public override void Load(UserData user, AuthResponse answer) =>
        Attempt.OrThrow("Init wares error ", () => user.entityWaresHandler.Init(answer.ware_resources));
}
