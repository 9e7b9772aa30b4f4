/*
 * Turns a raw appearance record into values for the game, resolving file ids to URLs through
 * Library as it is constructed, so Library must be ready by then. The skins start out empty and
 * are assigned from outside; until then both lookups return null.
 */
namespace Furrowdale.Characters.Looks;

/// <summary>A face and body of a character, with one skin for each outfit that it can wear.</summary>
public class AppearanceData(RawAppearance data)
{
    public int id { get; } = data.id;
    public string? alias { get; } = data.alias;
    public string? gender { get; } = data.gender;
    public int index { get; } = data.index;
    public List<CostData> costs { get; } = CostData.CreateCosts(data.costs);
    /// <summary>
    /// A missing file id becomes 0 here, while the URL below is looked up with the null itself.
    /// </summary>
    public int miniatureFileId { get; } = data.miniature_file_id ?? 0;
    public string? miniatureFileUrl { get; } = Library.Instance.GetFileUrl(data.miniature_file_id);
    public string? iconFileUrl { get; } = Library.Instance.GetFileUrl(data.icon_file_id);
    public string? shareIconFileUrl { get; } = Library.Instance.GetFileUrl(data.share_icon_file_id);
    public string? panelIconUrl { get; } = Library.Instance.GetFileUrl(data.panel_icon_file_id);
    public List<SkinData> skins { get; set; } = [];
    public bool isFree => costs.Count == 0;

    /// <summary>
    /// Takes the first free skin in list order, or null if each one costs something.
    /// </summary>
    public SkinData? GetDefaultSkin() => skins.Find(skin => skin.isFree);

    public SkinData? GetSkinByOutfitId(int id) => skins.Find(skin => skin.outfitId == id);
}
