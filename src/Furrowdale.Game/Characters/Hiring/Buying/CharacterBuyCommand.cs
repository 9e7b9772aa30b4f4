namespace Furrowdale.Characters;

/// <summary>Its answer makes a provisional character real, and a refusal takes it away.</summary>
public class BaseCharacterBuyCommand(CharacterModel target, string name)
    : DropLootCommand(name, ("character_id", target.libraryId))
{
    protected override void OnUpdateCharacters(Dictionary<int, RawCharacterLocationData?>? characters)
    {
        if (characters == null)
            Logger.LogWarn("[BaseCharacterBuyCommand] Update characters data is null.");
        else
            userData.locationHandler.UpdatePlacedCharacter(target, characters.OfKind(target.libraryId));
    }

    // The move panel holds only a stand-in for the character, and would never hear that it has been placed.
    protected override void OnHandleComplete() => userData.uiModel.CloseAllPanels();

    protected override void ProcessErrorResponse() => target.Remove(dispose: true);
}

public class CharacterBuyCommand(CharacterModel target)
    : BaseCharacterBuyCommand(target, CommonCommandTypes.CHARACTER_BUY);

public class RecruitBuyCommand : BaseCharacterBuyCommand
{
    readonly HiringPlanModel hiringPlan;

    public RecruitBuyCommand(CharacterModel target, HiringPlanModel hiringPlan)
        : base(target, CommonCommandTypes.CHARACTER_HIRE)
    {
        this.hiringPlan = hiringPlan;
        payload["hiring_time"] = hiringPlan.time;
    }

    protected override void OnUpdateCharacters(Dictionary<int, RawCharacterLocationData?>? characters)
    {
        hiringPlan.LogHire("build_menu");
        base.OnUpdateCharacters(characters);
    }
}
