/*
 * Holds the state of one pack: its price, its selection and the lock state of its stickers. The
 * sticker models are built from the library at first use and then kept, so later unlocks reach
 * them through UpdateLockStatus rather than by building them anew. Views follow the pack through
 * selectSignal and lockStatusChangedSignal.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A pack of stickers: free, or sold whole for its price; a free pack may still price a sticker.</summary>
public class StickerPackModel(StickerPackData packData, StickerHandler stickerHandler)
{
#pragma warning disable IDE1006 // as the game's design names it
    List<StickerModel>? _stickers;
    bool _isUnlocked;
#pragma warning restore IDE1006

    public Signal<StickerPackModel> lockStatusChangedSignal { get; } = new();
    public Signal<bool> selectSignal { get; } = new();
    public StickerPackData packData { get; } = packData;
    public StickerHandler stickerHandler { get; } = stickerHandler;
    public int id => packData.id;
    public int price { get; } = StickerPrices.Premium(packData.costs);
    public string name => Translator.Translate(packData.alias);
    public string? imageUrl => packData.imageUrl;

    public bool isSelected
    {
        get;
        set
        {
            // The signal goes out at each assignment, even when the value stays the same.
            field = value;
            selectSignal.Invoke(value);
        }
    }

    /// <summary>
    /// Built once, in index order. Ids the library does not know give null and are dropped by
    /// OfType, so the list can be shorter than packData.stickerIds. The lock state is the handler's
    /// at the moment of the first read.
    /// </summary>
    public List<StickerModel> stickers =>
        _stickers ??= [
            .. packData
                .stickerIds.Select(id => Library.Instance.stickers.GetValueOrDefault(id))
                .OfType<StickerData>()
                .OrderBy(sticker => sticker.index)
                .Select(sticker => new StickerModel(
                    sticker,
                    this,
                    stickerHandler.unlockedStickerIds.Contains(sticker.id)
                )),
        ];

    /// <summary>Free, or every sticker had; once so, it stays so.</summary>
    public bool isUnlocked => _isUnlocked = _isUnlocked || price == 0 || stickers.TrueForAll(s => s.isUnlocked);

    /// <summary>
    /// Counts only stickers not yet had: prices 10, 20 and 30 with the 20 unlocked give 40.
    /// </summary>
    public int GetSummaryStickersPrice() =>
        stickers.Where(sticker => !sticker.isUnlocked).Sum(sticker => sticker.price);

    /// <summary>
    /// Each sticker whose state differs is told of its own change, and the pack signals once after
    /// the loop, so listeners see all stickers up to date. With nothing changed, the pack stays
    /// silent.
    /// </summary>
    public void UpdateLockStatus(IReadOnlySet<int> unlockedStickerIds)
    {
        var changed = false;
        foreach (var sticker in stickers)
        {
            var unlocked = unlockedStickerIds.Contains(sticker.id);
            if (unlocked == sticker.isUnlocked)
                continue;
            sticker.SetLockStatus(unlocked);
            changed = true;
        }
        if (changed)
            lockStatusChangedSignal.Invoke(this);
    }
}
