/*
 * Keeps quests sorted and reports the index at which one was added or removed.
 */
namespace Furrowdale.Quests;

/// <summary>A list of quests that keeps itself in the quest order.</summary>
public class QuestIterator
{
    public List<QuestModel> asArray { get; private set; } = [];
    public int length => asArray.Count;

    /// <summary>Adopts the list itself.</summary>
    public void Init(List<QuestModel> quests) => (asArray = quests).Sort(QuestModel.SortByIndexes);

    /// <summary>
    /// The index is looked up after sorting, as the new quest rarely stays at the end. Duplicates
    /// aren't checked for.
    /// </summary>
    public int Add(QuestModel quest)
    {
        asArray.Add(quest);
        asArray.Sort(QuestModel.SortByIndexes);
        return GetIndex(quest);
    }

    /// <summary>
    /// The quest must be in the list: a missing one gives index -1, on which RemoveAt throws.
    /// </summary>
    public int Remove(QuestModel quest)
    {
        var index = GetIndex(quest);
        asArray.RemoveAt(index);
        return index;
    }

    public int GetIndex(QuestModel quest) => asArray.IndexOf(quest);

    public bool HasQuest(QuestModel quest) => GetIndex(quest) != -1;
}
