/*
 * Sends a fresh QuestMapGetChainRewardCommand at each execution; that command's completion leads
 * the map on to its next phase.
 */
namespace Furrowdale.Objects.QuestObjects;

public class QuestMapGetChainRewardAction(QuestMapObjectModel map, IUserData userData)
    : AbstractObjectAction(map, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new QuestMapGetChainRewardCommand(map));
}
