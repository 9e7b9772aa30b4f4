/*
 * Turns raw layout data into the pictures, texts and stage rewards of an event window. The
 * constructor checks the progress settings and converts the rewards once, while most other values
 * are read from the raw data on demand. Addresses and translations are looked up on first use and
 * kept. CreateWindowModel hands this layout to the window model together with the unlocker.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A themed window: a background, commentators and a progress bar over the whole chain.</summary>
public class CharacterUnlockerEventLayout : QuestUnlockerLayoutConfig
{
    readonly RawUnlockLayoutConfig data;
    readonly ProgressConfig progress;

    public CharacterUnlockerEventLayout(RawUnlockLayoutConfig data)
    {
        this.data = data;
        // The progress properties read this without a null check, so a layout lacking it is
        // refused at construction.
        progress = data.progress_config ?? throw new InvalidDataException("Progress config data must be not null");
        // A missing list stays null, which hasStageRewards and GetStageReward both allow for.
        stageRewards = progress.stage_rewards?.ConvertAll(reward => new StageRewardData(reward));
    }

    public override bool isEventLayout => true;
    public int backgroundFileId => data.background_image_file_id;
    public int progressFillFileId => progress.progress_fill_file_id;
    public int progressGlowFileId => progress.progress_glow_file_id;
    public int progressRewardFileId => progress.progress_reward_file_id;
    public int progressBackgroundFileId => progress.progress_background_file_id;
    public string? backgroundUrl => field ??= Library.Instance.GetFileUrl(backgroundFileId);
    public string? progressFillUrl => field ??= Library.Instance.GetFileUrl(progressFillFileId);
    public string? progressGlowUrl => field ??= Library.Instance.GetFileUrl(progressGlowFileId);
    public string? progressRewardUrl => field ??= Library.Instance.GetFileUrl(progressRewardFileId);
    public string? progressBackgroundUrl => field ??= Library.Instance.GetFileUrl(progressBackgroundFileId);
    /// <summary>
    /// The translation is kept after the first read, so a later change of language would not reach
    /// this layout.
    /// </summary>
    public string rewardTitle => field ??= Library.Translate(data.stage_reward_alias);
    public string rewardDescription => field ??= Library.Translate(data.stage_reward_description_alias);
    public string goalHintDescription => field ??= Library.Translate(data.goal_hint_description_alias);
    public string completedViewTitle => field ??= Library.Translate(data.completed_view_title_alias);
    public string completedViewDescription => field ??= Library.Translate(data.completed_view_description_alias);
    /// <summary>
    /// With no data each read returns a new empty list, so anything added to it is lost.
    /// </summary>
    public List<IRawCommentatorData> commentators => data.commentators ?? [];
    public string delimiterTextureName => progress.delimiter_texture ?? "";
    public List<StageRewardData>? stageRewards { get; }
    /// <summary>
    /// The pattern needs at least one element, so null and empty lists both give false.
    /// </summary>
    public bool hasStageRewards => stageRewards is [_, ..];

    /// <summary>
    /// Matches the reward's stage value, not its list position. With rewards for stages 2 and 5,
    /// asking for 3 gives null.
    /// </summary>
    public StageRewardData? GetStageReward(int stage) => stageRewards?.Find(reward => reward.stage == stage);

    public override WindowBaseModel CreateWindowModel(QuestUnlockerModel target) =>
        new EventQuestUnlockerCharacterWindowModel(target, this);
}
