/*
 * Takes its price from the plan at construction and gives the base spending action the command,
 * processing flag and log entry for the target.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>Pays a prolongation's premium part, asking first where the price is high, and sends it.</summary>
public class EpisodeProlongAction(EpisodeModel target, ProlongHiringPlanModel plan)
    : SpendPremiumAction(plan.GetPremiumAmount())
{
    public override List<string?> iconUrls => [target.iconUrl];

    public override string descriptionText =>
        Translator.Translate("ui_window_confirm_prolong_episode", new() { ["episode_name"] = target.name });

    protected override ISoundActionData? skipSound => null;

    /// <summary>
    /// Each read builds a new command.
    /// </summary>
    protected override AbstractCommand? command => new EpisodeProlong(target, plan.prolongLibTime);

    protected override void IsProcessing(bool value) => target.isProcessing = value;

    protected override void LogFbEvent() =>
        userData.fbLogger.EpisodeProlong(target.instanceId, confirmAmount, plan.prolongTime);

    /// <summary>
    /// The plan is told only after the base confirmation has returned, so an exception there skips
    /// AfterConfirm.
    /// </summary>
    public override void ConfirmAction()
    {
        base.ConfirmAction();
        plan.AfterConfirm();
    }
}
