/*
 * Keeps the notification counts and flags for the fold-out buttons and tells the dropdown when to
 * refresh. The count setters go through Update, which signals when a number really changes; the
 * signal carries no data, so the listener reads the properties again. The level comes from a level
 * model that is set later, and the arrow requests send a button's name for the dropdown to look
 * up.
 */
namespace Furrowdale.Hud;

/// <summary>The counts on the buttons that fold out under the experience bar.</summary>
public class TopPanelDropDownModel : BaseDropdownPanelModel
{
    /// <summary>
    /// These names are also given to the buttons' nodes in the dropdown's template, and the arrow
    /// finds its target by comparing the two.
    /// </summary>
    public const string ACHIEVEMENT_BUTTON_NAME = "achievements";
    public const string GIFT_BUTTON_NAME = "gift";

    public readonly Signal updateNotificationsSignal = new();
    public readonly Signal<string> showGiftsWindowSignal = new();
    public readonly Signal<string> showArrowPointerSignal = new();

    private LevelModel? _levelModel;
    private int _completedAchievementCount;
    private int _collectionCount;
    private int _appearanceNotificationsCount;
    private int _giftNotificationsCount;

    public int completedAchievementCount => _completedAchievementCount;
    public int collectionCount => _collectionCount;
    public int appearanceNotificationsCount => _appearanceNotificationsCount;
    public int giftNotificationsCount => _giftNotificationsCount;

    /// <summary>Gifts do not count.</summary>
    public int allNotificationsCount => completedAchievementCount + collectionCount + appearanceNotificationsCount;
    /// <summary>
    /// Counts as 0 until the level model is set, which keeps back buttons that need a level.
    /// </summary>
    public int level => _levelModel?.level ?? 0;
    public bool developerButtonEnabled { get; private set; }
    public bool hasDailyBonusNotification { get; private set; }

    /// <summary>The tab at which the achievements window next opens.</summary>
    public string? achievementCategory { get; set; }

    /// <summary>
    /// Raises no signal, so what depends on the level changes at the dropdown's next refresh.
    /// </summary>
    public void SetLevelModel(LevelModel levelModel) => _levelModel = levelModel;

    public void UpdateCollectionCount(int count) => Update(ref _collectionCount, count);

    public void UpdateCompletedAchievementCount(int count) => Update(ref _completedAchievementCount, count);

    public void UpdateAppearanceNotificationCount(int count) => Update(ref _appearanceNotificationsCount, count);

    public void UpdateGiftCount(int count) => Update(ref _giftNotificationsCount, count);

    /// <summary>
    /// Unlike the counts, this signals even when the value stays the same.
    /// </summary>
    public void SetDailyBonusNotification(bool value)
    {
        hasDailyBonusNotification = value;
        DispatchUpdateNotificationSignal();
    }

    public void DispatchUpdateNotificationSignal() => updateNotificationsSignal.Invoke();

    public void HandleGiftsButtonClick() => showGiftsWindowSignal.Invoke("");

    /// <summary>
    /// There is no way back to false here, and no signal: the dropdown reads the flag when it next
    /// refreshes.
    /// </summary>
    public void EnableDeveloperButton() => developerButtonEnabled = true;

    public void OnShowAchievementHelper(string? category)
    {
        // Set before the arrow is asked for, so the tab is already in place if the player follows
        // it; null clears an earlier choice.
        achievementCategory = category;
        ShowArrowToButton(ACHIEVEMENT_BUTTON_NAME);
    }

    public void OnShowGiftHelper() => ShowArrowToButton(GIFT_BUTTON_NAME);

    public void ShowArrowToButton(string name) => showArrowPointerSignal.Invoke(name);

    /// <summary>
    /// Takes the field by reference, so one method serves all four counts. Going from 2 to 2 does
    /// nothing; from 2 to 3 stores 3 first and then signals, so listeners read the new number.
    /// </summary>
    private void Update(ref int count, int value)
    {
        if (count == value)
            return;
        count = value;
        DispatchUpdateNotificationSignal();
    }
}
