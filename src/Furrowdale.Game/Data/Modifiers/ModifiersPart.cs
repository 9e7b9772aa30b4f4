namespace Furrowdale.Data;

/// <summary>Makes the modifiers, and fills them from the login's answer and each answer's "modifiers".</summary>
[Handler(made = 3200, loaded = 3200, section = 2000)]
sealed class ModifiersPart : HandlerPart<ModifiersHandler>
{
    protected override ModifiersHandler? Make(UserData user) => new(user);

    public override void Load(UserData user, AuthResponse answer) =>
        Attempt.OrThrow("Init modifiers error. ", () => user.modifiersHandler.Init(answer.modifiers));

    public override void Apply(UserData user, ServerResponse data, AppliedCostData costs) =>
        user.modifiersHandler.Update(data.modifiers);
}
