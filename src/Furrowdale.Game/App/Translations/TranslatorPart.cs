namespace Furrowdale.App;

/// <summary>Lets the texts read the player's state, once the state that they name is loaded.</summary>
[Handler(loaded = 2400)]
sealed class TranslatorPart : HandlerPart
{
    public override void Load(UserData user, AuthResponse answer) => Translator.Init(user);
}
