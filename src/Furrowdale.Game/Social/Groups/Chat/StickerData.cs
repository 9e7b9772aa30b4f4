namespace Furrowdale.Social.Groups;

// TODO(groups): the rest of the record; this is what the library itself needs.
/// <summary>A picture for the group chat.</summary>
public class StickerData(RawStickerData data)
{
    public int id { get; } = data.id;
    public int packId { get; } = data.pack_id;
}

/// <summary>Stickers that are sold together.</summary>
public class StickerPackData(RawStickerPackData data, List<int> stickerIds)
{
    public int id { get; } = data.id;
    public List<int> stickerIds { get; } = stickerIds;
}
