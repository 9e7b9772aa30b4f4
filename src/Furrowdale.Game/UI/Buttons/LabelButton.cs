namespace Furrowdale.UI;

/// <summary>A button with a text. It remembers its label, which some styles put back when their state changes.</summary>
public class LabelButton : BaseButton
{
    public TextBox? labelTB;

    protected string? labelText;

    /// <summary>The text shown now.</summary>
    public string label => labelTB?.text ?? "";

    public virtual void Init(string label)
    {
        base.Init();
        SetLabelFilter();
        SetLabel(label);
    }

    public virtual void SetLabel(string? value) => SetText(labelText = value);

    /// <summary>Shows a text without remembering it.</summary>
    public virtual void SetText(string? value) => labelTB?.text = value;

    public virtual void SetStateWait()
    {
        interactable = false;
        SetLabel(Translator.Translate("ui_button_wait"));
    }

    public void SetStateDisabledActiveCursor(bool value) => button.Interactable = value;

    public void InitLabelField() => SetLabelFilter();

    public void SetInvisible() => ShowFace(false);

    public void SetVisible() => ShowFace(true);

    public void CenterLabel()
    {
        SetSize(250, 76);
        labelTB?.UiNode.Pin(Place.Center);
    }

    protected virtual void SetLabelFilter() { }

    protected void RestoreLabel() => SetText(labelText);

    private void ShowFace(bool shown)
    {
        background?.Enabled = shown;
        labelTB?.visible = shown;
    }
}
