namespace Furrowdale.Objects.Production;

// TODO(production): build this; so far it holds only what its callers need, and is inert.
public class GeneratorModel(RawUserObjectData data, AbstractObjectData staticModel, IUserData userData)
    : FertilizableObjectModel(data, staticModel, userData)
{
    public bool isReadyToStartCycle => false;

    public IEntityAction? GetRecycleAction() => null;
}
