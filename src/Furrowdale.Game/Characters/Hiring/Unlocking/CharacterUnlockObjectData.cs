/*
 * Describes an unlock object and links it to the character it brings. When the attributes are set,
 * SetAttributes registers the object with that character's data; Apply copies the raw values and
 * hands the shared terms to the base class.
 */
namespace Furrowdale.Characters;

/// <summary>An object that is paid for to bring a character to the village.</summary>
[LibraryType("character_unlock")]
public class CharacterUnlockObjectData : AbstractObjectData<CharacterUnlockAttributes>
{
    public DialogData? dialogData => Library.Instance.GetObjectDialog(id);

    public override GraphicStateData GetDefaultConstructedState() => attributes.state;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new CharacterUnlockModel(record, this, userData);

    protected override void SetAttributes(AbstractObjectAttributes made)
    {
        base.SetAttributes(made);
        // The base call has to come first, as attributes is read here. An id that the library
        // cannot find at this moment is skipped.
        Library.Instance.GetCharacterData(attributes.characterId)?.AddUnlocker(this);
    }
}

/// <summary>Whom the object brings, and on what terms.</summary>
public class CharacterUnlockAttributes : UnlockAttributes
{
    public int characterId { get; private set; }
    public int temporaryWorkerCycleTime { get; private set; }
    public bool disableSharingWindow { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawCharacterUnlockObjectAttributes)attributes;
        characterId = data.character_id;
        temporaryWorkerCycleTime = data.temporary_worker_cycle;
        // Only 1 turns sharing off; 0 or 2 leaves it on.
        disableSharingWindow = data.disable_sharing_window == 1;
        // The last three are all strings, so a swapped pair would still compile.
        ApplyTerms(
            data.state_id,
            data.costs,
            data.level,
            data.required_quest_ids,
            data.description_alias,
            data.build_button_description,
            data.unlock_button_description
        );
    }
}
