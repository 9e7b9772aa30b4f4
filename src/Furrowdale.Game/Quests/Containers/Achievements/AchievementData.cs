namespace Furrowdale.Quests.Containers;

/// <summary>A chain of quests of rising difficulty, each of them one level of the achievement.</summary>
public class AchievementData(RawAchievement data) : INamedData
{
    List<QuestData> _questChain = [];
    EventData? _eventData;
    EpisodeData? _episodeData;

    public int id => data.id;
    public int index => data.index;
    public string? alias => data.alias;
    public int eventId => data.event_id ?? 0;
    public int episodeId => data.episode_id ?? 0;
    public string name { get; set; } = "";
    public bool isTimeLimited => IsTimeLimited(data);

    /// <exception cref="InvalidDataException">The chain is set to none.</exception>
    public List<QuestData> questChain
    {
        get => _questChain;
        init => _questChain = value ?? throw new InvalidDataException("Quest chain must be not empty.");
    }

    public string? iconURL => data.icon_file_id > 0 ? Library.Instance.GetFileUrl(data.icon_file_id) : null;
    public string? imageURL =>
        data.background_file_id > 0 ? Library.Instance.GetFileUrl(data.background_file_id) : null;

    // The two pictures of the bar are required of a time-limited achievement with attributes, so that a record
    // without them stops the library as it is read; the background is not.
    public string? progressFillUrl { get; } = RequiredPicture(data, "progress_fill_file_id");
    public string? progressBackgroundUrl { get; } = RequiredPicture(data, "progress_background_file_id");
    public string? backgroundFileUrl { get; } =
        IsTimeLimited(data) && data.attributes?.GetValueOrDefault("background_file_id") is > 0 and var fileId
            ? Library.Instance.GetFileUrl(fileId)
            : null;

    public EventData? eventData => _eventData ??= eventId > 0 ? Library.Instance.GetEvent(eventId) : null;
    public EpisodeData? episodeData => _episodeData ??= episodeId > 0 ? Library.Instance.GetEpisode(episodeId) : null;

    /// <summary>A permanent achievement needs five levels at least, a time-limited one a single level.</summary>
    public bool CheckQuestChainLength()
    {
        var required = isTimeLimited ? 1 : 5;
        if (questChain.Count < required)
            Logger.LogError($"[library] achievement {id} is disabled. Quest chain length less than {required}");
        return questChain.Count >= required;
    }

    static bool IsTimeLimited(RawAchievement data) => data.event_id >= 1 || data.episode_id > 0;

    static string? RequiredPicture(RawAchievement data, string key) =>
        !IsTimeLimited(data) || data.attributes is not { } attributes ? null
        : attributes.TryGetValue(key, out var fileId) ? Library.Instance.GetFileUrl(fileId)
        : throw new KeyNotFoundException($"Achievement {data.id} has no {key}");
}
