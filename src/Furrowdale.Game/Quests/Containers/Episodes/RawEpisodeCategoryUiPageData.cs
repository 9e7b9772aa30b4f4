#nullable disable

using MessagePack;

namespace Furrowdale.Quests.Containers;

/// <summary>A page of episodes within a category.</summary>
[MessagePackObject(true)]
public sealed class RawEpisodeCategoryUiPageData
{
    public int index;
    public int[] episode_ids;
    public int background_file_id;
}
