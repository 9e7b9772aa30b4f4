/*
 * Builds the visitor notification's node from the kit's common notification layout.
 */
namespace Furrowdale.Social;

public class VisitorNotificationView : GameNotificationView
{
    [Template("Prefabs/View/Notification/VisitorNotificationView")]
    private Node Build() => Kit.Notification(this);
}
