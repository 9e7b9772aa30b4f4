/*
 * Carries one sticker pack record; MessagePack takes its keys from the field names, so they must
 * match the data.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Social.Groups;

/// <summary>A pack of chat stickers.</summary>
[MessagePackObject(true)]
public sealed class RawStickerPackData
{
    public int id;
    public int index;
    public string alias;
    public int image_file_id;
    public Cost[] costs;
    public int enabled;
}
