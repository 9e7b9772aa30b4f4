namespace Furrowdale.UI;

/// <summary>A text that shades from white into a colour.</summary>
public class GradientLabel : UIContainer
{
    public TextBox label = null!;

    public void Init(string color, TextFormat textStyle)
    {
        CreateBackground(color);
        CreateText(textStyle);
    }

    /// <summary>A text that is no colour changes nothing.</summary>
    public void CreateBackground(string color)
    {
        if (Color.TryParse(color, out var end))
            label.textField.Gradient = new(Color.White, end);
    }

    public void CreateText(TextFormat textStyle) => label.defaultTextStyle = textStyle;

    public void SetText(string text) => label.text = text;
}

/// <summary>The level at which something unlocks, after a label of the owner's choice.</summary>
public class LockedLevelView : UIComponent
{
    public TextBox labelTF = null!;

    protected string label = "";

    public void Init(string labelAlias) => SetLabelAlias(labelAlias);

    public void SetLabelAlias(string labelAlias) => label = Translator.Translate(labelAlias);

    public void SetLevel(int level) => labelTF.text = $"{label} {level}";
}

/// <summary>The player's level that something requires.</summary>
public class LevelRequirementView : LockedLevelView
{
    public override void Init()
    {
        SetLabelAlias("ui_level_requirement");
        labelTF.text = label;
    }

    public virtual void DrawView(int level) => SetLevel(level);
}

/// <summary>A labelled button of a list.</summary>
public class ListField : LabelButton;
