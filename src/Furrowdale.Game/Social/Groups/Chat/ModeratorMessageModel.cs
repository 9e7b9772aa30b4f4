/*
 * Turns a raw group message into a line spoken by the game, choosing the text once, in the
 * constructor, from the message type.
 */
namespace Furrowdale.Social.Groups;

/// <summary>What the game itself says to the group, as the start or end of a contest.</summary>
public class ModeratorMessageModel : BaseChatMessageModel
{
    public const string PREFAB = "Prefabs/Chat/Message/ModeratorMessageItem";

    public ModeratorMessageModel(RawGroupMessage data)
        : base(data, null, 0)
    {
        switch (data.type)
        {
            case NotificationType.CONTEST_STARTED:
                message = Translator.Translate("ui_group_notification_contest_started");
                break;
            case NotificationType.CONTEST_FINISHED:
                message = Translator.Translate("ui_group_notification_contest_finished");
                break;
            // An unknown type is logged and its raw name is shown: "abc" reads as "abc", and a
            // null type becomes an empty string, so the chat still gets a line to draw.
            default:
                Logger.LogWarn($"Moderator message type {data.type} is not defined.");
                message = data.type ?? "";
                break;
        }
    }

    public string message { get; }

    public override string GetItemPrefab(string itemType) => PREFAB;

    public override string GetMessage() => message;

    protected override float CalculateCellSize() => CalculateMessageHeightByTextLength(PREFAB);
}
