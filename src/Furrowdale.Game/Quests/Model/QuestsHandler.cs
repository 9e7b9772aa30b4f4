namespace Furrowdale.Quests;

// TODO(quests): build this; so far it holds only what its callers need, and is inert.
public class QuestsHandler : IQuestsHandler
{
    public QuestsHandler(UserData userData, UserInterfaceModel uiModel) { }

    public Signal<ObjectModel> showDecorationInfoWindowSignal { get; } = new();

    public void Init(Dictionary<int, RawUserQuestData>? quests, int[]? completedQuests) { }

    public void UpdateQuests(Dictionary<int, RawUserQuestData> quests) { }

    public void OnLocationInit() { }

    public object? GetConditionModel(int id) => null;

    public QuestModel? GetQuestModel(int id) => null;
}
