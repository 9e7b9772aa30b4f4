namespace Furrowdale.Objects.Production;

/// <summary>Decides for a generator or a plot: the bare soil of a plot has one behaviour, and its crop another.</summary>
public interface IGeneratorBehavior
{
    int objectId { get; }
    int timeLeft { get; }

    string GetName();
    GraphicStateData? GetConstructedState();
    IEntityAction? GetMainAction(ObjectModel targetModel);
    IEntityAction? GetPlantAction(PlotModel targetModel, CropWareModel crop) => null;
    IEntityAction? GetFertilizeAction(ObjectModel target, int fertilizerResourceId) => null;
    IAction? GetProductionAction(List<GameResource> resources) => null;
    ObjectHintBase CreateHint();
    void UpdateHint() { }
    List<RandomSetChoice> GetSocialUseRandom();
    void Clear();

    CostHint CreateSocialUseHint()
    {
        var hint = Templates.Create<CostHint>();
        hint.Init(GetName());
        return hint;
    }
}
