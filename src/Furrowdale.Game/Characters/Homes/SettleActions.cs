/*
 * Pairs each move of a character into, out of or between homes with the command that asks the
 * server for it. An action sends its command from AfterExecute, and the command hands its ids to
 * the base constructor. Only resettling adds its own handling of the answer, because the character
 * may change location.
 */
namespace Furrowdale.Characters;

public class CharacterSettleAction(int dwellingId, CharacterModel character) : AbstractCharacterAction(character)
{
    protected override void AfterExecute() => userData.SendCommand(new CharacterSettleCommand(dwellingId, target));
}

/// <summary>
/// The character_id sent here is the instance id, so it names one character and not a kind.
/// </summary>
public class CharacterSettleCommand(int objectId, CharacterModel settler)
    : CharacterCommand(
        settler,
        CommonCommandTypes.CHARACTER_SETTLE,
        ("object_id", objectId),
        ("character_id", settler.instanceId)
    );

public class CharacterEvictAction(CharacterModel character) : AbstractCharacterAction(character)
{
    protected override void AfterExecute() => userData.SendCommand(new CharacterEvictCommand(target));
}

public class CharacterEvictCommand(CharacterModel settler)
    : CharacterCommand(settler, CommonCommandTypes.CHARACTER_EVICT, ("character_id", settler.instanceId));

public class CharacterResettleAction(int dwellingId, CharacterModel character) : AbstractCharacterAction(character)
{
    protected override void AfterExecute() => userData.SendCommand(new CharacterResettleCommand(dwellingId, target));
}

/// <summary>Moves a character into another dwelling, and so perhaps onto this location.</summary>
public class CharacterResettleCommand(int objectId, CharacterModel settler)
    : CharacterCommand(
        settler,
        CommonCommandTypes.CHARACTER_RESETTLE,
        ("object_id", objectId),
        ("character_id", settler.instanceId)
    )
{
    /// <summary>
    /// Read when the command is built, before the answer moves the character, so that ProcessUpdate
    /// can compare the old location with the new one.
    /// </summary>
    readonly int locationId = settler.locationId;

    protected override void ProcessUpdate(ServerResponse data)
    {
        character.ChangeCharacterLocation(objectId);
        base.ProcessUpdate(data);
        // The comparison has to follow both calls above. A move between two dwellings of one
        // location stops here, as does the avatar wherever it goes; the others need a new count
        // and a view.
        if (character.locationId == locationId || character is AvatarModel)
            return;
        userData.locationHandler.UpdateLocationCharacterCount();
        character.AddCharacterView(force: false);
    }
}
