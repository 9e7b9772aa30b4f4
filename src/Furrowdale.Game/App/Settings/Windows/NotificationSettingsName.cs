/*
 * Names the six notification switches with nameof, so a renamed property of PlayerPreferences
 * carries its constant along; the notifications window uses them as box ids.
 */
namespace Furrowdale.App;

/// <summary>The six notification switches, by the names of their preferences.</summary>
public static class NotificationSettingsName
{
    public const string VISITOR = nameof(PlayerPreferences.visitorNotificationEnabled);
    public const string COLLECTION = nameof(PlayerPreferences.collectionNotificationEnabled);
    public const string GIFT = nameof(PlayerPreferences.giftNotificationEnabled);
    public const string QUEST = nameof(PlayerPreferences.questNotificationEnabled);
    public const string ORDER = nameof(PlayerPreferences.orderNotificationEnabled);
    public const string OBJECT = nameof(PlayerPreferences.objectNotificationEnabled);

    /// <summary>
    /// The order is that of the boxes in the notifications window's grid, not that of the constants
    /// above.
    /// </summary>
    public static readonly IReadOnlyList<string> ALL = [VISITOR, QUEST, COLLECTION, ORDER, GIFT, OBJECT];
}
