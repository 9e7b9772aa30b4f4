/*
 * Resolves the post window's background file id to an address once, at construction.
 */
namespace Furrowdale.Social;

[LibraryType("share_post")]
public class SharePostWindowConfig(RawWindowConfigData data) : WindowConfigData(data)
{
    public string? backgroundImageUrl { get; } = Library.Instance.GetFileUrl(data.attributes?.background_image_file_id);
}
