#nullable disable

using MessagePack;

namespace Furrowdale.Objects.Special;

/// <summary>Attributes of an object that makes wishes.</summary>
[ObjectAttributes("object_wish")]
[MessagePackObject(true)]
public sealed class RawWishAttributes
{
    public int? idle_state_id;
    public int? busy_state_id;
    public string alias_description;
    public List<RawWishLevel> wish_levels;
    public int? background_image_file_id;
    public int? share_icon_file_id;
    public int? progress_fill_file_id;
    public int? wish_xp_icon_file_id;
    public string share_title;
    public string share_description;
    public string level_up_description;
}

/// <summary>The wish experience at which a level begins.</summary>
[MessagePackObject(true)]
public sealed class RawWishLevel
{
    public int level;
    public int wish_xp;
}
