namespace Furrowdale.UI;

public class BaseDropdownPanelModel
{
    public bool isOpen;

    /// <summary>Asks the list's view to unroll it again.</summary>
    public readonly Signal unrollSignal = new();
}

/// <summary>A list that unrolls sideways from a button.</summary>
public class BaseDropdownPanel : UIComponent
{
    protected const float BUTTON_SIZE = 76;
    private const float LIST_PADDING = 10;
    private const float ROLL_TIME = 0.2f;

    protected UiNode listTransform = null!;
    protected NotificationButtonSmall toggleButton = null!;
    protected ArrowPointer? activeTipArrow;
    protected Tween? tween;

    private BaseDropdownPanelModel model = null!;
    private float openWidth;
    private UiNode? buttons;
    private UiNode? arrow;
    private BaseDropdownPanelModel? followed;

    public virtual void Init(BaseDropdownPanelModel model)
    {
        this.model = model;
        ListenTo(ref followed, model, FollowModel);
    }

    // A rolled up panel unrolls at its model's call.
    private void FollowModel(BaseDropdownPanelModel shown) => ListenForLife(shown.unrollSignal, Open);

    public virtual void Open()
    {
        toggleButton.DisplayNotification(false);
        Roll(open: true);
    }

    public virtual void Close()
    {
        Roll(open: false);
        activeTipArrow?.Stop();
        activeTipArrow = null;
    }

    /// <summary>For templates: the toggle, and the buttons that unroll from it to the left or the right.</summary>
    protected UiNode Unrolling(Place direction, params ReadOnlySpan<Node?> children)
    {
        var toLeft = direction == Place.Left;
        buttons = Kit.Row(LIST_PADDING, children).Padded(new(LIST_PADDING, 0)).Pin(toLeft ? Place.Right : Place.Left);
        listTransform = Ui.Box("List", buttons).Sized(1, BUTTON_SIZE + 24).Clipped(0);
        var toggle = Kit.RoundButton(out toggleButton, toLeft ? Glyphs.LEFT : Glyphs.RIGHT, ButtonStyle.Wood, 56);
        // The toggle is small: its count stands off its corner, clear of the arrow.
        toggleButton.notificationView?.UiNode.OnCorner(Place.TopRight, -4);
        arrow = (UiNode)toggle.Named(toLeft ? "Unroll left" : "Unroll right").Children[0];
        return toLeft ? Kit.Row(0, listTransform, toggle) : Kit.Row(0, toggle, listTransform);
    }

    /// <summary>Sizes the list to the buttons that are shown. With none, there is no toggle either.</summary>
    protected void FitList()
    {
        var count = buttons!.Children.Count(button => button.Active);
        toggleButton.visible = count > 0;
        var width = count * (BUTTON_SIZE + LIST_PADDING) + LIST_PADDING;
        if (width == openWidth)
            return;
        openWidth = width;
        if (model.isOpen)
            Roll(open: true);
    }

    protected override void OnCreated()
    {
        (openWidth, listTransform.Width) = (listTransform.Width, 0);
        ListenForLife(toggleButton.onClick, Toggle);
    }

    private void Toggle()
    {
        if (model.isOpen)
            Close();
        else
            Open();
    }

    private void Roll(bool open)
    {
        model.isOpen = open;
        (arrow ?? toggleButton.Node).Scale = new(open ? -1 : 1, 1);
        tween?.Kill();
        tween = Tween.Between(listTransform.Width, open ? openWidth : 0, ROLL_TIME, width =>
            listTransform.Width = width
        );
    }
}
