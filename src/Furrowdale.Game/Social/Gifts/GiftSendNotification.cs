namespace Furrowdale.Social;

/// <summary>Tells the player that their gift is on its way.</summary>
public class GiftSendNotification : GameNotificationModel
{
    public GiftSendNotification(ResourceGiftModel gift)
    {
        actionButtonVisible = false;
        notificationText = Translator.Translate("ui_notification_gift_sent");
        iconUrl = gift.GetIconUrl();
    }
}
