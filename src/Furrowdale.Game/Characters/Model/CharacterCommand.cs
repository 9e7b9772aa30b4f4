namespace Furrowdale.Characters;

/// <summary>A command on a character that is marked as waiting for it. A refusal clears the mark.</summary>
public class CharacterCommand(
    CharacterModel character,
    string name,
    params ReadOnlySpan<(string key, object? value)> parameters
) : BaseCommand(name, parameters)
{
    protected readonly CharacterModel character = character;

    protected override void ProcessErrorResponse() => character.OnCommandRefused();
}
