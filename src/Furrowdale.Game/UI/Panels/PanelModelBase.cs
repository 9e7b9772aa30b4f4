/*
 * Carries calls between a feature and its panel's view through signals: ClosePanel only asks for
 * closing, while OnPanelOpen and OnPanelClose record that it happened and then run the hooks for
 * derived models.
 */
namespace Furrowdale.UI;

/// <summary>A feature's handle on a HUD panel: it names the kind, closes and refreshes the view.</summary>
public class PanelModelBase(string? type = null)
{
    public readonly Signal closeSignal = new();
    public readonly Signal needCloseSignal = new();
    public readonly Signal updateViewSignal = new();

    public string? type { get; protected set; } = type;
    public bool canClose { get; protected set; } = true;
    public bool canCloseByParent { get; protected set; } = true;
    public bool isOpenPanel { get; private set; }

    public void OnPanelOpen()
    {
        isOpenPanel = true;
        AfterPanelOpened();
    }

    public void OnPanelClose()
    {
        // Listeners are called while isOpenPanel is still true; AfterPanelClosed runs once it is
        // false.
        closeSignal.Invoke();
        isOpenPanel = false;
        AfterPanelClosed();
    }

    public virtual void ClosePanel() => needCloseSignal.Invoke();

    /// <summary>Despite the name, false blocks.</summary>
    public void BlockPanelForAnimate(bool value) => canClose = value;

    /// <summary>
    /// Takes over the other model's kind and closing flags, but not its open state or its signals'
    /// listeners.
    /// </summary>
    public virtual void UpdateBy(PanelModelBase model)
    {
        (type, canClose, canCloseByParent) = (model.type, model.canClose, model.canCloseByParent);
        updateViewSignal.Invoke();
    }

    public ISoundActionData? GetSoundActionData(string? alias) => WindowConfigData.GetDefaultSound(alias);

    protected virtual void AfterPanelOpened() { }

    protected virtual void AfterPanelClosed() { }
}
