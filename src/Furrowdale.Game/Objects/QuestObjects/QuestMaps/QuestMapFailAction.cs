/*
 * Sends a fresh QuestMapFailCommand at each execution, so the map can keep one action and reuse
 * it.
 */
namespace Furrowdale.Objects.QuestObjects;

public class QuestMapFailAction(QuestMapObjectModel map, IUserData userData) : AbstractObjectAction(map, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new QuestMapFailCommand(map));
}
