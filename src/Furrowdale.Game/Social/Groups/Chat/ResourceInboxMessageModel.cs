namespace Furrowdale.Social.Groups;

/// <summary>
/// A group inbox entry shown in the service tab: a thank-you for a donation with its reward, or the group's word to
/// the player. Collecting it takes its reward.
/// </summary>
public class ResourceInboxMessageModel(GroupResourceInboxModel inbox, RawUserInboxResourceData rawData)
    : BaseChatMessageModel(new RawGroupMessage { id = rawData.id, time = (int)(rawData.create_time ?? 0) }, null, 0)
{
    public const string PREFAB = "Prefabs/Chat/Message/ResourceInboxMessageItem";

    public GroupResourceInboxModel inbox { get; } = inbox;
    public RawUserInboxResourceData rawData { get; } = rawData;
    public bool hasRewards => inbox.hasRewards;

    public override string GetItemPrefab(string itemType) => PREFAB;

    public override bool isMe => inbox.user is { } sender && sender == inbox.player;

    public override bool isNotifyRequired => !isRemoved && !(isMe && !isNew);

    public override string GetMessage() =>
        !string.IsNullOrEmpty(rawData.message)
            ? rawData.message
            : Translator.Translate(isMe ? "my_group_resource_inbox_message" : "group_resource_inbox_message");

    protected override float CalculateCellSize() => CalculateMessageHeightByTextLength(PREFAB) + (hasRewards ? 78 : 0);
}
