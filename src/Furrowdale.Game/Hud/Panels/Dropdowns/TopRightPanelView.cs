namespace Furrowdale.Hud;

/// <summary>The top right corner of the HUD.</summary>
public class TopRightPanelView : BasePanel
{
    private RightPanelDropDown rightPanelDropDown = null!;

    public void Init(TopRightPanelModel model)
    {
        ListenForLife(model.onNewsChangeSignal, rightPanelDropDown.UpdateNewsNotification);
        ListenForLife(model.hideRightPanelDropDownSignal, OnHideRightPanelDropDown);
        rightPanelDropDown.Init(model.rightPanelDropDownModel);
    }

    public void OnHideRightPanelDropDown() => rightPanelDropDown.Close();

    [Template("Prefabs/Panels/TopRightPanelView")]
    private Node Build() =>
        Sliding(Place.Right, 480, Kit.Nested(out rightPanelDropDown).Pin(Place.TopRight, -Kit.MARGIN, -20));
}

/// <summary>The settings button, and under it a list with the news and the see-through switch.</summary>
public class RightPanelDropDown : BaseDropdownPanel
{
    private SettingsOptionButton settingsButton = null!;
    private NewsButton newsButton = null!;
    private ModeButton cancelModeButton = null!;
    private ModeButton invisibleModeButton = null!;

    public override void Init(BaseDropdownPanelModel baseModel)
    {
        base.Init(baseModel);
        var model = (RightPanelDropDownModel)baseModel;
        ListenForLife(model.avatarGoalQueueChangeSignal, OnCancelButtonStateChange);
        ListenForLife(model.updateSettingNotificationSignal, settingsButton.SetNotificationVisible);
        model.panelModel.helpshiftHandler.RequestUnreadMessage();
        // The news handler opens its window on the signal; without one the button stays away.
        newsButton.Init();
        newsButton.visible = model.openNewsWindowSignal.hasListeners;
        FitList();

        ListenForLife(newsButton.onClick, model.ShowNews);
        ListenForLife(settingsButton.onClick, model.ShowSettings);
        ListenForLife(cancelModeButton.onClick, model.HandleCursorModeCancel);
        ListenForLife(invisibleModeButton.onClick, model.panelModel.OnInvisibleModeButtonClick);
    }

    /// <summary>Unread news unfold the list.</summary>
    public void UpdateNewsNotification(bool hasUnread)
    {
        newsButton.SetNotificationVisible(hasUnread);
        FitList();
        if (hasUnread)
            Open();
        else
            Close();
    }

    private void OnCancelButtonStateChange(bool hasGoals) => cancelModeButton.visible = hasGoals;

    [Template("Prefabs/Panels/RightPanelDropDown")]
    private Node Build() =>
        Kit.Column(
                0,
                Kit.HudButton(out settingsButton, "ui_icon_settings", 86).Named("Settings"),
                // The stop button's caption reaches past its ring, towards the list's toggle: the gap keeps them apart.
                Kit.Row(
                        Kit.CAPTION_OVERHANG + 8,
                        Kit.ModeButton(
                                out cancelModeButton,
                                Glyphs.CROSS,
                                ButtonStyle.Red,
                                "ui_hud_stop_work",
                                BUTTON_SIZE
                            )
                            .Named("Stop")
                            .Hidden(),
                        Unrolling(
                            Place.Left,
                            Kit.HudButton(out newsButton, "ui_icon_horn", BUTTON_SIZE).Named("News"),
                            Kit.HudButton(out invisibleModeButton, "ui_icon_eye", BUTTON_SIZE).Named("See through")
                        )
                    )
                    .Padded(new(0, 0, 15, 0))
            )
            .Aligned(Place.TopRight);
}

/// <summary>The news button, whose mark shows while a post is unread; unread news bring out a button that was away.</summary>
public class NewsButton : SettingsOptionButton
{
    /// <summary>No switch, as the settings' options are: its mark is off until the news say otherwise.</summary>
    public override void Init() => base.SetNotificationVisible(false);

    public override void SetNotificationVisible(bool value)
    {
        if (value)
            visible = true;
        base.SetNotificationVisible(value);
    }
}
