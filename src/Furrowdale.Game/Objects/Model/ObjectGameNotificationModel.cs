namespace Furrowdale.Objects;

/// <summary>Says that an object has something to collect; its button shows the object.</summary>
public class ObjectGameNotificationModel : GameNotificationModel
{
    private readonly ObjectModel target;

    public ObjectGameNotificationModel(ObjectModel target)
    {
        this.target = target;
        notificationText = Translator.Translate("ui_notification_collect_result");
        iconUrl = target.iconUrl;
    }

    public override void ExecuteButtonAction() => target.ShowObjectOnMap();
}
