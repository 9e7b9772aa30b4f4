namespace Furrowdale.Net;

/// <summary>The picture and the message of the disconnect window.</summary>
[LibraryType("disconnect")]
public class DisconnectWindowConfig(RawWindowConfigData data) : WindowConfigData(data)
{
    private readonly string? _messageAlias = data.attributes?.message_alias;

    public string backgroundImageUrl { get; } =
        Library.Instance.GetFileUrl(data.attributes?.background_image_file_id) ?? "";

    public string? GetMessageAlias() => _messageAlias;
}
