namespace Furrowdale.Quests.Containers;

// TODO(containers): the rest of the record; this is what the library itself needs.
/// <summary>A chain of quests of rising difficulty.</summary>
public class AchievementData(RawAchievement data) : INamedData
{
    public int id => data.id;
    public int index => data.index;
    public string? alias => data.alias;
    public string name { get; set; } = "";
    public bool isTimeLimited => data.event_id > 0 || data.episode_id > 0;
    public List<QuestData> questChain { get; init; } = [];
    public string? iconURL => Library.Instance.GetFileUrl(data.icon_file_id);
    public string? imageURL => Library.Instance.GetFileUrl(data.background_file_id);
    public string? progressFillUrl => GetTimeLimitedPicture("progress_fill_file_id");
    public string? progressBackgroundUrl => GetTimeLimitedPicture("progress_background_file_id");
    public string? backgroundFileUrl => GetTimeLimitedPicture("background_file_id");

    public bool CheckQuestChainLength()
    {
        var required = isTimeLimited ? 1 : 5;
        if (questChain.Count < required)
            Logger.LogError($"[library] achievement {id} is disabled. Quest chain length less than {required}");
        return questChain.Count >= required;
    }

    string? GetTimeLimitedPicture(string key) =>
        isTimeLimited ? Library.Instance.GetFileUrl(data.attributes?.GetValueOrDefault(key)) : null;
}
