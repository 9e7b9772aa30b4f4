namespace Furrowdale.Quests.Containers;

/// <summary>
/// A list of episodes in rows, whose last row is filled up with blank cells; with no episode at all, one row of blank
/// cells stands for the stories still to come.
/// </summary>
public class EpisodesScrollLoader : Furrowdale.UI.ItemLoader.ScrollableItemLoader
{
    public const string ITEM_TYPE = "episode-list-item";

    /// <summary>The ornament under the list, where its template gives one; the list begins with it hidden.</summary>
    public DecorationOrnamentView? decoration { get; set; }

    public void Init(float width, float height)
    {
        Init(ITEM_TYPE);
        decoration?.visible = false;
    }

    /// <summary>As many cells as fill every row that the episodes begin, and one row without any.</summary>
    public override int totalItemCount =>
        data.Count <= columnCount ? columnCount : data.Count + (columnCount - data.Count % columnCount) % columnCount;

    protected override BaseRenderableItem? GetRenderableItem(IReadOnlyList<IRenderableItem> data, int index) =>
        index < data.Count ? base.GetRenderableItem(data, index) : CreateEmptyItem();

    static EmptyEpisodeItem CreateEmptyItem()
    {
        var empty = Templates.Create<EmptyEpisodeItem>(EmptyEpisodeItem.TEMPLATE);
        empty.Init();
        return empty;
    }

    // A blank cell shows no model, and so none can take it over.
    protected override void Discard(BaseRenderableItem item)
    {
        if (item is EmptyEpisodeItem)
            item.Node.Destroy();
        else
            base.Discard(item);
    }
}
