namespace Furrowdale.Objects;

/// <summary>Says that an object has something to collect; its button shows the object.</summary>
public class ObjectGameNotificationModel(ObjectModel target) : GameNotificationModel
{
    public override string notificationText => Translator.Translate("ui_notification_collect_result");
    public override string? iconUrl => target.iconUrl;

    public override void OnActionButtonClick() => target.ShowObjectOnMap();
}
