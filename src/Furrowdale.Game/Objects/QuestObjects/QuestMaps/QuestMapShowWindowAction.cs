/*
 * Opens the quest map's window, building its model from the action's target.
 */
namespace Furrowdale.Objects.QuestObjects;

public class QuestMapShowWindowAction(QuestMapObjectModel map, IUserData userData) : ShowWindowAction(map, userData)
{
    protected override WindowBaseModel CreateWindowParameters() => new QuestMapWindowModel((QuestMapObjectModel)target);
}
