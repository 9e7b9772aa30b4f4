/*
 * Works out which quests still hold something locked, and opens the window of one of them. The ids
 * expand into library chains, and each entry is replaced by the player's model where there is one.
 */
namespace Furrowdale.Quests;

/// <summary>Locks an object or an area until some quests, and all that lead to them, are archived.</summary>
public class QuestLocker(IUserData userData)
{
    List<int>? questIds;
    List<QuestData>? _questChainData;

    /// <summary>
    /// Drops the cached chain along with the old ids, or the lock would go on following the
    /// previous quests.
    /// </summary>
    public void SetQuestIds(List<int>? value) => (questIds, _questChainData) = (value, null);

    public void Clear() => SetQuestIds(null);

    public List<QuestData>? GetQuestChain() =>
        questIds is [_, ..] ? _questChainData ??= [.. questIds.SelectMany(Library.Instance.GetQuestChain)] : null;

    /// <summary>
    /// A quest without a model stays in the list as library data, so it locks too. Null and an
    /// empty list both mean unlocked.
    /// </summary>
    public List<IQuestLocker>? GetLockedQuests() =>
        GetQuestChain()
            ?.Select(data => userData.questsHandler.GetQuestModel(data.id) ?? (IQuestLocker)data)
            .Where(quest => quest is not QuestModel { isArchived: true })
            .ToList();

    public bool IsLockedByQuest() => GetLockedQuests() is [_, ..];

    public string GetQuestCompleteText() => Translator.Translate("ui_notification_quest_completed");

    public string GetUnavailableText() => Translator.Translate("ui_notification_quest_unavailable");

    public void ShowQuestWindow(int id)
    {
        var quest = userData.questsHandler.GetQuestModel(id);
        if (quest is null or { isArchived: true })
        {
            userData.uiModel.ShowErrorNotification(quest is null ? GetUnavailableText() : GetQuestCompleteText());
            return;
        }
        userData.uiModel.CloseAllWindowsAndPanels();
        quest.HandlePanelItemClick();
    }
}
