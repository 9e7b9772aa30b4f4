/*
 * Sends the use command for a finished research and splits the answer in two. Costs are applied at
 * once in UpdateResources, while gains are kept in resources and passed to the completion window
 * by OnHandleComplete. With -5 of one resource and +20 of another, the -5 counts now and the +20
 * goes to the window.
 */
namespace Furrowdale.Objects.Production;

/// <summary>
/// Collects a research's last stage. What it gives is held back for the window that shows the research complete, and
/// credited when that closes.
/// </summary>
public class ShareResearchCompleteCommand(ResearchCenterObjectModel model)
    : BaseCommand(CommonCommandTypes.OBJECT_USE, ("user_object_id", model.instanceId))
{
    public ResearchCenterObjectModel model { get; } = model;
    public AppliedCostData? resources { get; private set; }

    // Taken before the answer's record clears it from the building.
    public ResearchModel? activeResearch { get; private set; } = model.activeResearch as ResearchModel;

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        userData.resourcesHandler.UpdateResourceCosts(appliedCosts.negativeCosts);
        resources = appliedCosts;
        // Prefers the building's current research and falls back on the one taken at construction
        // if the building no longer has any.
        activeResearch = model.activeResearch as ResearchModel ?? activeResearch;
    }

    protected override void OnHandleComplete()
    {
        // Stays null when UpdateResources has not run, and then no window opens.
        if (resources != null)
            ShowShareActivityWindow(resources);
    }

    /// <summary>
    /// Taken when the command is made, so LeftWaiting can compare the building with its state
    /// before the answer.
    /// </summary>
    readonly (bool, int) before = model.WaitMark();

    protected override string? LeftWaiting(ServerResponse data, bool applied) => model.LeftWaiting(before);

    protected override void ProcessErrorResponse()
    {
        // Releases the mark, so that the player can try again after a failed answer.
        model.isProcessing = false;
        userData.locationHandler.ClearAvatarGoals();
    }

    void ShowShareActivityWindow(AppliedCostData applied)
    {
        if (activeResearch is not { } research)
            return;
        var handler = userData.resourcesHandler;
        var window = userData.researchHandler.ShowUnlockByResearchWindow(
            research,
            model.locationUrl,
            handler.GetLootModelsForLoot(applied.MergePositiveCosts(), true),
            new GetRewardsCommand(handler)
        );
        // Tested after the window is shown; without an active signal no sharing handler is
        // attached.
        if (window.shareSignal.active)
            window.shareSignal.Add(() =>
                userData.sharingActivity.ShareCompleteResearch(
                    research.title,
                    research.unlockResource?.staticModel.shareIconFileUrl
                )
            );
    }
}
