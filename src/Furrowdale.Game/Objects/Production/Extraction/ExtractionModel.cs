namespace Furrowdale.Objects.Production;

// TODO(production): build this; so far it holds only what its callers need, and is inert.
public class ExtractionModel(RawUserObjectData data, AbstractObjectData staticModel, IUserData userData)
    : ObjectModel(data, staticModel, userData)
{
    public string GetTargetDescription() => "";
}
