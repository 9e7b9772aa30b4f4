namespace Furrowdale.App;

/// <summary>The few texts that ship with the program, for what is shown before the translations are downloaded.</summary>
public static class PreloaderTranslator
{
    private const string TRANSLATION_FILE_BASE_PATH = "PreloaderTranslations/";

    private static Dictionary<string, string>? _data;

    static PreloaderTranslator() => Statics.OnReset(() => _data = null);

    public static void Init(string language)
    {
        var file = Load(language);
        if (file == null)
        {
            Logger.LogInfo($"[preloader] unable to load `{language}` translations");
            file = Load(LanguageUtil.DefaultLanguageISOCode)
                ?? throw new FileNotFoundException("Unable to load fallback preloader translations");
        }
        _data = WireJson.Read<Dictionary<string, string>>(file.Text)
            ?? throw new InvalidDataException("Unable to deserialize preloader translation JSON file");
    }

    public static string Translate(string? alias) =>
        alias == null ? "[null alias]"
        : _data == null ? $"[{alias}]"
        : _data.GetValueOrDefault(alias) ?? Translator.ReportMissing(alias, "is not translated");

    /// <summary>Whether the program ships the loading screen's texts in that language.</summary>
    public static bool ShipsIn(string language) => BuiltIn.Has(TRANSLATION_FILE_BASE_PATH + language);

    private static DataAsset? Load(string language) => BuiltIn.Load<DataAsset>(TRANSLATION_FILE_BASE_PATH + language);
}
