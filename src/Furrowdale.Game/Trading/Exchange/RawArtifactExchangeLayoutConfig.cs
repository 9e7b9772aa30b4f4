/*
 * Plain data for MessagePack keyed by field name; the last two fields feed the festive layout.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>Texts and pictures of the exchange's window.</summary>
[MessagePackObject(true)]
public sealed class RawArtifactExchangeLayoutConfig
{
    public string type;
    public string action;
    public string exchanged_ingredients_title;
    public string progress_overflow_alias;
    public string progress_full_alias;
    public string progress_incomplete_alias;
    public string progress_start_alias;
    public string[] progress_full_colors;
    public int background_image_file_id;
    /// <summary>
    /// An icon's position is the index of its slot; a null or empty list means no slot icons.
    /// </summary>
    public List<RawArtifactExchangeSlotIcon> slot_icons;
}
