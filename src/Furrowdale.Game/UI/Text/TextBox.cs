using System.Diagnostics.CodeAnalysis;

namespace Furrowdale.UI;

/// <summary>
/// A piece of the game's text. It takes the text's size along any axis that is neither sized nor laid out by its
/// parent; within a given size the text wraps and then shrinks.
/// </summary>
public class TextBox : HintItem, IResizeHandler
{
    public enum TextBoxAlign
    {
        Left,
        Vertical,
        Horizontal,
        Center,
        Right,
        VerticalRight,
        LeftBottom,
        HorizontalBottom,
        RightBottom,
    }

    public readonly TextAdapter textField = new();

    /// <summary>Raised after every re-measure.</summary>
    public readonly Signal onUpdateSize = new();

    private UiNode? backgroundContainer;

    [AllowNull]
    public string text
    {
        get => textField.Text;
        set
        {
            if (text == (value ?? ""))
                return;
            textField.Text = value;
            RefreshSize();
        }
    }

    public Color color
    {
        get => textField.Color;
        set => textField.Color = value;
    }

    public float alpha
    {
        get => textField.Alpha;
        set => textField.Alpha = value;
    }

    /// <inheritdoc cref="TextAdapter.style"/>
    public TextFormat defaultTextStyle
    {
        get => textField.style;
        set
        {
            textField.style = value;
            RefreshSize();
        }
    }

    /// <summary>Where the block of text stands in the box.</summary>
    public TextBoxAlign align
    {
        set
        {
            textField.Alignment = value switch
            {
                TextBoxAlign.Left => Place.TopLeft,
                TextBoxAlign.Vertical => Place.Left,
                TextBoxAlign.Horizontal => Place.Top,
                TextBoxAlign.Center => Place.Center,
                TextBoxAlign.Right => Place.TopRight,
                TextBoxAlign.VerticalRight => Place.Right,
                _ => Place.BottomLeft,
            };
            RefreshSize();
        }
    }

    public bool multiline
    {
        get => textField.Wraps;
        set
        {
            textField.Wraps = value;
            RefreshSize();
        }
    }

    public float maxWidth
    {
        get => width;
        set
        {
            width = value;
            RefreshSize();
        }
    }

    public float maxHeight
    {
        get => height;
        set
        {
            height = value;
            RefreshSize();
        }
    }

    public float textWidth => GetBounds().X;
    public float textHeight => GetBounds().Y;

    public void Init(TextFormat style, string text, TextBoxAlign align = TextBoxAlign.Center, bool multiLine = true)
    {
        textField.ApplyTextFormat(style);
        (textField.Text, this.align, multiline) = (text, align, multiLine);
    }

    public void Init(string text, TextBoxAlign align = TextBoxAlign.Center, bool multiLine = true) =>
        Init(defaultTextStyle, text, align, multiLine);

    public Vector2 GetBounds() => textField.Layout.Size;

    public float GetPreferredHeight(string text) => textField.MeasureText(text, width).Y;

    /// <summary>
    /// Asks for the narrowest width up to <paramref name="widest"/> at which the text takes no more lines than there,
    /// so that a text of two lines or more wraps into lines of even length instead of leaving a word alone on the last.
    /// </summary>
    public void BalanceLines(float widest)
    {
        var label = textField;
        var tall = label.MeasureText(label.Text, widest).Y;
        var (low, high) = (0f, widest);
        if (label.MeasureText(label.Text).X > widest)
            while (high - low > 2)
                if (label.MeasureText(label.Text, (low + high) / 2).Y > tall + 0.5f)
                    low = (low + high) / 2;
                else
                    high = (low + high) / 2;
        label.MaxWidth = MathF.Ceiling(high);
    }

    public void ChangeOutline(TextEffect? outline) => textField.Effect = outline;

    public void RefreshSize()
    {
        if (intact?.Get<SizeFitter>() is not { } fitter)
            return;
        fitter.Arrange(Axis.Horizontal);
        fitter.Arrange(Axis.Vertical);
        FitBackground();
        onUpdateSize.Invoke();
    }

    public void UpdateText() => RefreshSize();

    /// <summary>Lays the parent's row or column out now.</summary>
    public void UpdateLayout() => intact?.UiParent?.LayoutNow();

    /// <summary>Puts a view behind the text, in a holder that follows the text's bounds.</summary>
    public void SetBackgroundRenderer(UiNode view)
    {
        if (backgroundContainer == null)
        {
            // Children are drawn in front, so the holder is the sibling just before the box.
            backgroundContainer = Node.Parent!.AddChild(Ui.Box("Text background").IgnoreLayout());
            backgroundContainer.SiblingIndex = Node.SiblingIndex;
        }
        view.SetParent(backgroundContainer);
        FitBackground();
    }

    public void ClearBackgroundContainer() => backgroundContainer?.DestroyChildren();

    public void MoveToCenter(float containerWidth, float containerHeight)
    {
        x = (containerWidth > 0 ? (containerWidth - baseWidth) / 2 : 0) - pivot.X * baseWidth;
        y = (containerHeight > 0 ? (containerHeight - baseHeight) / 2 : 0) + pivot.Y * baseHeight;
    }

    public void Move(float xPos, float yPos) => intact?.WorldPosition = new(xPos, yPos);

    void IResizeHandler.OnResized() => FitBackground();

    private void FitBackground()
    {
        if (backgroundContainer == null)
            return;
        var bounds = textField.TextBounds;
        backgroundContainer.SizeDelta = bounds.Size;
        backgroundContainer.Position = Node.Position + bounds.Center;
    }
}
