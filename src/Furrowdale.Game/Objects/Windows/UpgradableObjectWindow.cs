namespace Furrowdale.Objects;

/// <summary>
/// The base of an object's working window. Unless its template places one, it puts a button that opens the upgrade
/// window in the frame's lower left corner, under the content, which makes room for it while it shows.
/// </summary>
public class UpgradableObjectWindow : ObjectWindow
{
    /// <summary>From this width on, the button has room for its label.</summary>
    public const float WIDE_WINDOW_SIZE = 1002;

    /// <summary>Where the button's lower left corner stands in the frame: in line with the content, inside the rim.</summary>
    static readonly Vector2 UPGRADE_BUTTON_PLACE = new(68, 40);

    /// <summary>The air between the content and the button over it.</summary>
    const float UPGRADE_BUTTON_GAP = 16;

    bool placesUpgradeButton;
    Insets? framePadding;

    public override void Init(WindowConfigData config)
    {
        if (upgradeButton == null)
        {
            windowFrame.AddChild(
                UpgradeButton
                    .Build()
                    .IgnoreLayout()
                    .Pin(Place.BottomLeft, UPGRADE_BUTTON_PLACE.X, UPGRADE_BUTTON_PLACE.Y)
            );
            placesUpgradeButton = true;
        }
        base.Init(config);
        upgradeButton!.SetButtonSize(isSmall: windowFrame.Width is > 0 and < WIDE_WINDOW_SIZE);
        upgradeButton.SetLabel(Translator.Translate("ui_button_upgrade"));
        ListenForLife(upgradeButton.onClick, ShowUpgradeWindow);
    }

    public override void OnAnimationEnd()
    {
        base.OnAnimationEnd();
        if (model is UpgradableObjectWindowModel { showUpgradeButton: true })
            PanelArrowPointer.ShowArrowPointerAt(upgradeButton!);
    }

    protected void DrawUpgradeButton(bool hasUpgrade)
    {
        upgradeButton!.visible = hasUpgrade;
        if (placesUpgradeButton)
            KeepRoomForUpgradeButton(hasUpgrade);
    }

    /// <summary>The frame's padding under the content grows to hold the button while it shows.</summary>
    void KeepRoomForUpgradeButton(bool shown)
    {
        if (windowFrame.Get<LayoutGroup>() is not { } frame)
            return;
        var own = framePadding ??= frame.Padding;
        var room = UPGRADE_BUTTON_PLACE.Y + upgradeButton!.UiNode.Height + UPGRADE_BUTTON_GAP;
        frame.Padding = own with { Bottom = shown ? Math.Max(own.Bottom, room) : own.Bottom };
    }

    protected void UpdateUpgradeButtonEnabled(bool enable) => upgradeButton!.interactable = enable;

    protected void ShowUpgradeWindow() => target?.GetShowUpgradeWindowAction().Execute();
}

/// <summary>The model of a working window.</summary>
public class UpgradableObjectWindowModel(ObjectModel target, string type) : ObjectWindowModel(target, type)
{
    /// <summary>Points the player at the upgrade button, for one showing.</summary>
    public bool showUpgradeButton
    {
        get;
        set
        {
            if (value && !field)
                closeSignal.AddOnce(() => showUpgradeButton = false);
            field = value;
        }
    }

    public override void UpdateBy(WindowBaseModel other)
    {
        showUpgradeButton = other is UpgradableObjectWindowModel { showUpgradeButton: true };
        base.UpdateBy(other);
    }
}

/// <summary>Opens a working window, whose model a subclass makes.</summary>
public class ShowUpgradableObjectWindowAction(ObjectModel target, IUserData userData)
    : ShowWindowAction(target, userData)
{
    public bool showUpgradeButton
    {
        set => (windowParameters as UpgradableObjectWindowModel)?.showUpgradeButton = value;
    }
}
