/*
 * Links a tab's count to its button, with the handler doing the counting and handing the result
 * back through SetNotificationCount.
 */
namespace Furrowdale.Social;

/// <summary>A tab that counts what waits in it on its button.</summary>
public abstract class GiftResourceNotifiableCategory(string name, GiftResourcesHandler handler)
    : GiftResourceCategory(name, handler)
{
    public void SetNotificationCount(int amount)
    {
        // Stored even while no button exists, because CreateCategoryButton reads it to number a
        // button made later.
        notificationCount = amount;
        categoryButton?.SetNotificationNumber(amount);
    }

    public override void UpdateCategoryNotificationsCount() => handler.UpdateInboxNotifications();

    public abstract List<IRenderableItem> GetItemModels();

    protected override CategoryButtonWithIcon CreateCategoryButton()
    {
        var button = base.CreateCategoryButton();
        button.SetNotificationNumber(notificationCount);
        return button;
    }
}
