/*
 * Types the "sticker_pack" content, adding nothing to the inherited costs and paid check.
 */
namespace Furrowdale.LocalServer;

[Content("sticker_pack")]
sealed record StickerPackRecord : PricedRecord;
