namespace Furrowdale.UI;

/// <summary>What an info window shows, and which of the info windows shows it.</summary>
public interface IInfoWindowData
{
    string? headerAlias { get; }
    string? messageAlias { get; }
    int imageFileId { get; }
    string windowType { get; }
    Dictionary<string, string>? messageReplaceParams { get; }
}

/// <summary>The info that the library gives an object.</summary>
public class InfoWindowDataBase(RawInteractionConfigData data) : IInfoWindowData
{
    public string? headerAlias => data.header;
    public string? messageAlias => data.message;
    public int imageFileId => data.image_file_id;
    public string windowType => string.IsNullOrEmpty(data.window_type) ? "info" : data.window_type;
    public Dictionary<string, string>? messageReplaceParams => null;
}

/// <summary>A header, a message and a picture.</summary>
public class InfoWindowModel() : WindowBaseModel("info")
{
    public readonly Signal afterWindowOpenedSignal = new();

    public IInfoWindowData data
    {
        get;
        set => (field, headerText, type) = (value, Translator.Translate(value.headerAlias), value.windowType);
    } = null!;

    public string message => Translator.Translate(data.messageAlias, data.messageReplaceParams);

    /// <summary>The data's own picture, or else the one that the window type has for all.</summary>
    public string? GetImageUrl(WindowConfigData config) =>
        Library.Instance.GetFileUrl(
            data.imageFileId > 0 ? data.imageFileId : (config as InfoWindowConfig)?.backgroundFileId
        );

    protected override void AfterWindowOpened() => afterWindowOpenedSignal.Invoke();
}

[LibraryType("info")]
public class InfoWindowConfig(RawWindowConfigData data) : WindowConfigData(data)
{
    public int backgroundFileId { get; } = data.attributes?.background_image_file_id ?? 0;
}
