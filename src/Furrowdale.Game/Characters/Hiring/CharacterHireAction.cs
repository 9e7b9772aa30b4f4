/*
 * Pays for a hire whose recruit appears without being placed by hand. HiringPlanModel.Hire runs
 * the action, which supplies the command; the answer's records are narrowed to the plan's kind,
 * added at the start point and handed to onHireComplete.
 */
namespace Furrowdale.Characters;

/// <summary>Hires a recruit, who appears at a given point.</summary>
public class CharacterHireAction(HiringPlanModel model, Point? point) : SpendPremiumAction(model.premiumAmount)
{
    public override string descriptionText => BaseCharacterBuyAction.Question(model.character.name);
    public override List<string?> iconUrls => [model.iconUrl];
    protected override AbstractCommand command => new CharacterHireCommand(model, point);
    protected override ISoundActionData? skipSound => null;
    protected override Signal skipCompleteSignal => model.closeSignal;
}

public class CharacterHireCommand(HiringPlanModel model, Point? characterStartPoint)
    : BaseCommand(CommonCommandTypes.CHARACTER_HIRE, ("character_id", model.characterId), ("hiring_time", model.time))
{
    protected override void OnUpdateCharacters(Dictionary<int, RawCharacterLocationData?>? characters)
    {
        // A null answer stops here, so the hire is not logged and onHireComplete stays silent.
        if (characters == null)
        {
            Logger.LogWarn($"CharacterHireCommand. Update characters data is null. {this}");
            return;
        }
        model.LogHire("recruit_window");
        var hired = characters.OfKind(model.characterId);
        model.onHireComplete.Invoke(userData.locationHandler.AddNewCharacters(hired, characterStartPoint));
    }
}

/// <summary>
/// Keys are kept and null records drop out, as null equals no id: from 7 (kind 3), 8 (null) and 9
/// (kind 5), OfKind(3) leaves just 7.
/// </summary>
static class CharacterRecords
{
    /// <summary>Those records of an answer that are of one kind of character.</summary>
    public static Dictionary<int, RawCharacterLocationData?> OfKind(
        this Dictionary<int, RawCharacterLocationData?> records,
        int characterId
    ) => records.Where(record => record.Value?.character_id == characterId).ToDictionary();
}
