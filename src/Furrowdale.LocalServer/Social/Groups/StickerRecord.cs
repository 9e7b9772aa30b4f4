/*
 * Carries a sticker's own costs, apart from those of its pack.
 */
namespace Furrowdale.LocalServer;

[Content("sticker")]
sealed record StickerRecord(int Id, int PackId) : PricedRecord;
