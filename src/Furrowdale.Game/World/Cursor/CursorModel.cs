namespace Furrowdale.World;

/// <summary>What the interface knows of the cursor mode.</summary>
public class CursorModel
{
    public Signal changeModeSignal { get; } = new();
    public Signal changeIconSignal { get; } = new();

    public AbstractCursorMode? mode
    {
        get;
        set
        {
            field = value;
            changeModeSignal.Invoke();
        }
    }

    public bool iconVisible
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefreshIcon();
        }
    }

    public void RefreshIcon() => changeIconSignal.Invoke();
}

/// <summary>Has the HUD show the strip of the current mode. No icon follows the pointer.</summary>
public class CursorViewController
{
    public CursorViewController(CursorModel model, PanelController panelController) =>
        model.changeModeSignal.Add(() => panelController.RenderModeView(model.mode!));
}
