namespace Furrowdale.Objects;

/// <summary>The unlock window for an area that has no object of its own: the area itself is built, stage by stage.</summary>
[Window("area_build")]
public class AreaBuildWindow : AreaUnlockWindow
{
    UserAreaModel area = null!;

    protected override IUpgradable unlockTarget => area;

    public override ISoundActionData? GetSoundActionData(string alias) => area?.GetSoundActionData(alias);

    protected override bool IsEnableToDraw() => area is { isConstructed: false };

    protected override bool IsEnoughResourceToConstruction() => area.IsEnoughResourcesToUnlock();

    protected override string? GetIconUrl() => area.GetIconUrl();

    protected override string GetDescription() => area.GetDescription();

    protected override int GetProgressSegmentCount() => area.GetBuildupCount() + 1;

    protected override List<object>? GetUnlockEntities() => area.GetUnlockEntities();

    protected override void SetActionButtonLabel() =>
        buildButton.SetLabel(Translator.Translate(area.GetUnlockButtonAlias()));

    protected override void OpenPurchaseWindow() =>
        area.OpenPurchaseWindow(CreatePurchase(GetIconUrl(), "ui_area_unlock_confirm"));

    protected override void AfterModelSet()
    {
        area = ((AreaBuildWindowModel)model).target!;
        InitParameters();
        Listen(area.changeStateSignal, OnObjectStateChange);
    }

    // What the window listened to on the area goes with the window's other listeners.
    protected override void LetGoOfTarget() => area = null!;

    [Template("Prefabs/Windows/ObjectWindow/UpgradeWindow/AreaBuildWindow")]
    Node Build() => AreaFrame();
}

public class AreaBuildWindowModel() : WindowBaseModel("area_build")
{
    public UserAreaModel? target { get; set; }

    public override string? headerText => target?.GetName();
}

/// <summary>Opens the window in which an area is built.</summary>
public class ShowAreaUnlockWindowAction(IUserData userData) : IAction
{
    readonly AreaBuildWindowModel windowModel = new();

    public bool canExecute => windowModel.target != null;

    public void SetAreaModel(UserAreaModel area) => windowModel.target = area;

    public void Execute()
    {
        if (canExecute)
            userData.uiModel.ShowWindow(windowModel);
    }
}
