/*
 * Turns the player's choice to build a stage, or to skip its countdown, into a command for the
 * server. Both ways set the area's isProcessing before sending, and the command's answer or error
 * clears it. Building sends straight from Execute, while skipping first passes itself to the
 * resources handler and sends only from ConfirmAction.
 */
namespace Furrowdale.World;

/// <summary>Starts the next stage of an area with the chosen workers.</summary>
public class AreaBuildAction(
    UserAreaModel areaModel,
    IUserData userData,
    IEnumerable<int>? workerIds,
    bool closeWindowRequired
) : IAction
{
    public void Execute()
    {
        // Set before the command goes out, because UserAreaModel.Upgrade and UpgradeSkip do
        // nothing while it is true.
        areaModel.isProcessing = true;
        if (closeWindowRequired)
            userData.uiModel.CloseAllWindows();
        userData.SendCommand(new AreaBuildCommand(areaModel, workerIds));
    }
}

/// <summary>Finishes the running stage of an area for premium currency.</summary>
public class AreaBuildSkipAction(UserAreaModel areaModel, IUserData userData) : IAction, IConfirmPurchase
{
    public string descriptionText => "";
    public string confirmButtonDescription => Library.Translate("ui_button_confirm");
    public string cancelButtonDescription => Library.Translate("ui_button_cancel");
    public List<string?> iconUrls => [areaModel.GetIconUrl()];
    /// <summary>
    /// Asked of the area's timer behaviour on each read, not kept from when the action was made.
    /// </summary>
    public int confirmAmount => areaModel.GetConstructionSkipPrice();
    public bool confirmationRequired => false;
    public BaseTimer skipTimer => areaModel.GetUpgradeTimer();

    public void Execute() => userData.resourcesHandler.ConfirmSpendPremiumResource(this);

    public void ConfirmAction()
    {
        areaModel.isProcessing = true;
        userData.fbLogger.SkipTimerUpgrade(areaModel.id, confirmAmount);
        userData.SendCommand(new AreaBuildSkipCommand(areaModel));
    }

    public void CancelAction() => areaModel.isProcessing = false;
}
