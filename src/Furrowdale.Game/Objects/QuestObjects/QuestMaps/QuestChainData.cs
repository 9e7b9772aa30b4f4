/*
 * Wraps the raw record of one quest chain for the models and views. The constructor converts
 * rewards, icon position, arrow colour and states once; the other properties read the record at
 * each access and turn missing values into 0 or an empty string. File URLs are looked up from
 * those ids when first read.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A chain of quests that a phase offers, with its own reward and looks.</summary>
public class QuestChainData
{
    static readonly Color defaultArrowColor = Color.FromBytes(255, 242, 209);

    readonly RawQuestChainData data;

    public QuestChainData(RawQuestChainData data, Func<int?, GraphicStateData> getState)
    {
        this.data = data;
        rewards = CostData.CreateRewards(data.rewards);
        rewardIconPosition = new(data.reward_icon_position?.x ?? 0, data.reward_icon_position?.y ?? 0);
        arrowColor = ColorUtil.HexToColor(data.arrow_color, defaultArrowColor);
        // Only an id of 0 skips the lookup; state then stays null and QuestMapPhaseModel falls
        // back to the phase's own state. The hideable flag is set on the very object getState
        // returns, so other holders of that object see it too.
        if (data.state_id != 0)
            (state = getState(data.state_id)).hideable = true;
        if (data.failed_state_id != 0)
            (failedState = getState(data.failed_state_id)).hideable = true;
    }

    public int index => data.index;
    public int startQuestId => data.start_quest_id ?? 0;
    public string nameAlias => data.name ?? "";
    public string descriptionAlias => data.description ?? "";
    public List<CostData> rewards { get; }
    public Point rewardIconPosition { get; }
    public Color arrowColor { get; }
    public GraphicStateData? state { get; }
    public GraphicStateData? failedState { get; }
    public int backgroundFileId => data.background_file_id ?? 0;
    public int iconFileId => data.icon_file_id ?? 0;
    public int rewardIconFileId => data.reward_icon_file_id ?? 0;
    /// <summary>
    /// Only a non-null URL is kept; after a null answer the next read asks the library again.
    /// </summary>
    public string? backgroundUrl => field ??= Library.Instance.GetFileUrl(backgroundFileId);
    public string? iconUrl => field ??= Library.Instance.GetFileUrl(iconFileId);
    public string? rewardIconUrl => field ??= Library.Instance.GetFileUrl(rewardIconFileId);
}
