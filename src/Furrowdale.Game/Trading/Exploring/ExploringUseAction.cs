namespace Furrowdale.Trading;

/// <summary>Collects the finds without asking for the use costs: the site's finds are the server's to give.</summary>
public class ExploringUseAction(ExploringModel site, IUserData userData, string stateName, List<CostData> useCosts)
    : ObjectUseAction(site, userData, useCosts)
{
    public string stateName { get; } = stateName;

    protected override void AfterExecute()
    {
        userData.SendCommand(new ExploringUseCommand(site));
        VibrationController.Instance.VibratePeek();
    }
}
