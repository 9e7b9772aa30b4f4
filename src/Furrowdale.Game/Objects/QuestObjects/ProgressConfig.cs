/*
 * Carries the file ids, delimiter texture and stage rewards of a progress bar; MessagePack keys
 * each value by its member name, so renaming a field changes the serialized format.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Objects.QuestObjects;

/// <summary>Pictures of an unlocker's progress bar.</summary>
[MessagePackObject(true)]
public sealed class ProgressConfig
{
    public int progress_fill_file_id;
    public int progress_glow_file_id;
    public int progress_reward_file_id;
    public int progress_background_file_id;
    public string delimiter_texture;
    public List<RawStageRewardData> stage_rewards;
}
