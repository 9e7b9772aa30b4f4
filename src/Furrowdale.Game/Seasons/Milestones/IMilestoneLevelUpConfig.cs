#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>The chests shown for the milestones of a player level.</summary>
[MessagePackObject(true)]
public sealed class IMilestoneLevelUpConfig
{
    public int opened_milestone_image_file_id;
    public int closed_milestone_image_file_id;
}
