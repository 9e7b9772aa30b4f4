namespace Furrowdale.Engine.UI;

/// <summary>What all controls share: being switched on or off, hovered and pressed.</summary>
public abstract class UiControl : UiElement, IPointerDown, IPointerUp, IPointerEnter, IPointerExit
{
    /// <summary>Raised when the control is pressed, let go, entered, left, or switched on or off.</summary>
    public event Action? StateChanged;

    public bool Interactable
    {
        get;
        set => SetState(ref field, value);
    } = true;
    public bool IsPressed
    {
        get;
        private set => SetState(ref field, value);
    }
    public bool IsHovered
    {
        get;
        private set => SetState(ref field, value);
    }

    /// <summary>Whether neither the control nor a group above it is switched off.</summary>
    public bool CanInteract => Interactable && GroupsAllow;

    /// <summary>Whether no group above the control switches it off, whatever the control itself is.</summary>
    public bool GroupsAllow
    {
        get
        {
            for (Node? node = Node; node is not null; node = node.Parent)
                if (node.Get<UiGroup>() is { Enabled: true, Interactable: false })
                    return false;
            return true;
        }
    }

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = Accepts(pointer);

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public virtual void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    protected bool Accepts(PointerEvent pointer) => pointer.IsPrimary && CanInteract;

    protected override void OnDeactivated() => IsPressed = IsHovered = false;

    void SetState(ref bool state, bool value)
    {
        if (state == value)
            return;
        state = value;
        StateChanged?.Invoke();
    }
}

/// <summary>Reports clicks on the graphics of its node and below it.</summary>
public class UiButton : UiControl, IPointerClick
{
    public event Action? Clicked;

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
            Clicked?.Invoke();
    }
}
