/*
 * Builds one model per condition of a quest and passes each model's completion on through a single
 * signal. Incoming records are matched to models by id and applied one at a time. The counts and
 * sums cover only the conditions that can be shown, while completing, failing and the progress
 * check go over the whole list.
 */
namespace Furrowdale.Quests;

/// <summary>The conditions of one quest, in the library's order.</summary>
public class ConditionsHandler
{
    public readonly Signal completeConditionSignal = new();

    readonly List<QuestConditionModel> _conditions;

    public ConditionsHandler(QuestData questData, UserData userData)
    {
        _conditions = questData.GetConditions().ConvertAll(data => data.CreateConditionModel(userData, questData));
        _conditions.ForEach(condition => condition.completeConditionSignal.Add(completeConditionSignal.Invoke));
    }

    /// <summary>
    /// Filtered anew on each read, so the result follows canBeShown as it changes, and editing it
    /// leaves _conditions untouched.
    /// </summary>
    public List<QuestConditionModel> displayedConditions => _conditions.FindAll(condition => condition.canBeShown);

    public void Init() => _conditions.ForEach(condition => condition.Init());

    public void Update(Dictionary<int, RawUserQuestCondition?>? data)
    {
        if (data is null)
            Logger.LogWarn("[quests] unable to update conditions with null data");
        // A null record throws out of this loop, so earlier records stay applied and later ones
        // are not reached. A record that fails in the private overload is only logged there, and
        // the loop goes on.
        foreach (var record in (data ?? []).Values)
            Update(record ?? throw new InvalidDataException("Data must be not null"));
    }

    public QuestConditionModel? GetConditionModel(int id) => _conditions.Find(condition => condition.id == id);

    public void CompleteAllConditions() => _conditions.ForEach(condition => condition.ForceComplete());

    public void SetFailed(bool value) => _conditions.ForEach(condition => condition.isFailed = value);

    public int CountCompletedConditions() => displayedConditions.Count(condition => condition.completed);

    public int GetTotalConditionsCapacity() => displayedConditions.Sum(condition => condition.capacity);

    public int GetTotalProgress() => displayedConditions.Sum(condition => condition.GetProgress());

    public bool HasProgressByConditions() => _conditions.Exists(condition => condition.HasProgress());

    public void Dispose()
    {
        // Listeners go first, so a completion raised while the models are being disposed does not
        // reach them.
        completeConditionSignal.RemoveAll();
        _conditions.ForEach(condition => condition.Dispose());
        _conditions.Clear();
    }

    void Update(RawUserQuestCondition record)
    {
        try
        {
            (GetConditionModel(record.id) ?? throw new InvalidDataException("Condition model not found")).Update(
                record
            );
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[quests] update condition {record.id} error. {e.Message}");
        }
    }
}
