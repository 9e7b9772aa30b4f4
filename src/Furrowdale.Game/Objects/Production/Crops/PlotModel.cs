namespace Furrowdale.Objects.Production;

// TODO(production): build this; so far it holds only what its callers need, and is inert.
public class PlotModel(RawUserObjectData data, AbstractObjectData staticModel, IUserData userData)
    : FertilizableObjectModel(data, staticModel, userData)
{
    public bool isPlanted => false;
}
