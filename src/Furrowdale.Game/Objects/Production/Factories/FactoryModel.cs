namespace Furrowdale.Objects.Production;

// TODO(production): build this; so far it holds only what its callers need, and is inert.
public class FactoryModel(RawUserObjectData data, AbstractObjectData staticModel, IUserData userData)
    : FarmModel(data, staticModel, userData)
{
    public int capacity { get; init; }
}
