/*
 * Sends the sticker's id, keeps the list from the answer in ProcessUpdate, and hands it to
 * onSuccess in OnHandleComplete; an error response calls onError instead.
 */
namespace Furrowdale.Social.Groups;

/// <summary>"group/sticker-unlock": buys one sticker; the answer's "stickers" are those had now.</summary>
public class StickerBuyCommand(int id, Action<Dictionary<int, object>?>? onSuccess, Action? onError)
    : BaseCommand(CommonCommandTypes.GROUP_STICKER_UNLOCK, ("id", id))
{
    /// <summary>
    /// Null until ProcessUpdate stores the answer's list, so the success callback must accept null.
    /// </summary>
    Dictionary<int, object>? stickers;

    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        stickers = data.stickers;
    }

    protected override void OnHandleComplete() => onSuccess?.Invoke(stickers);

    protected override void ProcessErrorResponse() => onError?.Invoke();
}
