/*
 * Sends QuestMapStartPhaseCommand after the action has executed; chainIndex goes out as the
 * command's start_quest_id.
 */
namespace Furrowdale.Objects.QuestObjects;

public class QuestMapStartPhaseAction(
    int questPhaseIndex,
    int chainIndex,
    QuestMapObjectModel map,
    IUserData userData,
    bool removeQuestsRequired
) : AbstractObjectAction(map, userData)
{
    protected override void AfterExecute() =>
        userData.SendCommand(new QuestMapStartPhaseCommand(map, questPhaseIndex, chainIndex, removeQuestsRequired));
}
