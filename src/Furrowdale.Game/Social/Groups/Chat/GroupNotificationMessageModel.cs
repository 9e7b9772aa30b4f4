namespace Furrowdale.Social.Groups;

/// <summary>A notice of the service tab: someone came, went, was sent away or given another role.</summary>
public class GroupNotificationMessageModel : BaseChatMessageModel
{
    public const string PREFAB = "Prefabs/Chat/Message/NotificationMessageItem";

    public GroupNotificationMessageModel(RawGroupMessage data, int myUserId, UserModel? user)
        : base(data, user, myUserId)
    {
        subjectUser = data.data?.by_user is { } by ? new UserModel(by) : null;
        message = CreateMessage(data.data);
    }

    /// <summary>The other member of the notice: who let the member in, sent them away or gave the new role.</summary>
    public UserModel? subjectUser { get; }

    /// <summary>The notice's text, made once.</summary>
    public string message { get; }

    public override string GetItemPrefab(string itemType) => PREFAB;

    // A notice is the group's, never the player's own words: it stands on the left.
    public override bool flipSnippet => false;

    public override string GetMessage() => message;

    string CreateMessage(RawGroupMessageData? details)
    {
        var member = _user?.name ?? senderName;
        var subject = subjectUser?.name ?? "";
        var (alias, with) = type switch
        {
            NotificationType.JOIN when subjectUser != null => (
                "ui_group_notification_join_by",
                new Dictionary<string, string> { ["member_name"] = member, ["subject_name"] = subject }
            ),
            NotificationType.JOIN => ("ui_group_notification_join", new() { ["member_name"] = member }),
            NotificationType.LEAVE => ("ui_group_notification_leave", new() { ["member_name"] = member }),
            NotificationType.KICK => (
                "ui_group_notification_kick",
                new() { ["member_name"] = member, ["subject_name"] = subject }
            ),
            NotificationType.CHANGE_ROLE => (
                "ui_group_notification_change_role",
                new()
                {
                    ["member_name"] = member,
                    ["subject_name"] = subject,
                    ["from_role"] = RoleName(details?.previous_group_role),
                    ["to_role"] = RoleName(details?.new_group_role),
                }
            ),
            _ => (null, null),
        };
        if (alias == null)
        {
            Logger.LogError($"Notification type {type} is not defined.");
            return type;
        }
        return Translator.Translate(alias, replacementOptions: with);
    }

    static string RoleName(string? role) =>
        string.IsNullOrEmpty(role) ? "" : Translator.Translate("ui_group_role_" + role);

    protected override float CalculateCellSize() => CalculateMessageHeightByTextLength(PREFAB);
}
