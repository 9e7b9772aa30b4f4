namespace Furrowdale.Objects.QuestObjects;

/// <summary>Claims a chain's own reward, shown in the reward window rather than dropped on the location.</summary>
public class QuestMapGetChainRewardCommand(QuestMapObjectModel map)
    : ObjectLootCommand(CommonCommandTypes.QUEST_MAP_GET_CHAIN_REWARDS, map, ("user_object_id", map.instanceId))
{
    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        var handler = userData.resourcesHandler;
        handler.UpdateResourceCosts(appliedCosts.negativeCosts);
        handler.ProcessDropWindowLoot(appliedCosts.MergePositiveCosts());
    }

    protected override void OnHandleComplete() => map.StartNextPhase();

    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        map.commandHandleCompleteSignal.Invoke();
    }
}
