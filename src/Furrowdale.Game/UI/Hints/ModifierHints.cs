/*
 * Builds a hint from a modifier's type and opens it from a clickable icon. Init with a model and
 * SetModifierInfo both look up the texts by type and pass them to the inherited Init, but only
 * SetModifierInfo also shows the duration section. On the icon, a click passes through ShowHint, a
 * short timer and ShowHintNow to the base class.
 */
namespace Furrowdale.UI;

/// <summary>The hint that says what a modifier does.</summary>
public class ModifierViewHint : HintBaseView
{
    /// <summary>
    /// Both fields are assigned, hidden, when Sections builds the template, which must happen
    /// before SetPerksDurationInfo.
    /// </summary>
    private TextBox seasonDuration = null!;
    private UiNode lineDelimiter1 = null!;

    public static string GetTitle(string? type) => Translator.Translate($"{type}_modifier_name");

    /// <summary>
    /// Type "rain" looks up "rain_modifier_description"; additional text follows on a new line, and
    /// a null or empty one adds no line break.
    /// </summary>
    public static string GetDescription(string? type, string? additionalDescription) =>
        Translator.Translate($"{type}_modifier_description")
        + (string.IsNullOrEmpty(additionalDescription) ? "" : "\n" + additionalDescription);

    public void Init(ModifierHintModel hintModel) => Describe(hintModel.modifierType, hintModel.additionalDescription);

    public void SetModifierInfo(string? type, string? additionalDescription)
    {
        Describe(type, additionalDescription);
        SetPerksDurationInfo();
    }

    public void SetPerksDurationInfo()
    {
        // Nothing in this class hides these two again, so they stay when the texts are set anew.
        lineDelimiter1.Active = seasonDuration.visible = true;
        seasonDuration.text = Translator.Translate("ui_perks_season_absolute_duration");
    }

    /// <summary>
    /// Replaces the whole description, including additional text that Describe joined to it; title
    /// and duration keep their texts.
    /// </summary>
    public void UpdateDescription(string? description) => SetDescription(description);

    private void Describe(string? type, string? additionalDescription) =>
        Init(GetTitle(type), GetDescription(type, additionalDescription));

    [Template("Prefabs/Hints/HintViews/ModifierViewHint")]
    private Node Build() => Sections();

    /// <summary>For templates: more parts between the description and the duration.</summary>
    protected UiNode Sections(params ReadOnlySpan<Node?> parts) =>
        Kit.Hint(
            this,
            [
                .. parts,
                Kit.Divider().Hidden().Ref(out lineDelimiter1),
                Kit.HintText(out seasonDuration, TextStyles.Caption).Hidden(),
            ]
        );
}

/// <summary>The small star on something that a modifier changes. A click explains it.</summary>
public class ModifierIconView : InteractiveUIComponent
{
    private const int HINT_DELAY = 100;

    public readonly ButtonExt modifierButton = new();
    public ImageLoader icon = null!;

    private ModifierHintModel? modifierHintModel;

    public override void Init()
    {
        base.Init();
        icon.SetImage(UIAssets.GetFrame("ui_icon_perk"));
    }

    public void SetHintModel(ModifierHintModel? model) => modifierHintModel = model;

    // Hidden, it lets go of its button as it leaves the stage.
    public void Clear() => visible = false;

    /// <summary>
    /// Gives null as long as no model is set.
    /// </summary>
    public override IHintView? GetHintInstance() => modifierHintModel?.RenderHint();

    public override void ShowHint() => Ticker.SetTimeout(ShowHintNow, HINT_DELAY);

    protected override void AfterAddedToStage() => Listen(modifierButton.onClick, OnModifierButtonClickHandler);

    private void OnModifierButtonClickHandler() => ShowHint();

    private void ShowHintNow()
    {
        // The icon may have become inactive during the delay, and then no hint opens.
        if (IsActive)
            base.ShowHint();
    }
}

/// <summary>A modifier's name and effect, as a line of a larger hint.</summary>
public class ModifierHintItem : HintItem
{
    public TextBox titleTF = null!;
    public TextBox descriptionTF = null!;

    public void DrawItem(string title, string description) => (titleTF.text, descriptionTF.text) = (title, description);
}
