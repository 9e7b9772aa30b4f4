namespace Furrowdale.Objects.Production;

/// <summary>The window of a building with plans.</summary>
public class WindowModelWithPlans(FarmModel target, string type) : UpgradableObjectWindowModel(target, type)
{
    /// <summary>The plan to scroll to.</summary>
    public PlanModelBase? targetPlan { get; set; }

    public override void UpdateBy(WindowBaseModel other)
    {
        targetPlan = (other as WindowModelWithPlans)?.targetPlan;
        base.UpdateBy(other);
    }
}

/// <summary>The window of a building with plans and workers, some of whom a quest may point at.</summary>
public class StaffedWindowModel(FarmModel target, string type) : WindowModelWithPlans(target, type)
{
    public List<int>? charactersLibIds { get; set; }
    public List<int>? charactersIds { get; set; }

    public override void UpdateBy(WindowBaseModel other)
    {
        if (other is StaffedWindowModel newer)
            (charactersLibIds, charactersIds) = (newer.charactersLibIds, newer.charactersIds);
        base.UpdateBy(other);
    }
}
