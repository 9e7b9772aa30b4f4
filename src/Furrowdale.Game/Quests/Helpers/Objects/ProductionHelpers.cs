/*
 * Chooses, for each stage of production, the object that a quest should lead to. The helpers
 * mostly differ in Rank, whose tuples compare from left to right with true above false, so the
 * first element matters most. Some also override GetShowObjectAction to open a certain window, and
 * return null when the chosen object has nothing fitting to show.
 */
namespace Furrowdale.Quests;

// Guidance towards the objects that make things.

public class ObjectStartWorkHelper(List<int>? ids, int[]? tags, UserData user) : FindObjectHelper(ids, tags, user)
{
    /// <summary>
    /// An idle object gives (true, true), a busy one that isn't full (false, true) and a full one
    /// (false, false), so idle ones lead.
    /// </summary>
    protected override IComparable Rank(ObjectModel target) =>
        WhenBuilt(target, (!target.isFull && !target.isBusy, !target.isFull));
}

public class ObjectFinishWorkHelper(List<int>? ids, int[]? tags, UserData user) : FindObjectHelper(ids, tags, user)
{
    protected override IComparable Rank(ObjectModel target) => WhenBuilt(target, (target.isBusy, !target.isFull));
}

public class ObjectGetResultHelper(List<int>? ids, int[]? tags, UserData user) : FindObjectHelper(ids, tags, user)
{
    protected override IComparable Rank(ObjectModel target) => target.isFull;
}

public class ObjectRechargeConditionHelper(List<int>? ids, int[]? tags, UserData user)
    : FindObjectHelper(ids, tags, user)
{
    protected override IComparable Rank(ObjectModel target)
    {
        var ready = target is GeneratorModel { isConstructed: true, isReadyToRecharge: true };
        // Fullness counts only for objects that aren't ready, so two ready generators tie there
        // and isBusy decides between them.
        return (target.isConstructed, ready, !ready && target.isFull, target.isBusy);
    }
}

public class GeneratorCompleteHelper(List<int>? ids, int[]? tags, UserData user) : FindObjectHelper(ids, tags, user)
{
    /// <summary>
    /// Rank casts to IGenerator without a check and relies on this filter to keep everything else
    /// out.
    /// </summary>
    protected override bool FilterObjects(ObjectModel obj) =>
        base.FilterObjects(obj) && obj is IGenerator { canComplete: true };

    /// <summary>
    /// The time is negated so that the shortest wait ranks highest among equals: 40 left beats 90.
    /// </summary>
    protected override IComparable Rank(ObjectModel target) =>
        WhenBuilt(target, (target.isBusy, !target.isFull, -((IGenerator)target).timeLeft));

    /// <summary>
    /// A booster window is turned into null, so it is not offered as a way to complete the
    /// generator.
    /// </summary>
    protected override IAction? GetShowObjectAction(ObjectModel optimalObject) =>
        base.GetShowObjectAction(optimalObject) is var show and not BoosterShowWindowAction ? show : null;
}

public class ExtractionCompleteHelper(List<int>? ids, int[]? tags, UserData user)
    : ObjectFinishWorkHelper(ids, tags, user)
{
    /// <summary>
    /// Only a site whose amount is 0 gets an action. The animation is set on the action before it
    /// is returned, and a build window fails the cast and goes without it.
    /// </summary>
    protected override IAction? GetShowObjectAction(ObjectModel optimalObject)
    {
        if (optimalObject is not ExtractionModel { amount: 0 } site)
            return null;
        var show = site.GetShowBuildWindowAction() ?? site.GetHelperAction();
        (show as ExtractionShowWindowAction)?.ShowAnimation();
        return show;
    }
}

public class ExtractionSkipHelper(List<int>? ids, int[]? tags, UserData user) : FindObjectHelper(ids, tags, user)
{
    protected override IComparable Rank(ObjectModel target) => (target.isBusy, target is ExtractionModel { amount: 0 });

    protected override IAction? GetShowObjectAction(ObjectModel optimalObject)
    {
        if (optimalObject is not ExtractionModel site)
            return null;
        // A site that is neither busy nor at amount 0 yields null, unless it has a build window to
        // show.
        var show = site.GetShowBuildWindowAction()
            ?? (site.isBusy || site.amount == 0 ? site.GetShowWindowAction() : null);
        (show as ExtractionShowWindowAction)?.ShowSkipButton();
        return show;
    }
}

/// <summary>Opens the best building that has the plan, on that plan.</summary>
public class PlanStartHelper(UserData user, int planId) : FindObjectHelper(null, null, user)
{
    public static List<int> GetPlanObjectIds(int planId, params IEnumerable<string> types) =>
        Ids(
            Library
                .Instance.GetObjectsByTypes(types)
                .OfType<FarmObjectData>()
                .Where(data => data.plans.Exists(plan => plan.id == planId))
        );

    /// <summary>
    /// The ids are looked up on first use and kept. An empty result isn't treated as kept, so the
    /// next call searches again.
    /// </summary>
    public override List<int> GetObjectIds() =>
        objectIds.Count > 0 ? objectIds : objectIds = GetPlanObjectIds(planId, ObjectType.PLAN_OBJECT_TYPES);

    /// <summary>
    /// Progress outranks the state of the farm. After it a free farm comes first, and among those
    /// not free a full one.
    /// </summary>
    protected override IComparable Rank(ObjectModel target) =>
        (ByProgress(target), WhenBuilt(target, (target is FarmModel { isFree: true }, target.isFull)));

    protected override IAction? GetShowObjectAction(ObjectModel optimalObject) =>
        optimalObject.GetShowBuildWindowAction() ?? (optimalObject as FarmModel)?.GetShowPlanByIdAction(planId);
}
