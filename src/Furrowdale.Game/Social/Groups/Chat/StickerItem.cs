/*
 * Shows one sticker cell and turns a press into a signal to post, buy or notify, which
 * StickerLoader's rows pass on. Init binds the cell to a sticker, or to null for an empty place,
 * and starts DrawItem. The lock state is drawn at once and the picture when its load ends, so the
 * cell is usable before its picture arrives.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A sticker of the panel: grey while it is not had; a tap posts it, buys it or tells why not.</summary>
public class StickerItem : UIComponent
{
    UiNode container = null!;
    UiImage icon = null!;
    UiGroup uiEffect = null!;
    BaseButton button = null!;
    int draws;

    public Signal<StickerModel> selectSignal { get; } = new();
    public Signal<StickerModel> buySignal { get; } = new();
    public Signal<string> notifySignal { get; } = new();
    StickerModel? shown;

    public StickerModel? model => shown;

    public void Init(StickerModel? stickerModel)
    {
        // The button answers only a sticker that is shown; a lock that changes is drawn while the sticker is.
        ListenForLife(button.onClick, OnMouseClickHandler);
        // The new sticker must be in place before the name and DrawItem below, which reads it
        // through model.
        ListenTo(ref shown, stickerModel, sticker => ListenForLife(sticker.changeLockSignal, DrawLockStatus));
        UiNode.Name = stickerModel == null ? "Sticker" : $"Sticker {stickerModel.id}";
        DrawItem().Forget();
    }

    public async Task DrawItem()
    {
        // Raised before the null check, so emptying the cell also makes a picture still loading
        // for the former sticker arrive too late to be set.
        var draw = ++draws;
        if (model is not { } sticker)
        {
            container.Active = false;
            return;
        }
        container.Active = true;
        DrawLockStatus();
        // Keeps the former sticker's picture from showing under the new one during the load; if
        // the load fails, the cell stays without a picture.
        icon.Sprite = null;
        try
        {
            var sprite = await sticker.data.GetSprite();
            if (draw == draws && !IsDestroyed)
                icon.Sprite = sprite;
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[chat sticker] {e.Message}");
        }
    }

    public void DrawLockStatus()
    {
        if (model is { } sticker)
            uiEffect.Grey = sticker.isReady ? 0 : 1;
    }

    public void OnMouseClickHandler()
    {
        // A sticker is disabled while its purchase runs, and the press is then dropped without a
        // sound.
        if (model is not { enabled: true } sticker)
            return;
        SoundManager.PlayClickSound();
        // A ready sticker is posted. One not ready is sold singly only in a free pack: pack price
        // 0 and sticker price 20 raises buySignal, while a locked pack priced 50 raises the
        // notification, as it is bought whole.
        if (sticker.isReady)
            selectSignal.Invoke(sticker);
        else if (sticker.pack.price == 0)
            buySignal.Invoke(sticker);
        else if (sticker.pack.isUnlocked) { }
        else
            notifySignal.Invoke(Translator.Translate("ui_sticker_pack_locked_notification"));
    }

    public void OnBuyClick()
    {
        if (model is { enabled: true } sticker)
            buySignal.Invoke(sticker);
    }

    [Template("Prefabs/Chat/Sticker/StickerItem")]
    Node Build() =>
        Ui.Box(
                Ui.Box(Ui.Image(out icon).Sized(120, 120).NoHits(), Kit.Icon("ui_icon_lock", 40).Hidden())
                    .Stretch()
                    .Ref(out var inner)
                    .With(out uiEffect)
                    .Hittable()
                    .AsButton(out button)
                    .Named("Content")
            )
            .Sized(170, 132)
            .Do(_ =>
            {
                container = (UiNode)inner;
                icon.Mode = ImageMode.Contain;
            });
}
