namespace Furrowdale.UI;

/// <summary>A row of repeated signs on an empty slot.</summary>
public class PatternShirt : UIComponent
{
    public Color patternsColor = Palette.SandDark;

    public int patternsCount
    {
        set
        {
            if (value == Node.ChildCount)
                return;
            Node.DestroyChildren();
            for (var i = 0; i < value; i++)
                Node.AddChild(
                    Ui.Shape(new(patternsColor) { Path = "M50 0L100 50L50 100L0 50Z" }).Named("Pattern").Sized(28)
                );
            UiNode.LayoutNow();
        }
    }
}

/// <summary>A flourish that can be tinted.</summary>
public class DecorationOrnamentView : UIContainer
{
    public UiGraphic decoration = null!;

    /// <summary>Such as "#82a214". A text that is no colour changes nothing.</summary>
    public string color
    {
        set => decoration.Color = Color.TryParse(value, out var parsed) ? parsed : decoration.Color;
    }

    public void ColorizeToGreen() => color = "#82a214";
}
