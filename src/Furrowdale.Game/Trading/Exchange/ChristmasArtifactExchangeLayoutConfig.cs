/*
 * Adds event pictures to the common layout and selects the event window type. File ids are taken
 * at construction, while URLs are looked up when first read.
 */
namespace Furrowdale.Trading;

/// <summary>The festive window: a background of its own and a picture over each slot.</summary>
public class ChristmasArtifactExchangeLayoutConfig : ArtifactExchangeLayoutConfig
{
    public ChristmasArtifactExchangeLayoutConfig(RawArtifactExchangeLayoutConfig data)
        : base(data)
    {
        backgroundImageFileId = data.background_image_file_id;
        // The pattern needs at least one element, so a null list and an empty one both end as
        // null.
        slotIcons = data.slot_icons is [_, ..] icons ? icons.ConvertAll(icon => new SlotIconData(icon)) : null;
    }

    public int backgroundImageFileId { get; }
    public string? backgroundImageUrl => field ??= Library.Instance.GetFileUrl(backgroundImageFileId);
    public List<SlotIconData>? slotIcons { get; }

    public override string GetWindowType() => ArtifactExchangeWindowModel.EVENT_TYPE;

    public string GetSlotIconUrl(int index) => SlotIcon(index)?.iconUrl ?? "";

    public string GetSlotPartIconUrl(int index) => SlotIcon(index)?.partIconUrl ?? "";

    /// <summary>
    /// With three icons, indexes 0 to 2 find one; -1 and 3 give null, which the URL getters turn
    /// into an empty string.
    /// </summary>
    SlotIconData? SlotIcon(int index) =>
        slotIcons is { } icons && index >= 0 && index < icons.Count ? icons[index] : null;
}
