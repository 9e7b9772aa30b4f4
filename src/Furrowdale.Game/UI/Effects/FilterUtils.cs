namespace Furrowdale.UI;

/// <summary>The outlines that views give to texts, and the colours of an input field's border.</summary>
public static class FilterUtils
{
    public static readonly TextEffect strokeFilter1 = new(Palette.WoodDark, 0.12f);
    public static readonly TextEffect strokeFilter2 = new(Palette.Paper, 0.12f);
    public static readonly TextEffect strokeFilter4 = new(Palette.AlertDark, 0.12f);
    public static readonly TextEffect strokeFilter5 = new(Palette.Confirm.Darker(0.55f), 0.12f);

    public static readonly Color inputHighlightFilter = new(0.7216f, 0.1647f, 0.1146f);
    public static readonly Color textInputFocusFilter = new(0.1647f, 0.5882f, 0.698f);
}
