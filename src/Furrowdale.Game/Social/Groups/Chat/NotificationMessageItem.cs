namespace Furrowdale.Social.Groups;

/// <summary>A notice of the service tab: who came, went, was sent away or given a role.</summary>
public class NotificationMessageItem : ChatMessageItem
{
    public override void DrawItem()
    {
        SetDescriptionText(GetDescription());
        DrawUserInfo();
        chatModel.isNew = false;
        RemoveLeaderIcon();
    }

    public override void SetListeners() { }

    [Template(GroupNotificationMessageModel.PREFAB)]
    Node Build() =>
        Bubble(
                this,
                MessageLayout.NOTICE_HEIGHT,
                Kit.Text(out description, TextStyles.Small, Place.TopLeft).Stretch(new(20, 48, 20, 12))
            )
            .Holding(LeaderMark(out var mark))
            .Do(_ => leaderIcon = mark);
}
