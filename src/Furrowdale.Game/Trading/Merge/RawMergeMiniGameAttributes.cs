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
