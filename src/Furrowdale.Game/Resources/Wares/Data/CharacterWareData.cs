/*
 * Ties a ware record to the character it adds, and picks the model class for a player by the
 * character's own type.
 */
namespace Furrowdale.Resources;

/// <summary>A ware that adds a character, for good or for a number of seconds.</summary>
public class CharacterWareData(RawWareData data, AbstractCharacterData character) : AbstractWareData(data)
{
    public AbstractCharacterData character { get; } = character;
    public int characterId => character.id;
    public override int locationId => character.locationId;
    public int temporaryWorkerCycle { get; } = data.attributes.temporary_worker_cycle ?? 0;

    /// <summary>
    /// The event recruit comes first because the plain RecruitData arm would match it too.
    /// </summary>
    public override WareModel CreateWareModel(UserData userData) =>
        character switch
        {
            RecruitData { isEventRecruit: true } => new EventRecruitWareModel(userData, this),
            RecruitData => new RecruitWareModel(userData, this),
            _ => new CharacterWareModel(userData, this),
        };
}
