namespace Furrowdale.Objects;

/// <summary>The base of an object's working window. It puts a button on the frame that opens the upgrade window.</summary>
public class UpgradableObjectWindow : ObjectWindow
{
    /// <summary>From this width on, the button has room for its label.</summary>
    public const float WIDE_WINDOW_SIZE = 1002;

    public override void Init(WindowConfigData config)
    {
        if (upgradeButton == null)
            windowFrame.AddChild(UpgradeButton.Build().OnCorner(Place.BottomLeft).PivotAt(Place.Left).At(48, 8));
        base.Init(config);
        upgradeButton!.SetButtonSize(isSmall: windowFrame.Width is > 0 and < WIDE_WINDOW_SIZE);
        upgradeButton.SetLabel(Translator.Translate("ui_button_upgrade"));
        upgradeButton.onClick.Add(ShowUpgradeWindow);
    }

    public override void OnAnimationEnd()
    {
        base.OnAnimationEnd();
        if (model is UpgradableObjectWindowModel { showUpgradeButton: true })
            PanelArrowPointer.ShowArrowPointerAt(upgradeButton!);
    }

    protected void DrawUpgradeButton(bool hasUpgrade) => upgradeButton!.visible = hasUpgrade;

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
