namespace Furrowdale.Objects.Production;

// TODO(production): build this; so far it holds only what its callers need, and is inert.
public class FertilizableObjectModel(RawUserObjectData data, AbstractObjectData staticModel, IUserData userData)
    : ObjectModel(data, staticModel, userData)
{
    public IEntityAction? GetFertilizeAction(int fertilizerId) => null;

    public bool CanUseFertilize(int fertilizerId) => false;

    public IAction? GetFertilizerGeneratorEntityAction() => null;

    public void RestoreFertilizerMenu() => GetFertilizerGeneratorEntityAction()?.Execute();
}
