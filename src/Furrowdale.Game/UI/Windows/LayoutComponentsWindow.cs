namespace Furrowdale.UI;

/// <summary>Sits on a window's frame and finds the parts that all windows have.</summary>
public class LayoutComponentsWindow : UiElement, IResizeHandler
{
    /// <summary>What the ribbon's padding and tails and the corner buttons take of the frame's width.</summary>
    private const float BESIDE_TITLE = 390;

    public readonly Signal resizeSignal = new();

    public CloseWindowButton? closeButton => field ??= Node.GetInChildren<CloseWindowButton>(true);
    public TutorialButton? tutorialButton => field ??= Node.GetInChildren<TutorialButton>(true);
    public UpgradeButton? upgradeButton => field ??= Node.GetInChildren<UpgradeButton>(true);

    public WindowHeaderBase? header
    {
        get;
        set
        {
            field = value;
            value?.UiNode.SetParent(Node.GetInChildren<HeaderContainer>(true)?.Node ?? Node);
            value?.UiNode.AnchoredPosition = default;
            FitTitle();
        }
    }

    public void OnResized()
    {
        FitTitle();
        resizeSignal.Invoke();
    }

    private void FitTitle() => header?.labelTF?.textField.MaxWidth = Math.Max(UiNode.Width - BESIDE_TITLE, 200);
}

/// <summary>Marks where a window's header goes.</summary>
public class HeaderContainer : UiElement;

public class WindowBackground : UIContainer;

public class CloseWindowButton : BaseButton;

/// <summary>Opens a window's help slides.</summary>
public class TutorialButton : BaseButton;
