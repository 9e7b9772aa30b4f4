namespace Furrowdale.UI;

public record DropDownTFData(string text, bool editable = false);

/// <summary>A field that shows one of several texts, and opens into the list of them all.</summary>
public class DropDown : InteractiveUIComponent
{
    public readonly UiDropDown dropdown = new();

    /// <summary>Raised when another text is chosen.</summary>
    public readonly Signal changeTitleSignal = new();

    /// <summary>Raised with true when the list opens and with false when it closes.</summary>
    public readonly Signal<bool> changeStateSignal = new();
    public TextBox headField = null!;

    private IReadOnlyList<DropDownTFData> data = [];
    private string title = "";

    public DropDown() => dropdown.ValueChanged += Choose;

    public bool isListShowed { get; private set; }

    public virtual string headFieldText
    {
        get => title;
        set => headField.text = title = value;
    }

    public void SetData(IReadOnlyList<DropDownTFData> data) => this.data = data;

    /// <summary>Adds the data to the options that are there, and marks the one that the head shows.</summary>
    public void DrawList()
    {
        dropdown.Options = [.. dropdown.Options, .. data.Select(option => option.text)];
        dropdown.SetSilently(IndexOf(title));
        headField.text = title;
    }

    public void SelectFirstItem() => Select(0);

    public bool SelectTitle(string title) => Select(IndexOf(title));

    public void ShowList()
    {
        dropdown.Open();
        DispatchChangeState();
    }

    public void HideList()
    {
        dropdown.Close();
        DispatchChangeState();
    }

    /// <summary>The chosen option takes another text, as when the player edits the head.</summary>
    public void RenameSelected(string text)
    {
        if (IndexOf(title) is >= 0 and var index)
        {
            dropdown.Options = [.. dropdown.Options.Select((option, at) => at == index ? text : option)];
            dropdown.SetSilently(index);
        }
        title = text;
    }

    public void DispatchChangeState() => changeStateSignal.Invoke(isListShowed = dropdown.IsOpen);

    public void Clear()
    {
        dropdown.Options = [];
        headField.text = title;
    }

    protected override void OnUpdate()
    {
        if (isListShowed != dropdown.IsOpen)
            DispatchChangeState();
    }

    private int IndexOf(string text) => dropdown.Options.ToList().IndexOf(text);

    private bool Select(int index)
    {
        if (index < 0 || index >= dropdown.Options.Count)
            return false;
        dropdown.SetSilently(index);
        Choose(index);
        return true;
    }

    private void Choose(int index)
    {
        if (dropdown.Options[index] == title)
            return;
        headFieldText = dropdown.Options[index];
        changeTitleSignal.Invoke();
    }
}
