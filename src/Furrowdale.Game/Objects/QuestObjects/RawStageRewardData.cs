#nullable disable

using MessagePack;

namespace Furrowdale.Objects.QuestObjects;

/// <summary>A reward mark on an unlocker's progress bar.</summary>
[MessagePackObject(true)]
public sealed class RawStageRewardData
{
    public int stage;
    public int complete_icon_file_id;
    public int active_icon_file_id;
    public string hint_alias;
}
