/*
 * Shows one category of the book as a tab and keeps its counter current. Init ties the tab to its
 * category, whose onUpdateNotification then drives UpdateNotificationCount. The up and down states
 * differ here in the background's opacity, half for up and full for down.
 */
namespace Furrowdale.Social;

/// <summary>A tab of the book, with its icon, its name and the number of what waits in it.</summary>
public class NeighbourBookFilterButton : LabelButton
{
    public NotificationCircle? notification;

    public NeighbourWindowCategoryBase? model { get; private set; }

    public void Init(NeighbourWindowCategoryBase category)
    {
        model = category;
        Node.Name = category.name;
        button.Node.Name = category.name;
        ListenForLife(category.onUpdateNotification, UpdateNotificationCount);
        SetText("");
    }

    public void UpdateNotificationCount(int amount)
    {
        if (notification == null)
            return;
        // Zero hides the circle; 3 shows it with the number 3.
        notification.visible = amount > 0;
        notification.SetNotificationNumber(amount);
    }

    public override void SetStateUp()
    {
        base.SetStateUp();
        backgroundAlpha = 0.5f;
    }

    public override void SetStateDown()
    {
        base.SetStateDown();
        backgroundAlpha = 1;
    }

    [Template("Prefabs/Controls/Button/Neighbour/NeighbourBookFilterButton")]
    static Node Build()
    {
        // Build is static, so the tab has to be made first: the counter is then written into that
        // tab's notification field.
        var node = Kit.Tab(out NeighbourBookFilterButton tab).MinSized(240, 68);
        return node.Holding(Kit.Counter(out tab.notification));
    }
}
