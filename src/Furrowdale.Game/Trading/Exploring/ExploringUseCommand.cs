namespace Furrowdale.Trading;

/// <summary>The finds come in a box that the player taps open, and then fall into the interface.</summary>
public class ExploringUseCommand(ExploringModel site) : ShareFramelessUseCommand(site, site.instanceId)
{
    protected override void ShowShareActivityWindow(AppliedCostData resources, bool isAlwaysSmall) =>
        userData.sharingActivity.ShowInteractiveSharingFramelessWindow(site, GetLoot(resources), true);
}
