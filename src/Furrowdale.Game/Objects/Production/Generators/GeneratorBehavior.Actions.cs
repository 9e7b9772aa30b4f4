namespace Furrowdale.Objects.Production;

// What a tap, or a drag from one of the menus, does to the generator.
public partial class GeneratorBehavior
{
    /// <summary>A ready object offers the basket, and is collected when that is dragged over it.</summary>
    protected bool isCollecting => userData.cursorModesController.inputStateHandler?.state is CollectState;

    public virtual IEntityAction? GetMainAction(ObjectModel targetModel) =>
        isReadyToUse ? GetUseAction(targetModel)
        : HasRechargeCosts() ? new GeneratorShowRechargeWindowAction(targetModel, userData)
        : isReadyToStartCycle ? new ShowStartCycleMenuAction(targetModel, userData, staticModel.startCosts)
        : isFertilizable ? GetFertilizerGeneratorAction(targetModel)
        : new ShowBusyGeneratorHintAction(targetModel, userData);

    public IEntityAction GetRecycleAction(GeneratorModel targetModel) =>
        new GeneratorRecycleAction(this, targetModel, userData);

    public virtual IEntityAction GetFertilizerGeneratorAction(ObjectModel targetModel) =>
        new ShowFertilizerGeneratorAction(targetModel, userData, staticModel);

    public IEntityAction? GetFertilizeAction(ObjectModel target, int fertilizerResourceId) =>
        CanUseFertilizer(fertilizerResourceId)
            ? new FertilizeAction(target, userData, staticModel.GetFertilizeCost(fertilizerResourceId)!)
            : null;

    protected virtual IEntityAction GetUseAction(ObjectModel targetModel) =>
        isCollecting
            ? new GeneratorUseAction(this, targetModel, userData)
            : new ShowGeneratorAction(targetModel, userData);
}
