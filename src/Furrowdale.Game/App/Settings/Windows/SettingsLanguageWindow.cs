/*
 * Lists the languages that the model carries, in a window whose height follows their number. Init
 * prepares the loader for language rows, AfterModelSet keeps the typed model, and DrawContent
 * sizes the list and then hands the loader a copy of the options.
 */
namespace Furrowdale.App;

public class SettingsWindowLanguageModel : WindowBaseModel
{
    public SettingsWindowLanguageModel(List<LanguageOptionModel> languageOptionModels)
        : base("settings_language")
    {
        this.languageOptionModels = languageOptionModels;
        headerText = Translator.Translate("ui_window_header_settings_language");
    }

    public List<LanguageOptionModel> languageOptionModels { get; }
}

/// <summary>The languages to choose from; choosing one reloads the game in it.</summary>
[Window("settings_language")]
public class SettingsLanguageWindow : BaseWindow
{
    private const int VISIBLE_ROWS = 6;
    private const float ROW_GAP = 20;
    private const float LIST_MARGIN = 8;

    private ScrollableItemLoader<LanguageOptionItem, LanguageOptionModel> languagesItemLoader = null!;
    private SettingsWindowLanguageModel? _model;
    private UiNode list = null!;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        languagesItemLoader.Init(LanguageOptionModel.ITEM_TYPE);
    }

    protected override void AfterModelSet() => _model = model as SettingsWindowLanguageModel;

    protected override void DrawContent()
    {
        var languages = _model?.languageOptionModels ?? [];
        // Held between 1 and 6 rows: an empty or missing list still gets the height of one row,
        // and ten languages get that of six and scroll. Three languages need three item heights
        // plus 2 * 20 for the gaps and 2 * 8 for the margins.
        list.Height = ListHeight(Math.Clamp(languages.Count, 1, VISIBLE_ROWS));
        languagesItemLoader.Show([.. languages]);
    }

    // The window fits its list, so the list needs a height of its own: a few rows, then it scrolls.
    private static float ListHeight(int rows) =>
        rows * LanguageOptionItem.HEIGHT + (rows - 1) * ROW_GAP + 2 * LIST_MARGIN;

    [Template("Prefabs/Windows/SettingsWindow/SettingsWindowLanguage")]
    private Node Build() =>
        Kit.Window(
            800,
            0,
            Kit.List(out languagesItemLoader, 600, ListHeight(VISIBLE_ROWS), gap: ROW_GAP).Ref(out list)
        );
}
