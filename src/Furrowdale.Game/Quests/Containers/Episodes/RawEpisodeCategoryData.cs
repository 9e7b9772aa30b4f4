/*
 * Carries one category of the episodes map through MessagePack, keyed by member name, with its
 * pages nested inside.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Quests.Containers;

/// <summary>A category of the episodes map.</summary>
[MessagePackObject(true)]
public sealed class RawEpisodeCategoryData
{
    public int id;
    public string alias;
    public int icon_file_id;
    public int index;
    public List<RawEpisodeCategoryUiPageData> ui_pages;
}
