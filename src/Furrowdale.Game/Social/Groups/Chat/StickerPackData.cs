/*
 * Turns a raw pack record into the values the pack model reads: a missing alias becomes empty
 * text, missing costs an empty list, and a non-zero enabled number true.
 */
namespace Furrowdale.Social.Groups;

/// <summary>Stickers that are sold together.</summary>
public class StickerPackData(RawStickerPackData data, List<int> stickerIds)
{
    public int id { get; } = data.id;
    public int index { get; } = data.index;
    public string alias { get; } = data.alias ?? "";
    public List<int> stickerIds { get; } = stickerIds;
    /// <summary>
    /// Looked up again at each read, unlike the values above, which are fixed at construction.
    /// </summary>
    public string? imageUrl => Library.Instance.GetFileUrl(data.image_file_id);
    public List<CostData> costs { get; } = [.. (data.costs ?? []).Select(CostData.Create)];
    public bool enabled { get; } = data.enabled != 0;
}
