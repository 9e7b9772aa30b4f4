namespace Furrowdale.Objects;

/// <summary>Has the avatar walk to an object and work there in a pose, for a price, before the action runs.</summary>
public class ObjectUseGoal(AbstractObjectAction useAction, string? stateName, List<CostModel>? useCosts)
    : AvatarGoalBase(useAction)
{
    public override List<CostModel> costs { get; } = useCosts ?? [];

    protected override string? GetObjectAnimationStateAlias() => stateName;
}
