/*
 * Answers for a plot while no crop grows on it: the main action opens the seed window, and name,
 * picture and social choices come from the plot's static data. PlotModel makes one in its
 * constructor and turns to it whenever it has no crop behaviour.
 */
namespace Furrowdale.Objects.Production;

/// <summary>What a plot does while nothing grows on it.</summary>
public class PlotBehavior(PlotObjectData staticModel, IUserData userData) : IGeneratorBehavior
{
    /// <summary>
    /// Made at the first GetMainAction, for the plot passed then, and handed out again until Clear,
    /// so one behaviour must serve one plot.
    /// </summary>
    ShowCropWaresAction? showWaresWindowAction;

    public int objectId => staticModel.id;
    public int timeLeft => int.MaxValue;

    public string GetName() => staticModel.name;

    public GraphicStateData GetConstructedState() => staticModel.GetDefaultConstructedState();

    public IEntityAction GetMainAction(ObjectModel targetModel) => showWaresWindowAction ??= new(targetModel, userData);

    public IEntityAction GetPlantAction(PlotModel targetModel, CropWareModel crop) =>
        new CropPlantAction(targetModel, userData, crop);

    /// <summary>
    /// Goes from resources to their producers to the wares' ids without removing duplicates: a ware
    /// reached through two resources is listed twice.
    /// </summary>
    public IAction GetProductionAction(List<GameResource> resources) =>
        new ShowWaresWindowAction(
            (UserData)userData,
            [
                .. resources
                    .SelectMany(resource => resource.GetProductionLibObjects())
                    .SelectMany(producer => producer.GetWares())
                    .Select(ware => ware.id),
            ]
        );

    public ObjectHintBase CreateHint() => Templates.Create<ObjectHintBase>();

    public List<RandomSetChoice> GetSocialUseRandom() => staticModel.socialUseRandomChoices;

    public void Clear() => showWaresWindowAction = null;
}
