namespace Furrowdale.Quests;

// TODO(quests): declare its members.
public interface IQuestsHandler
{
    Signal<ObjectModel> showDecorationInfoWindowSignal { get; }

    object? GetConditionModel(int id);

    QuestModel? GetQuestModel(int id);
}
