#nullable disable

using MessagePack;

namespace Furrowdale.Objects.QuestObjects;

/// <summary>Attributes of an object whose chain of quests unlocks a character or a resource.</summary>
[ObjectAttributes("quest_unlocker")]
[MessagePackObject(true)]
public sealed class RawQuestUnlockerAttributes : RawSingleStateAttributes
{
    public int start_quest_id;
    public int? share_background_image_file_id;
    public RawUnlockConfig unlock_config;
    public List<StateProgress> quest_progress_states;
    public int? icon_file_id;
}
