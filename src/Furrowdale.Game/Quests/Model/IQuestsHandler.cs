namespace Furrowdale.Quests;

// TODO(quests): declare its members.
public interface IQuestsHandler
{
    object? GetConditionModel(int id);

    QuestModel? GetQuestModel(int id);
}
