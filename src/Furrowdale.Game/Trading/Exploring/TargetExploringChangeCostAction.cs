namespace Furrowdale.Trading;

/// <summary>Pays to have the start costs dealt anew, keeping the chosen target; always asked first.</summary>
public class TargetExploringChangeCostAction(TargetExploringModel site, IUserData userData)
    : ExploringSkipAction(site, userData)
{
    public override int confirmAmount => site.GetChangeCostPrice();
    public override bool confirmationRequired => true;

    // A deal ends no wait: it is paid for whether or not the workers are out.
    public override BaseTimer? skipTimer => null;
    public override string descriptionText =>
        $"{site.GetName()}: {Translator.Translate("ui_window_confirm_change_cost_target_exploring")}?";
    protected override Signal? skipCompleteSignal => null;

    protected override void AfterExecute()
    {
        userData.SendCommand(new TargetExploringChangeCostCommand(site, site.targetResourceId));
        userData.fbLogger.TargetExploringGenerateCosts(site.libraryId, confirmAmount);
    }
}
