namespace Furrowdale.Trading;

/// <summary>The picture over the level-up window's ribbon.</summary>
[LibraryType("town_level_up")]
public class TownLevelUpConfig(RawWindowConfigData data) : WindowConfigData(data)
{
    public string? headerImageFileUrl { get; } = Library.Instance.GetFileUrl(data.attributes?.header_image_file_id);
}
