namespace Furrowdale.UI;

/// <summary>Sits on a window's frame and finds the parts that all windows have.</summary>
public class LayoutComponentsWindow : UiElement, IResizeHandler
{
    /// <summary>What the ribbon's padding and tails and the corner buttons take of the frame's width.</summary>
    private const float BESIDE_TITLE = 390;

    /// <summary>The widest that a window grows to give its title room; past it the title shrinks.</summary>
    private const float WIDEST_FOR_TITLE = 1700;

    private float? ownWidth;
    private float laidOutWidth = -1;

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

    /// <summary>
    /// A window narrower than its title on the ribbon grows to hold it, up to a width that fits the screen unscaled,
    /// so that a long title keeps the size of every other title. It goes back to its own width for a shorter one.
    /// </summary>
    public void FitTitle()
    {
        if (header?.labelTF?.textField is not { } title)
            return;
        // A frame that fits its content keeps doing so, and is only held as wide as the title needs: a width set here
        // would stop it growing with what it shows later, such as a row of costs.
        if (!UiNode.HasGivenSize(Axis.Horizontal))
        {
            Node.GetOrAdd<TitleRoom>().width = Math.Min(title.PreferredWidth + BESIDE_TITLE, WIDEST_FOR_TITLE);
            title.MaxWidth = WIDEST_FOR_TITLE - BESIDE_TITLE;
            return;
        }
        // A width that the window gave its frame since is its own.
        if (ownWidth is null || Math.Abs(UiNode.Width - laidOutWidth) > 0.5f)
            ownWidth = UiNode.Width;
        var wanted = Math.Clamp(
            title.PreferredWidth + BESIDE_TITLE,
            ownWidth.Value,
            Math.Max(ownWidth.Value, WIDEST_FOR_TITLE)
        );
        laidOutWidth = wanted;
        if (Math.Abs(UiNode.Width - wanted) > 0.5f)
            UiNode.Width = wanted;
        title.MaxWidth = Math.Max(UiNode.Width - BESIDE_TITLE, 200);
    }
}

/// <summary>The least width of a frame that fits its content: what its title on the ribbon needs.</summary>
public sealed class TitleRoom : UiElement, ILayoutSource
{
    public float width
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    public bool OverridesGivenSize => false;

    public SizeRequest Measure(Axis axis) => axis == Axis.Horizontal ? new(0, width) : SizeRequest.None;
}

/// <summary>Marks where a window's header goes.</summary>
public class HeaderContainer : UiElement;

public class WindowBackground : UIContainer;

public class CloseWindowButton : BaseButton;

/// <summary>Opens a window's help slides. Given a hint text, the pointer resting on it tells what they explain.</summary>
public class TutorialButton : BaseButton, IPointerEnter, IPointerExit
{
    public string? hintText { get; set; }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (!string.IsNullOrEmpty(hintText))
            ShowHint();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (HintController.Instance.IsTarget(this))
            HintController.Instance.RemoveHint(true);
    }

    protected override IHintView? CreateHint() =>
        string.IsNullOrEmpty(hintText) ? null : Templates.Create<HintBaseView>(HintBaseView.TEMPLATE);

    protected override void InitHint() => (hint as HintBaseView)?.Init(null, hintText);
}
