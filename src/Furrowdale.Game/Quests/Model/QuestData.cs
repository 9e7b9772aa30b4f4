/*
 * Wraps the raw record of a quest and gives typed access to it. The constructor converts rewards,
 * colours, images, position and character actions once, while the plain properties read the raw
 * record at each access and turn missing numbers into 0. Dialogs and conditions are not part of
 * the record and come from the library by quest id, the conditions only when first asked for.
 * CreateModel joins this data with a player's own progress.
 */
namespace Furrowdale.Quests;

/// <summary>A quest of the library: its texts, rewards and place in a chain.</summary>
public class QuestData : TableRenderedItem, IQuestLocker
{
    /// <summary>
    /// The channels run from 0 to 1, and the f suffix keeps the division from being done in
    /// integers, which would give 0.
    /// </summary>
    static readonly Color defaultBackground = new(197 / 255f, 162 / 255f, 116 / 255f, 1);

    readonly RawQuestData data;

    public QuestData(RawQuestData? data)
    {
        // This check has to come first, since the lines after it read the parameter directly.
        this.data = data ?? throw new InvalidDataException("Quest data must be not null");
        rewards = CostData.CreateRewards(data.rewards);
        bonusRewardPart = CostData.CreateRewards(data.bonus_reward_part);
        backgroundColor = ColorUtil.HexToColor(data.background_color, defaultBackground);
        backgroundImages = data.background_images?.Select(icon => new IconData(icon)).ToList();
        position = data.position is { } at ? new Point(at.x, at.y) : null;
        // Entries without characters are dropped because QuestActionData reads that section
        // without a null check. Thus actions is null when the record has none, but an empty list
        // when all were dropped.
        if (data.quest_actions is { Count: > 0 } raw)
            actions =
            [
                .. raw.Where(action => action.characters is { Count: > 0 })
                    .Select(action => new QuestActionData(action)),
            ];
    }

    public int id => data.id;
    public int parentId => data.parent_id;
    public string questType => data.type;
    public bool hidden => data.hidden == 1;
    public string[]? platformOnly => data.platform_only;
    public int level => data.level ?? 0;
    public int objectId => data.object_id ?? 0;
    public int eventId => data.event_id ?? 0;
    public int episodeId => data.episode_id ?? 0;
    public int seasonId => data.season_id ?? 0;
    public int difficulty => data.difficulty ?? 0;
    public int sortMajorIndex => data.sort_major_index ?? 0;
    public int sortMinorIndex => data.sort_minor_index ?? 0;

    /// <summary>A server timestamp; 0 for a quest without an end.</summary>
    public int endTime => data.end_time ?? 0;
    public string? alias => data.alias;
    public string? descriptionAlias => data.description_alias;
    public string name { get; set; } = "";
    public string description { get; set; } = "";
    public string? iconUrl => Library.Instance.GetFileUrl(data.icon_file_id);
    public string? shareIconFileUrl => Library.Instance.GetFileUrl(data.share_icon_file_id);
    public List<CostData> rewards { get; }
    public List<CostData> bonusRewardPart { get; }
    public Color backgroundColor { get; }
    public List<IconData>? backgroundImages { get; }
    public Point? position { get; }
    public List<QuestActionData>? actions { get; }
    /// <summary>
    /// Stays null until GetConditions has run, so callers that need the conditions should go
    /// through that method.
    /// </summary>
    public List<QuestConditionData>? conditions { get; private set; }
    public DialogData? startDialog => Library.Instance.GetDialog(id, "start");
    public DialogData? viewDialog => Library.Instance.GetDialog(id, "view");
    public DialogData? endDialog => Library.Instance.GetDialog(id, "end");

    /// <summary>
    /// The quest type selects a specialised model; a type for which Create returns null gets a
    /// plain QuestModel.
    /// </summary>
    public QuestModel CreateModel(RawUserQuestData? userQuestData, UserData userData) =>
        LibraryTypes<QuestModel>.Create(questType, userQuestData, userData, this) ?? new(userQuestData, userData, this);

    /// <summary>
    /// Sorted once and then kept. Conditions with equal sort indexes stay in the library's order,
    /// as OrderBy is stable.
    /// </summary>
    public List<QuestConditionData> GetConditions() =>
        conditions ??= [.. Library.Instance.GetQuestConditions(id).OrderBy(condition => condition.sortIndex)];

    public string GetResourceConditionPurchaseTarget() => $"resource_condition_{questType}";
}
