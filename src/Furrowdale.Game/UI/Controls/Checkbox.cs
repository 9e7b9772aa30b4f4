namespace Furrowdale.UI;

/// <summary>A box to tick, with a label. It reports every change, also one made by code.</summary>
public class Checkbox : LabelButton
{
    public readonly UiToggle toggle = new();

    /// <summary>Raised with <see cref="checkId"/>, whichever way the box changed.</summary>
    public readonly Signal<string> trigger = new();
    public readonly Signal<bool> onValueChanged = new();
    public string checkId = "";

    public Checkbox() => toggle.ValueChanged += Toggle;

    public bool selected
    {
        get => toggle.IsOn;
        set => toggle.IsOn = value;
    }

    public override bool interactable
    {
        get => toggle.Interactable;
        set => (toggle.Interactable, canvasGroup.Opacity) = (value, value ? 1 : 0.5f);
    }

    public void Initialize(string label) => SetText(label);

    protected virtual void Toggle(bool value)
    {
        trigger.Invoke(checkId);
        onValueChanged.Invoke(value);
    }
}

public class CheckboxCircle : Checkbox;

public class RadioButton : CheckboxCircle;

/// <summary>Checkboxes by name. A kind of group says how its boxes are made.</summary>
public abstract class CheckboxGroup : UIComponent
{
    public readonly Dictionary<string, Checkbox> buttons = [];
    public Action<string>? changeSelectionSignal;

    public void DrawCheckbox(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            var box = buttons[name] = CreateCheckbox(name);
            box.checkId = name;
            box.Node.SetParent(Node);
        }
    }

    public void SetSelection(string id, bool selected) => buttons[id].selected = selected;

    public void ChangeSelection(string id) => changeSelectionSignal?.Invoke(id);

    protected abstract Checkbox CreateCheckbox(string name);
}

/// <summary>Keeps one of its radio buttons selected.</summary>
public class RadioButtonGroup : InteractiveUIComponent
{
    /// <summary>Raised once for each change, whether the player or code made it.</summary>
    public readonly Signal changeSignal = new();

    private readonly Dictionary<string, RadioButton> group = [];
    private string? selectedButtonId;

    public void AddRadioButton(RadioButton button)
    {
        group[button.checkId] = button;
        button.trigger.Add(SetActiveButton);
    }

    public string? GetActiveButtonId() => selectedButtonId;

    public void SetActiveButton(string id)
    {
        foreach (var (key, button) in group)
            button.toggle.SetSilently(key == id);
        if (id == selectedButtonId)
            return;
        selectedButtonId = id;
        changeSignal.Invoke();
    }
}
