/*
 * Fills a hint's title, dividing line and description, and picks its text width. Init stores the
 * offsets, shows the line and then calls the two setters, which hide it again when their text is
 * empty, so it stays only between two non-empty texts. The view starts transparent, and
 * HintController fades it in after placing it.
 */
namespace Furrowdale.UI;

/// <summary>The usual hint: a title, a line and a description. Build a kind of it with <c>Kit.Hint(this, ...)</c>.</summary>
public class HintBaseView : IHintView
{
    public const string TEMPLATE = "Prefabs/Hints/HintViews/HintBaseView";
    public const float TEXT_WIDTH = 440;
    private const float WIDE_TEXT_WIDTH = 820;
    private const float TALLEST_NARROW_TEXT = 434;

    public TextBox title = null!;
    public TextBox description = null!;
    public HintDelimiter lineDelimiter = null!;

    public virtual void Init(
        string? title,
        string? description = null,
        float verticalOffset = 0,
        float horizontalOffset = 0
    )
    {
        (this.verticalOffset, this.horizontalOffset) = (verticalOffset, horizontalOffset);
        // Must come before the setters: they hide the line but never show it.
        lineDelimiter.visible = true;
        SetTitle(title);
        SetDescription(description);
    }

    public virtual void SetTitle(string? title)
    {
        if (string.IsNullOrEmpty(title))
            lineDelimiter.visible = false;
        else
            (this.title.visible, this.title.text) = (true, title);
    }

    public virtual void SetDescription(string? description)
    {
        if (string.IsNullOrEmpty(description))
            this.description.visible = lineDelimiter.visible = false;
        else
            (this.description.visible, this.description.text) = (true, description);
        UpdateSize();
    }

    /// <summary>A long description makes the hint wider instead of taller.</summary>
    public virtual void UpdateSize()
    {
        // Measured at the narrow width whatever the current one is, so the last call has no
        // influence: a height of 433 keeps 440, and 434 takes 820.
        var isLong = description.textField.MeasureText(description.text, TEXT_WIDTH).Y >= TALLEST_NARROW_TEXT;
        description.textField.MaxWidth = isLong ? WIDE_TEXT_WIDTH : TEXT_WIDTH;
    }

    protected override void OnCreated() => SetAlpha(0);

    [Template(TEMPLATE)]
    private Node Build() => Kit.Hint(this);
}
