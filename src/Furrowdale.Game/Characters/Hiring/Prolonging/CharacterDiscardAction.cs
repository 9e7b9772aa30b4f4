/*
 * Gives up a recruit after a question. Agreeing runs the recruit's discard action, while declining
 * just closes the windows.
 */
namespace Furrowdale.Characters;

/// <summary>Sends a recruit away for good.</summary>
public class CharacterDiscardAction(CharacterModel recruit) : AbstractCharacterAction(recruit)
{
    protected override void BeforeExecute() { }

    protected override void AfterExecute()
    {
        // A recruit with a request already under way is left alone, so a second press sends no
        // second command. The flag is set before sending for the same reason.
        if (target.isProcessing)
            return;
        target.isProcessing = true;
        userData.SendCommand(new CharacterDiscardCommand(target));
        userData.uiModel.CloseAllWindowsAndPanels();
    }
}

/// <summary>
/// Names this one recruit by instanceId, not his kind by libraryId as the buying commands do.
/// </summary>
public class CharacterDiscardCommand(CharacterModel recruit)
    : CharacterCommand(recruit, CommonCommandTypes.CHARACTER_DISCARD, ("user_character_id", recruit.instanceId));

/// <summary>Either answer closes the prolong window under this question.</summary>
public class ConfirmCharacterDiscard(RecruitModel recruitModel)
    : ConfirmData(
        Translator.Translate("ui_confirm_prolong_character_discard", new() { ["character_name"] = recruitModel.name }),
        recruitModel.GetDiscardAction().Execute,
        () => recruitModel.userData.uiModel.CloseAllWindows()
    ),
        IConfirmData
{
    public Signal? goneSignal => recruitModel.removeEntitySignal;
}
