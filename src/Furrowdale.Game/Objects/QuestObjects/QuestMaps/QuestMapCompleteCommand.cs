/*
 * Asks the server to complete the phase, then lets the map's AfterCompletePhase decide between
 * waiting and starting the next phase.
 */
namespace Furrowdale.Objects.QuestObjects;

public class QuestMapCompleteCommand(QuestMapObjectModel map)
    : QuestMapCommand(CommonCommandTypes.QUEST_MAP_COMPLETE, map)
{
    protected override void OnHandleComplete() => map.AfterCompletePhase();
}
