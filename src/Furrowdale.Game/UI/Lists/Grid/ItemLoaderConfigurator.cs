namespace Furrowdale.UI;

/// <summary>How a list is moved.</summary>
public enum ControlType
{
    /// <summary>Free scrolling.</summary>
    Drag,

    /// <summary>One page for each swipe; may loop.</summary>
    Swipe,

    /// <summary>A plain grid.</summary>
    None,

    /// <summary>A row that the arrows move item by item.</summary>
    Shift,
}

/// <summary>The template's settings for the typed loader on the same node.</summary>
public class ItemLoaderConfigurator : UiElement
{
    public enum Layout
    {
        None,
        FitSize,
    }

    BaseScrollPane? scrollPane;

    public ControlType controlType { get; set; }
    public Axis axis { get; set; }

    /// <summary>Cells across the scroll axis; the columns of a plain grid.</summary>
    public int cellsCount { get; set; } = 1;

    /// <summary>The rows of a plain grid.</summary>
    public int cellsCount2 { get; set; } = 1;

    public Vector2 itemOffset { get; set; }
    public Insets containerOffset { get; set; }
    public bool scrollbarAutoHide { get; set; } = true;
    public bool loop { get; set; }
    public Layout horizontalLayout { get; set; }
    public Layout verticalLayout { get; set; }
    public Arrows? arrows { get; set; }

    public bool looped => loop && controlType == ControlType.Swipe;
    public BaseScrollPane? baseScrollPane =>
        controlType == ControlType.None ? null : scrollPane ??= CreateBaseScrollPane();
    public UiNode content => baseScrollPane?.content ?? UiNode;
    public UiNode viewport => baseScrollPane?.viewport ?? UiNode;
    public UiNode itemContainer => content;

    public void Init()
    {
        scrollPane ??= Node.GetInChildren<BaseScrollPane>(includeInactive: true);
        if (baseScrollPane is { } pane)
            UpdateScrollRect(pane);
        else
            scrollPane?.visible = false;
    }

    BaseScrollPane CreateBaseScrollPane()
    {
        var pane = Templates.Create<BaseScrollPane>(BaseScrollPane.TEMPLATE, Node);
        pane.Node.MoveToFirst();
        UpdateScrollRect(pane);
        return pane;
    }

    void UpdateScrollRect(BaseScrollPane pane) => pane.scroll.swipe = controlType == ControlType.Swipe;
}
