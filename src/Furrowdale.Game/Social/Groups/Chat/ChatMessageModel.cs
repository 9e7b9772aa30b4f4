/*
 * Adapts a member's raw message to the list: its type alone decides the prefab, the cell
 * identifier and the way the height is found. The three must change together, or a row would be
 * drawn in a view made for the other kind.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A member's text or sticker in the chat; a sticker's text is its id.</summary>
public class ChatMessageModel(RawGroupMessage data, UserModel? user, int myUserId, UserData userData)
    : BaseChatMessageModel(data, user, myUserId)
{
    public const string TEXT_PREFAB = "Prefabs/Chat/Message/ChatMessageItem";
    public const string STICKER_PREFAB = "Prefabs/Chat/Message/StickerMessageItem";

    public string message { get; } = data.data?.message ?? "";
    public bool isSticker => type == "sticker";

    public override string GetItemPrefab(string itemType) => isSticker ? STICKER_PREFAB : TEXT_PREFAB;

    public override string GetMessage() => message;

    /// <summary>
    /// A sticker has its prefab's fixed height, while a text's grows from its length.
    /// </summary>
    protected override float CalculateCellSize() =>
        isSticker ? MessageLayout.BaseHeight(STICKER_PREFAB) : CalculateMessageHeightByTextLength(TEXT_PREFAB);

    public override void ShowTextNotification(string text, Color color) =>
        userData.uiModel.ShowTextNotification(text, color);

    public override string GetCellIdentifier() => isSticker ? nameof(StickerMessageItem) : nameof(ChatMessageItem);
}
