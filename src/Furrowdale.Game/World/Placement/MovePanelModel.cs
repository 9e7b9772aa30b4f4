namespace Furrowdale.World;

/// <summary>The panel for putting down something new. It closes when that is built, unless a series goes on.</summary>
public class MovePanelModel(PanelModelController panelModel) : PanelModelBase("move")
{
    bool isReopening;

    public Signal<IEntityAction?> applySignal { get; } = new();
    public Signal flipSignal { get; } = new();
    public Signal cancelSignal { get; } = new();
    public Signal<bool> canPlaceObjectSignal { get; } = new();

    public PanelModelController panelModel { get; } = panelModel;
    public ObjectModel? target { get; private set; }
    public IEntityAction? targetAction { get; private set; }
    public WareModel? wareModel { get; private set; }

    public void SetTarget(ObjectModel? model, IEntityAction? action, WareModel? ware)
    {
        target?.removeEntitySignal.Remove(Close);
        target?.afterBuildSignal.Remove(AfterBuildHandler);
        (target, targetAction, wareModel) = (model, action, ware);
        target?.removeEntitySignal.Add(Close);
        target?.afterBuildSignal.Add(AfterBuildHandler);
    }

    public void Close()
    {
        SetTarget(null, null, null);
        closeSignal.Invoke();
    }

    public void UpdateObjectPlaceAvailabilityFlag(bool canPlace) => canPlaceObjectSignal.Invoke(canPlace);

    public void FlipTarget() => flipSignal.Invoke();

    public void ApplyTargetChanges() => applySignal.Invoke(targetAction);

    public void CancelTargetChanges() => cancelSignal.Invoke();

    public bool CheckBuildCosts() => wareModel?.isEnoughResourcesToBuild ?? true;

    /// <summary>The ware remembers the place, so that building goes on there after the purchase.</summary>
    public void SetTargetPositionAndFlip()
    {
        if (wareModel != null && target != null)
            (wareModel.iso, wareModel.flipped) = (new Point(target.isoX, target.isoY), target.flipped);
    }

    /// <summary>Opens the panel, or opens it anew for the next of a series.</summary>
    public void Reopen(Action show)
    {
        isReopening = true;
        show();
        isReopening = false;
    }

    /// <summary>No answer closes the panel of a series, the player's own or of gifts, so the end of its mode does.</summary>
    public void OnModeChange(AbstractCursorMode? mode)
    {
        if (
            isOpenPanel
            && targetAction is ObjectMultiBuildAction
            && mode is not (CursorModeMultiBuild or CursorModeSocialMultiBuild)
        )
            Close();
    }

    // A placing mode must not outlive its panel, whatever has closed that.
    protected override void AfterPanelClosed()
    {
        if (!isReopening)
            CancelTargetChanges();
    }

    // A series, of gifts too (their action is one of a series), keeps the panel for the next.
    void AfterBuildHandler()
    {
        if (targetAction is not ObjectMultiBuildAction)
            Close();
    }
}
