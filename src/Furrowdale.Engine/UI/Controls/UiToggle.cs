namespace Furrowdale.Engine.UI;

/// <summary>A switch that a click turns over. In a <see cref="UiToggleGroup"/> it is a radio button.</summary>
public class UiToggle : UiControl, IPointerClick
{
    bool isOn;

    /// <summary>Raised on every change, also one made by code.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetSilently(value);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Active exactly while the toggle is on.</summary>
    public Node? Mark
    {
        get;
        set => (field = value)?.Active = isOn;
    }

    public UiToggleGroup? Group { get; set; }

    /// <summary>Changes the value without raising this toggle's event.</summary>
    public void SetSilently(bool value)
    {
        isOn = value;
        Mark?.Active = value;
        Group?.Report(this);
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer) && !(isOn && Group is { AllowsNone: false }))
            IsOn = !isOn;
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class UiToggleGroup
{
    /// <summary>Whether a click may switch off the toggle that is on.</summary>
    public bool AllowsNone { get; set; }

    public UiToggle? Selected { get; private set; }

    internal void Report(UiToggle toggle)
    {
        var previous = Selected;
        if (toggle == previous)
            Selected = toggle.IsOn ? toggle : null;
        else if (toggle.IsOn)
        {
            Selected = toggle;
            previous?.IsOn = false;
        }
    }
}
