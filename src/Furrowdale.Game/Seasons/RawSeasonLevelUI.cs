#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>The borders around a pass level's rewards.</summary>
[MessagePackObject(true)]
public sealed class RawSeasonLevelUI
{
    public int premium_reward_border_file_id;
    public int base_reward_border_file_id;
}
