/*
 * Carries requests and news for the top right corner between the rest of the game and its view.
 * The outer model owns the dropdown's model and hands it the shared panel controller. Both mostly
 * forward calls as signals and keep no state of their own, so a listener has to be attached before
 * the call it wants to hear.
 */
namespace Furrowdale.Hud;

/// <summary>The corner of the HUD with the settings and the news.</summary>
public class TopRightPanelModel(PanelModelController panelModel)
{
    public readonly Signal showFullScreenSignal = new();
    public readonly Signal<bool> onNewsChangeSignal = new();
    public readonly Signal hideRightPanelDropDownSignal = new();

    public RightPanelDropDownModel rightPanelDropDownModel { get; } = new(panelModel);

    /// <summary>
    /// True makes the dropdown open itself and mark the news button; false clears the mark and
    /// folds the list.
    /// </summary>
    public void UpdateNewsNotification(bool hasUnread) => onNewsChangeSignal.Invoke(hasUnread);

    public void DispatchHideRightPanelDropDownSignal() => hideRightPanelDropDownSignal.Invoke();
}

public class RightPanelDropDownModel(PanelModelController panelModel) : BaseDropdownPanelModel
{
    public readonly Signal openSettingsWindowSignal = new();
    /// <summary>
    /// The dropdown checks for listeners in its Init and hides the news button if there are none,
    /// so the listener should be attached before that. Unread news bring the button out later.
    /// </summary>
    public readonly Signal openNewsWindowSignal = new();
    public readonly Signal cancelModeSignal = new();

    /// <summary>Whether the avatar has work queued.</summary>
    public readonly Signal<bool> avatarGoalQueueChangeSignal = new();
    public readonly Signal<bool> updateSettingNotificationSignal = new();

    /// <summary>
    /// Lets the dropdown reach the controller for what has no signal here: the unread message
    /// request and the see-through button.
    /// </summary>
    public PanelModelController panelModel { get; } = panelModel;

    public void ShowSettings() => openSettingsWindowSignal.Invoke();

    public void ShowNews() => openNewsWindowSignal.Invoke();

    public void HandleCursorModeCancel() => cancelModeSignal.Invoke();

    public void UpdateSettingNotification(bool unread) => updateSettingNotificationSignal.Invoke(unread);
}
