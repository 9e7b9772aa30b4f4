/*
 * Builds group emblems and chat stickers and finds emblem parts by id. The emblem lookups search
 * their arrays in turn and pass a message to Missing when nothing matches. Both build methods read
 * their sections directly, so a null section makes the load fail.
 */
namespace Furrowdale.Data;

// Emblems and chat stickers of player groups.
public partial class Library
{
    public int groupMaxUsers => 20;
    public EmblemSymbolData[] emblemSymbols { get; private set; } = [];
    public EmblemColorData[] emblemColors { get; private set; } = [];
    public EmblemBackgroundData[] emblemBackgrounds { get; private set; } = [];
    public Dictionary<int, StickerData> stickers { get; private set; } = [];
    public StickerPackData[] stickerPacks { get; private set; } = [];

    public EmblemSymbolData? GetEmblemSymbolData(int id) =>
        Array.Find(emblemSymbols, data => data.id == id) ?? Missing<EmblemSymbolData>($"Emblem symbol {id} not found");

    public EmblemColorData? GetEmblemColorData(int id) =>
        Array.Find(emblemColors, data => data.id == id) ?? Missing<EmblemColorData>($"Emblem color {id} not found");

    public EmblemBackgroundData? GetEmblemBackgroundData(int id) =>
        Array.Find(emblemBackgrounds, data => data.id == id)
        ?? Missing<EmblemBackgroundData>($"Emblem background {id} not found");

    /// <summary>
    /// Symbols are sorted by index, while colors and backgrounds keep the file's order.
    /// </summary>
    void InitEmblems(RawLibrary raw)
    {
        emblemSymbols =
        [
            .. raw.group_emblems.Select(data => new EmblemSymbolData(data)).OrderBy(symbol => symbol.index),
        ];
        emblemColors = [.. raw.group_emblem_colors.Select(data => new EmblemColorData(data))];
        emblemBackgrounds = [.. raw.group_emblem_backgrounds.Select(data => new EmblemBackgroundData(data))];
    }

    /// <summary>
    /// Stickers come first because the packs are assembled from them. A repeated sticker id throws.
    /// </summary>
    void InitStickers(RawStickerData[] data, RawStickerPackData[] packs)
    {
        stickers = data.ToDictionary(sticker => sticker.id, sticker => new StickerData(sticker));
        // Groups sticker ids by pack: stickers 1 and 2 of pack 7 and sticker 3 of pack 8 give 7 →
        // 1, 2 and 8 → 3. A sticker naming an unknown pack stays in stickers but joins no pack.
        var idsByPack = stickers.Values.ToLookup(sticker => sticker.packId, sticker => sticker.id);
        stickerPacks = Array.ConvertAll(packs, pack =>
            idsByPack.Contains(pack.id)
                ? new StickerPackData(pack, [.. idsByPack[pack.id]])
                : throw new InvalidDataException($"Sticker pack {pack.id} has no stickers")
        );
    }
}
