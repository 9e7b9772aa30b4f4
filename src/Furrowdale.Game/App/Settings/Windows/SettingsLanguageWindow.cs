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

/// <summary>The languages to choose from, as few as they are; choosing one reloads the game in it.</summary>
[Window("settings_language")]
public class SettingsLanguageWindow : BaseWindow
{
    private SimpleItemLoader languagesItemLoader = null!;
    private SettingsWindowLanguageModel? _model;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        languagesItemLoader.Init(LanguageOptionModel.ITEM_TYPE);
    }

    protected override void AfterModelSet() => _model = model as SettingsWindowLanguageModel;

    protected override void DrawContent() => languagesItemLoader.Show([.. _model?.languageOptionModels ?? []]);

    [Template("Prefabs/Windows/SettingsWindow/SettingsWindowLanguage")]
    private Node Build() => Kit.Window(800, 0, Kit.ItemColumn(out languagesItemLoader));
}
