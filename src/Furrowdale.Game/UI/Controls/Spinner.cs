/*
 * Steps a count up and down within bounds, with ChangeCount as the one place that sets it: it
 * wraps the value, redraws, then reports. The text variant uses the count as an index into its
 * list, and overrides what is drawn for it. Moving a bound does not touch the present count.
 */
namespace Furrowdale.UI;

/// <summary>A number between a minus and a plus button. Past either bound it wraps to the other.</summary>
public class Spinner : UIComponent
{
    public readonly Signal<int> changeCountSignal = new();
    public SpinnerButton minusButton = null!;
    public SpinnerButton plusButton = null!;
    public TextBox countTB = null!;

    /// <summary>When there is one, the field grows with a long text instead of shrinking it.</summary>
    public LayoutSize? countTBLayoutElement;

    public int count { get; private set; }
    public int minCount { get; set; } = 1;
    public int maxCount { get; set; } = int.MaxValue;

    /// <summary>
    /// An unchanged value is dropped before any wrapping, without redraw or signal. With bounds 1
    /// and 5, asking for 6 gives 1 and asking for 0 gives 5.
    /// </summary>
    public void ChangeCount(int value)
    {
        if (value == count)
            return;
        if (value > maxCount)
            value = minCount;
        count = value < minCount ? maxCount : value;
        UpdateView();
        changeCountSignal.Invoke(count);
    }

    public void RightSpinnerClick() => ChangeCount(unchecked(count + 1));

    public void LeftSpinnerClick() => ChangeCount(unchecked(count - 1));

    public void ResetCounter() => ChangeCount(1);

    public void UpdateText()
    {
        countTB.text = GetDisplayedText();
        // Measured after the text is set, so that the width is the new text's.
        countTBLayoutElement?.PreferredWidth = countTB.textField.PreferredWidth;
    }

    public void UpdateView()
    {
        UpdateText();
        UpdateHelpButton();
    }

    protected virtual string GetDisplayedText() => $"{count}";

    protected virtual void UpdateHelpButton() { }

    protected override void AfterAddedToStage()
    {
        Listen(minusButton.onClick, LeftSpinnerClick);
        Listen(plusButton.onClick, RightSpinnerClick);
    }
}

public record TextSpinnerData(string value, string displayValue, string? hintText = null);

/// <summary>Spins through a list of texts, with a help button for those that have an explanation.</summary>
public class TextSpinner : Spinner, IHintTarget
{
    public BaseButton? helpButton;

    private List<TextSpinnerData> values = [];
    private HintBaseView? hint;

    /// <summary>
    /// Null until a list is given, and the accessors below then fall back to an empty text or null.
    /// </summary>
    public TextSpinnerData? data => values.ElementAtOrDefault(count);
    public string value => data?.value ?? "";
    public string displayValue => data?.displayValue ?? "";
    public string? hintText => data?.hintText;

    /// <summary>
    /// Made at first use, it holds the hint out of sight until it is shown, and HideHint brings it
    /// back here.
    /// </summary>
    private UiNode cacheContainer => field ??= Node.AddChild(Ui.Box("HintContainer").IgnoreLayout().Hidden());

    public void Init(List<TextSpinnerData>? values)
    {
        // The pattern refuses null as well as an empty list. Three entries give the bounds 0 and
        // 2.
        this.values = values is [_, ..] ? values : throw new ArgumentException("Values must be not empty");
        (minCount, maxCount) = (0, values.Count - 1);
        ChangeCount(0);
        // On a new spinner the count is already 0, so ChangeCount returns early and nothing would
        // be drawn without this.
        UpdateView();
    }

    /// <summary>A value that is not in the list selects the last entry.</summary>
    public void SetCurrentValue(string value) => ChangeCount(values.FindIndex(entry => entry.value == value));

    public IHintView GetHintInstance()
    {
        hint ??= Templates.Create<HintBaseView>(cacheContainer);
        // One view serves all entries, so it takes the present entry's text each time.
        hint.Init(hintText);
        return hint;
    }

    public void OnHelpClick() => ShowHint();

    public void ShowHint() => HintController.Instance.AddHint(GetHintInstance(), this);

    public void HideHint(IHintView? hintView) => hintView?.Node.SetParent(cacheContainer);

    protected override string GetDisplayedText() => displayValue;

    // A hidden button takes no taps.
    protected override void UpdateHelpButton()
    {
        if (helpButton == null)
            return;
        helpButton.visible = !string.IsNullOrEmpty(hintText);
        Listen(helpButton.onClick, OnHelpClick);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        // Without a list there is no entry to explain yet; Init then sets up the help button
        // through UpdateView.
        if (values.Count > 0)
            UpdateHelpButton();
    }
}
