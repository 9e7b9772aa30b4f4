namespace Furrowdale.Seasons;

/// <summary>A contest within a small group of players: its dates, level, quests, prizes by place and pictures.</summary>
public class LocalRatingData(RawLocalRatingData data)
{
    public int id { get; } = data.id;
    public int startTime { get; } = data.start_time;
    public int endTime { get; } = data.end_time;
    public int goalQuestId { get; } = data.goal_quest_id;
    public int unlockCompleteQuestId { get; } = data.unlock_complete_quest_id;
    public List<LocalRatingRewardConfig> rewardConfigs { get; } =
    [.. (data.reward_config ?? []).Select(band => new LocalRatingRewardConfig(band))];
    public int groupLimit { get; } = data.group_limit;
    public LocalRatingUIConfig uiConfig { get; } = new(data.ui_config ?? new());
    public int level { get; } = data.level;
    public int eventId { get; } = data.event_id ?? 0;

    public LocalRatingModel CreateModel(UserData userData) => new(this, userData);
}

/// <summary>The prize of a band of places; a <c>to</c> of 0 reaches the group's last place.</summary>
public class LocalRatingRewardConfig(RawLocalRatingRewardConfig data)
{
    public int from { get; } = data.from;
    public int to { get; } = Math.Max(0, data.to);
    public List<CostData> costs { get; } = CostData.CreateRewards(data.costs);
    public string name { get; } = data.name ?? "";
}

/// <summary>The header, the bands' and score's pictures, the HUD button's icon and the qualification bar of a contest.</summary>
public class LocalRatingUIConfig(RawLocalRatingUIConfig data)
{
    public string name { get; } = data.name ?? "";
    public QualificationProgressBarConfig qualificationProgressBarConfig { get; } =
        new(data.qualification_progress_bar_config ?? new());
    public int ratingIconFileId { get; } = data.rating_icon_file_id;
    public int rewardBlockFileId { get; } = data.reward_block_file_id;
    public int buttonIconFileId { get; } = data.button_icon_file_id;

    string? _ratingIconUrl;
    string? _rewardBlockUrl;
    string? _buttonIconFileUrl;

    public string? ratingIconUrl => _ratingIconUrl ??= Library.Instance.GetFileUrl(ratingIconFileId);
    public string? rewardBlockUrl => _rewardBlockUrl ??= Library.Instance.GetFileUrl(rewardBlockFileId);
    public string? buttonIconFileUrl => _buttonIconFileUrl ??= Library.Instance.GetFileUrl(buttonIconFileId);
    public string? progressDelimiterUrl => qualificationProgressBarConfig.delimiterUrl;
    public string? progressCompletedDelimiterUrl => qualificationProgressBarConfig.completedDelimiterUrl;
    public string? progressBarFillUrl => qualificationProgressBarConfig.fillUrl;
}

/// <summary>The pictures of the step bar of a qualification chain, and the colour of its start.</summary>
public class QualificationProgressBarConfig(IQualificationProgressBarConfig data)
{
    public int fillFileId { get; } = data.fill_file_id;
    public int delimiterFileId { get; } = data.delimiter_file_id;
    public int completedDelimiterFileId { get; } = data.completed_delimiter_file_id;
    public string? baseColor { get; } = data.base_color;

    string? _fillUrl;
    string? _delimiterUrl;
    string? _completedDelimiterUrl;

    public string? fillUrl => _fillUrl ??= Library.Instance.GetFileUrl(fillFileId);
    public string? delimiterUrl => _delimiterUrl ??= Library.Instance.GetFileUrl(delimiterFileId);
    public string? completedDelimiterUrl =>
        _completedDelimiterUrl ??= Library.Instance.GetFileUrl(completedDelimiterFileId);
}

/// <summary>A contest or a milestone track that stays locked until the player has done its chain of quests.</summary>
public interface IQualificationEntity : ITemporary
{
    QualificationProgressBarConfig qualificationProgressBarConfig { get; }
    bool isLocked { get; }
    int unlockQuestChainLength { get; }
    int GetActiveUnlockQuestIndex();
    QuestModel? unlockQuest { get; }
    int instanceId { get; }
    bool isSeen { get; }
    void SendWasSeen();
}
