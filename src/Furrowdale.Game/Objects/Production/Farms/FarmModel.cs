namespace Furrowdale.Objects.Production;

// TODO(production): build this; so far it holds only what its callers need, and is inert.
public class FarmModel(RawUserObjectData data, AbstractObjectData staticModel, IUserData userData)
    : ObjectModel(data, staticModel, userData)
{
    public IEntityAction? GetFarmFeedAction(PlanModelBase plan) => null;

    public virtual IAction? GetSpendAction(PlanModelBase plan) => null;
}
