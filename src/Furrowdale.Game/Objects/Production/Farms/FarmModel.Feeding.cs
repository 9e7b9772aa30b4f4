namespace Furrowdale.Objects.Production;

// Feeding: a plan is dragged out of a radial menu and over every farm that should start it.
public partial class FarmModel
{
    public List<IRenderableItem> GetPlanItems() => [.. GetPlanModels().Where(plan => plan.isEnabled)];

    public void StartFeed(PlanModelBase plan)
    {
        var cursor = userData.cursorModesController;
        cursor.SetModeFarmFeed(plan);
        cursor.inputStateHandler?.SetFarmFeedState(this);
        cursor.activateDragModeSignal.Invoke(null);
    }

    public IEntityAction? GetFarmFeedAction(PlanModelBase plan) =>
        isFree && GetPlanModels().Exists(own => own.libraryId == plan.libraryId)
            ? new FarmStartPlanAction(this, userData, plan)
            : null;
}
