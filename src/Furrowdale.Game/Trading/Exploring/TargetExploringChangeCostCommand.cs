namespace Furrowdale.Trading;

/// <summary>The answer's record of the site is given the client's target before it is applied.</summary>
public class TargetExploringChangeCostCommand(TargetExploringModel site, int targetResourceId)
    : BaseCommand(CommonCommandTypes.TARGET_EXPLORING_GENERATE_COSTS, ("user_object_id", site.instanceId))
{
    protected override void OnUpdateObjects(Dictionary<int, RawUserObjectData?>? objects)
    {
        if (targetResourceId > 0)
            foreach (var record in objects?.Values.ToList() ?? [])
                if (record is RawExploringUserObjectData { target_exploring: { } state })
                {
                    state.target_resource_id = targetResourceId;
                    break;
                }
        base.OnUpdateObjects(objects);
    }
}
