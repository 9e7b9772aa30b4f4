namespace Furrowdale.Objects.QuestObjects;

/// <summary>Starts a phase with a chain; chain 0 lets the server draw one, or plays a failed chain again.</summary>
public class QuestMapStartPhaseCommand(
    QuestMapObjectModel map,
    int phaseIndex,
    int startQuestId,
    bool removeQuestsRequired
)
    : QuestMapCommand(
        CommonCommandTypes.QUEST_MAP_START_PHASE,
        map,
        ("phase_index", phaseIndex),
        ("start_quest_id", startQuestId)
    )
{
    public int phaseIndex { get; } = phaseIndex;
    public int startQuestId { get; } = startQuestId;

    protected override void OnUpdateObjects(Dictionary<int, RawUserObjectData?>? objects)
    {
        if (removeQuestsRequired)
            map.RemoveQuestChain();
        base.OnUpdateObjects(objects);
    }

    protected override void OnHandleComplete()
    {
        map.Init();
        base.OnHandleComplete();
    }
}
