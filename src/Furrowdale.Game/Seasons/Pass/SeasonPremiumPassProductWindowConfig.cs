namespace Furrowdale.Seasons;

/// <summary>The pass windows' header picture, from the library's window record.</summary>
[LibraryType("season_premium_pass_product")]
public class SeasonPremiumPassProductWindowConfig(RawWindowConfigData data) : WindowConfigData(data)
{
    public string? headerImageFileUrl { get; } = Library.Instance.GetFileUrl(data.attributes?.header_image_file_id);
}
