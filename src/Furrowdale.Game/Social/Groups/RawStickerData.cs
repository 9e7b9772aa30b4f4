/*
 * Carries one sticker record under MessagePack keys taken from the field names, so renaming a
 * field changes the format.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Social.Groups;

/// <summary>A sticker of the group chat.</summary>
[MessagePackObject(true)]
public sealed class RawStickerData
{
    public int id;
    public int index;
    public int pack_id;
    public Cost[] costs;
    public int atlas_config_file_id;
    public string texture;
}
