#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>Attributes of the object that hosts the merge game.</summary>
[ObjectAttributes("merge_game_object")]
[MessagePackObject(true)]
public sealed class RawMergeMiniGameAttributes : RawSingleStateAttributes
{
    public List<RawChipSet> chip_sets;
    public Cost[] rewards;
    public RawMergeMiniGameLayoutConfig layout_config;
}

/// <summary>Pictures of the merge game's window.</summary>
[MessagePackObject(true)]
public sealed class RawMergeMiniGameLayoutConfig
{
    public int open_deck_image_file_id;
    public int close_deck_image_file_id;
    public int main_reward_image_file_id;
    public int bubble_view_image_file_id;
}

/// <summary>A chain of chips, in which two equal ones merge into the next.</summary>
[MessagePackObject(true)]
public sealed class RawChipSet
{
    public int set_id;
    public int[] resource_ids;
}
