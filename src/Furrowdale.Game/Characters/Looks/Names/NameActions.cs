namespace Furrowdale.Characters.Looks;

/// <summary>Renames a character; its record in the answer brings the new name.</summary>
public class CharacterSetNameAction(CharacterModel target, string name) : AbstractCharacterAction(target)
{
    public string name { get; } = name;

    protected override void AfterExecute() => userData.SendCommand(new CharacterNameSetCommand(target, name));
}

public class CharacterNameSetCommand(CharacterModel character, string characterName)
    : CharacterCommand(
        character,
        CommonCommandTypes.CHARACTER_SET_NAME,
        ("user_character_id", character.instanceId),
        ("name", characterName)
    )
{
    public int instanceId => character.instanceId;
    public string characterName { get; } = characterName;
}

/// <summary>Gives the avatar a title; the "user" section of the answer brings it.</summary>
public class AvatarTitleSetAction(AvatarModel avatar, string title) : AbstractCharacterAction(avatar)
{
    public string title { get; } = title;

    protected override void AfterExecute() => userData.SendCommand(new AvatarTitleSetCommand(target, title));
}

public class AvatarTitleSetCommand(CharacterModel avatar, string title)
    : CharacterCommand(avatar, CommonCommandTypes.CHARACTER_SET_AVATAR_TITLE, ("title", title))
{
    public string title { get; } = title;
}
