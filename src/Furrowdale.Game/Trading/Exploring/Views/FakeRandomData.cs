/*
 * Wraps a raw record as a renderable item: the ids and aliases are taken at construction, while
 * the picture's address and the translated texts are looked up on first read and then kept.
 */
namespace Furrowdale.Trading;

/// <summary>A possible find of a trading map's point, shown by a picture and two texts only.</summary>
public class FakeRandomData(RawFakeRandomSet data) : IRenderableItem
{
    public const string ITEM_TYPE = "fake-random-item";

    public int iconFileId { get; } = data.icon_file_id;
    public string titleAlias { get; } = data.title_alias ?? "";
    public string descriptionAlias { get; } = data.description_alias ?? "";
    /// <summary>
    /// Only a result that is not null is kept; after a null the next read asks the library again.
    /// </summary>
    public string? iconUrl => field ??= Library.Instance.GetFileUrl(iconFileId);
    public string title => field ??= Library.Translate(titleAlias);
    public string description => field ??= Library.Translate(descriptionAlias);

    public BaseRenderableItem? Render(string itemType) =>
        itemType == ITEM_TYPE ? ItemView.Find(this, itemType)?.Render(this) : null;

    /// <summary>
    /// An item of another view class comes back unchanged.
    /// </summary>
    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        item is FakeRandomItem ? ItemView.Find(this, ITEM_TYPE)?.ReRender(this, item) : item;

    public Type? GetViewType(string itemType) => typeof(FakeRandomItem);
}
