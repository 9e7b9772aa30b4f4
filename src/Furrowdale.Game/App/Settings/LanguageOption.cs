/*
 * Turns each language code into a button that switches the game to that language. The model finds
 * the view by item type; the view ties its button to the model in Init and labels it in DrawItem.
 * A press goes through the model to the controller, which stores the language and reloads the game
 * unless it is already in use.
 */
namespace Furrowdale.App;

/// <summary>One language that the player can choose, in the language window's list.</summary>
public class LanguageOptionModel(PreferencesController controller, string languageCode) : IRenderableItem
{
    public const string ITEM_TYPE = "language-option-item";

    public string languageCode { get; } = languageCode;
    public PreferencesController controller { get; } = controller;

    public void OnLanguageButtonClick() => controller.SelectLanguage(languageCode);

    public BaseRenderableItem Render(string itemType) =>
        itemType == ITEM_TYPE
            ? ItemView.Find(this, itemType)!.Render(this)
            : throw new ArgumentException($"A language option has no view of the type {itemType}.", nameof(itemType));

    /// <summary>
    /// Null or an item of another class comes back untouched.
    /// </summary>
    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        item is LanguageOptionItem ? ItemView.Find(this, ITEM_TYPE)!.ReRender(this, item) : item;

    public Type GetViewType(string itemType) => typeof(LanguageOptionItem);
}

/// <summary>A language's name on a button, which is pressed to switch to it. The active language's cannot be.</summary>
[ItemView<LanguageOptionModel>(LanguageOptionModel.ITEM_TYPE)]
public class LanguageOptionItem : BaseRenderableItem<LanguageOptionModel>
{
    public const float HEIGHT = 88;

    private UseButtonBig optionButton = null!;

    public LanguageOptionModel? languageOptionModel => model;

    public override void Init(LanguageOptionModel model)
    {
        base.Init(model);
        Listen(optionButton.onClick, model.OnLanguageButtonClick);
        // When the controller has no active language this compares with null, so the button stays
        // enabled; SelectLanguage still ignores a press on the language in use.
        optionButton.enable = model.languageCode != model.controller.activeLanguage;
    }

    public override void DrawItem()
    {
        base.DrawItem();
        // The label's alias is built from the code: "en" gives "ui_btn_lng_en".
        optionButton.SetLabel(Translator.Translate("ui_btn_lng_" + model.languageCode));
    }

    [Template("Prefabs/Items/LanguageOptionItem")]
    private Node Build() => Kit.Button(out optionButton, ButtonStyle.Wood, size: ButtonSize.Medium).Sized(560, HEIGHT);
}
