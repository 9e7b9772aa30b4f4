/*
 * Sends the pack's id, keeps the sticker list from the answer in ProcessUpdate, and passes it to
 * onSuccess, null included, in OnHandleComplete.
 */
namespace Furrowdale.Social.Groups;

/// <summary>"group/sticker-pack-unlock": buys a pack whole.</summary>
public class StickerPackBuyCommand(int id, Action<Dictionary<int, object>?> onSuccess)
    : BaseCommand(CommonCommandTypes.GROUP_STICKER_PACK_UNLOCK, ("id", id))
{
    Dictionary<int, object>? stickers;

    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        stickers = data.stickers;
    }

    protected override void OnHandleComplete() => onSuccess(stickers);
}
