namespace Furrowdale.UI;

/// <summary>A map hint with a title and a description. Build a kind of it with <c>Kit.WorldHint(this, ...)</c>.</summary>
public class HintBase : WorldHintView, IHint
{
    public HintTitle? titleField;
    public TextHintDecorator? descriptionField;

    protected UiNode? parentRectTransform;

    public virtual bool isShowHint { get; set; }

    /// <summary>Keeps all but the title and the description hidden; see <see cref="CheckShowAccess"/>.</summary>
    public bool showOnlyBaseFields { get; set; }

    public string? description
    {
        set
        {
            ShowDescription(!string.IsNullOrEmpty(value));
            descriptionField?.text = value;
        }
    }

    /// <summary>The middle of the hint's lower edge, on the screen.</summary>
    public Vector2 position
    {
        get => Node.WorldPosition;
        set => Node.WorldPosition = value;
    }

    public virtual WorldHintView? GetHint() => this;

    public virtual void Init(string? name)
    {
        titleField?.Init(name, "");
        ShowDescription(false);
    }

    public virtual void UpdateTitleText(string? text) => titleField?.UpdateTitleText(text);

    public void Description(string? text) => description = text;

    public void ShowDescription(bool visible) => descriptionField?.visible = visible;

    public bool CheckShowAccess(bool visible) => visible && !showOnlyBaseFields;

    public override void Move(Vector2 delta) => position += delta * (parentRectTransform?.WorldRect.Width ?? 0);

    public override void SetParentRectTransform(UiNode parentRect) => parentRectTransform = parentRect;
}

/// <summary>The title of a map hint, and a second line under it. Empty texts are ignored.</summary>
public class HintTitle : UiElement, IHint
{
    public TextBox labelTF = null!;
    public TextBox descriptionTF = null!;

    public virtual bool isShowHint { get; set; }

    public virtual WorldHintView? GetHint() => Node.GetInParents<WorldHintView>();

    public virtual void Init(string? title, string? description)
    {
        UpdateTitleText(title);
        UpdateDescriptionText(description);
    }

    public void UpdateTitleText(string? text) => Write(labelTF, text);

    public void UpdateDescriptionText(string? text) => Write(descriptionTF, text);

    public void ClearTitle() => (labelTF.text, labelTF.visible) = ("", false);

    public void ClearDescription() => (descriptionTF.text, descriptionTF.visible) = ("", false);

    private static void Write(TextBox box, string? text)
    {
        if (!string.IsNullOrEmpty(text))
            (box.text, box.visible) = (text, true);
    }
}

/// <summary>The button of a map hint that unfolds and folds its details.</summary>
public class HintHelp : UiElement, IPointerClick
{
    public enum HintIcon : byte
    {
        Information,
        Back,
    }

    public readonly Signal onHintClick = new();
    public UiShape hintIcon = null!;

    public void SetIcon(HintIcon icon) =>
        hintIcon.Style = hintIcon.Style with { Path = icon == HintIcon.Back ? Glyphs.UP : Glyphs.INFO };

    public void OnPointerClick(PointerEvent pointer) => onHintClick.Invoke();
}
