/*
 * Draws a chat message whose text is a sticker's id. The leader mark and user info appear at once,
 * while DrawSticker looks the id up in the library and sets the picture when it has loaded.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A sticker a member posted.</summary>
public class StickerMessageItem : GroupMessageItem
{
    UiImage stickerIcon = null!;
    int draws;

    public override void DrawItem()
    {
        // Being drawn is what stops the message counting as new.
        chatModel.isNew = false;
        DrawLeaderIcon();
        DrawUserInfo();
        DrawSticker().Forget();
    }

    public async Task DrawSticker()
    {
        // Raised before the early return, so a row reused for a message without a known sticker
        // also discards a picture still loading.
        var draw = ++draws;
        stickerIcon.Sprite = null;
        // Text that is no number, or an id the library lacks, leaves the picture empty.
        if (
            !int.TryParse(chatModel.GetMessage(), out var id)
            || !Library.Instance.stickers.TryGetValue(id, out var data)
        )
            return;
        try
        {
            var sprite = await data.GetSprite();
            if (draw == draws && !IsDestroyed)
                stickerIcon.Sprite = sprite;
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[chat sticker] {e.Message}");
        }
    }

    public override void DrawNormal()
    {
        base.DrawNormal();
        // White must be set again here, because a row drawn flipped earlier still has OWN_COLOR.
        snippet?.color = Color.White;
        background?.color = Color.White;
    }

    public override void DrawFlipped()
    {
        base.DrawFlipped();
        snippet?.color = ColorUtil.HexToColor(OWN_COLOR);
        background?.color = ColorUtil.HexToColor(OWN_COLOR);
    }

    [Template(ChatMessageModel.STICKER_PREFAB)]
    Node Build() =>
        Bubble(this, 230, Ui.Image(out stickerIcon).Sized(160, 160).Pin(Place.Bottom, 0, 14).Named("Sticker"))
            .Holding(LeaderMark(out var mark))
            .Do(_ =>
            {
                leaderIcon = mark;
                stickerIcon.Mode = ImageMode.Contain;
            });
}
