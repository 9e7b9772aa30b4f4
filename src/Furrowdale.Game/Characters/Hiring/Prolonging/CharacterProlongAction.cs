/*
 * Opens the prolong window for a recruit and pays for the plan chosen there. The price is read
 * from the plan when the action is created, and the command sends the recruit's instanceId with
 * the plan's time in seconds.
 */
namespace Furrowdale.Characters;

public class CharacterProlongShowWindowAction(RecruitModel recruit) : CharacterShowWindowAction(recruit)
{
    /// <summary>
    /// The window may not simply be closed, but its close button still shows and asks about the
    /// discard.
    /// </summary>
    protected override WindowBaseModel CreateWindowModel() =>
        new ProlongWindowModel((RecruitModel)target, canClose: false, discardOnClose: true);
}

/// <summary>Keeps a waiting recruit on.</summary>
public class CharacterProlongAction(CharacterModel target, ProlongHiringPlanModel plan)
    : SpendPremiumAction(plan.GetPremiumAmount())
{
    public override List<string?> iconUrls => [target.GetPreviewFileURL()];
    protected override AbstractCommand command => new CharacterProlongCommand(target, plan.prolongLibTime);
    protected override ISoundActionData? skipSound => null;

    /// <summary>
    /// A target that is not a RecruitModel passes without the check. The windows close whether or
    /// not the payment goes on.
    /// </summary>
    public override void ConfirmAction()
    {
        // His time may have run out while the question was open: then he has left, and nothing is paid.
        if (target is RecruitModel { canProlong: true } or not RecruitModel)
            base.ConfirmAction();
        userData.uiModel.CloseAllWindows();
    }

    protected override void IsProcessing(bool value) => target.isProcessing = value;

    /// <summary>
    /// Reports whole days: a plan of 90000 seconds counts as 1, and one of 3600 as 0.
    /// </summary>
    protected override void LogFbEvent() =>
        userData.fbLogger.CharacterProlong(target.instanceId, confirmAmount, plan.GetProlongDays());
}

public class CharacterProlongCommand(CharacterModel recruit, int time)
    : CharacterCommand(
        recruit,
        CommonCommandTypes.CHARACTER_PROLONG,
        ("user_character_id", recruit.instanceId),
        ("prolong_time", time)
    );
