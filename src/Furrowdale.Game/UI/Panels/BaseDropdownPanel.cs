namespace Furrowdale.UI;

public class BaseDropdownPanelModel
{
    public bool isOpen;
}

/// <summary>A list that unrolls sideways from a button. Its template gives the list its open size.</summary>
public class BaseDropdownPanel : UIComponent
{
    private const float ROLL_TIME = 0.2f;

    protected UiNode listTransform = null!;
    protected NotificationButtonSmall toggleButton = null!;
    protected ArrowPointer? activeTipArrow;
    protected Tween? tween;

    private BaseDropdownPanelModel model = null!;
    private float openWidth;

    public virtual void Init(BaseDropdownPanelModel model) => this.model = model;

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

    public virtual void Clear() => toggleButton.onClick.Remove(Toggle);

    protected override void OnCreated()
    {
        (openWidth, listTransform.Width) = (listTransform.Width, 0);
        toggleButton.onClick.Add(Toggle);
    }

    protected override void OnDestroyed()
    {
        Clear();
        base.OnDestroyed();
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
        toggleButton.Node.Scale = new(open ? -1 : 1, 1);
        tween?.Kill();
        tween = Tween.Between(listTransform.Width, open ? openWidth : 0, ROLL_TIME, width =>
            listTransform.Width = width
        );
    }
}
