namespace Furrowdale.App;

/// <summary>Lets the texts name the player, the avatar and the village, once those are loaded.</summary>
[Handler(loaded = 2400)]
sealed class TranslatorPart : HandlerPart
{
    public override void Load(UserData user, AuthResponse answer) => Translator.Init(user);
}
