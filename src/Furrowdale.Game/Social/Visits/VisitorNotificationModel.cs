/*
 * Builds the notice for one visitor: the constructor takes text and picture from the visitor once,
 * and the button then shows that same visitor on the map.
 */
namespace Furrowdale.Social;

/// <summary>Tells the player that a friend is visiting, with the way to see them.</summary>
public class VisitorNotificationModel : GameNotificationModel
{
    public VisitorNotificationModel(VisitorModel visitor)
    {
        this.visitor = visitor;
        notificationText = Translator.Translate(
            "ui_notification_new_visitor",
            new() { ["visitor_name"] = visitor.GetNeighbourName() }
        );
        // A neighbour without a user gives no picture and an empty name.
        iconUrl = visitor.neighbour.user?.pictureUrl;
    }

    public VisitorModel visitor { get; }

    public override void ExecuteButtonAction() => visitor.ShowOnMap(false, false);

    public override Type GetNotificationType() => typeof(VisitorNotificationView);

    public override GameNotificationView CreateView() => Templates.Create<VisitorNotificationView>();
}
