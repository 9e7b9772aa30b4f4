#nullable disable

using MessagePack;

namespace Furrowdale.Quests.Containers;

/// <summary>The pictures of the daily task.</summary>
[MessagePackObject(true)]
public sealed class RawDailyTask
{
    public int open_chest_image_file_id;
    public int share_bonus_image_file_id;
    public int share_image_file_id;
}
