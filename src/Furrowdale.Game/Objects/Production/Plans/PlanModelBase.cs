namespace Furrowdale.Objects.Production;

// TODO(production): build this; so far it holds only what its callers need, and is inert.
public class PlanModelBase
{
    public List<CostModel> ingredients { get; } = [];
    public bool isEnabledForLevel => false;
}
