namespace Furrowdale.Social.Groups;

/// <summary>A sticker as the player has it: its price, whether it is had, and whether a purchase of it runs.</summary>
public class StickerModel(StickerData data, StickerPackModel pack, bool isUnlocked)
{
#pragma warning disable IDE1006 // as the game's design names it
    bool _isUnlocked = isUnlocked;
    bool _enabled = true;
#pragma warning restore IDE1006

    public Signal changeEnableSignal { get; } = new();
    public Signal changeLockSignal { get; } = new();
    public StickerData data { get; } = data;
    public StickerPackModel pack { get; } = pack;
    public int id => data.id;
    public int price { get; } = data.GetPremiumPrice();
    public bool isUnlocked => _isUnlocked;

    /// <summary>A sticker is used when it costs nothing in a free pack, or is had, or its pack is.</summary>
    public bool isReady => pack.isUnlocked && (price == 0 || pack.price > 0) || _isUnlocked;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            changeEnableSignal.Invoke();
        }
    }

    public void SetLockStatus(bool unlocked)
    {
        _isUnlocked = unlocked;
        changeLockSignal.Invoke();
    }
}
