#nullable disable

using MessagePack;

namespace Furrowdale.Shop;

/// <summary>A product sold in the shop for real money.</summary>
[MessagePackObject(true)]
public sealed class RawProduct
{
    public int? active;
    public string apple_store_id;
    public RawProductAttributes attributes;
    public RawBackgroundImage background_images;
    public string comment;
    public Cost[] costs;
    public string description;
    public int? fb_image_file_id;
    public string google_store_id;
    public int id;
    public int? image_file_id;
    public int item_index;
    public RawLayout layout;
    public float price;
    public string shop_category;
    public string title;
    public string type;
    public Cost[] vip_rewards;
    public List<string> platform_only;
}

/// <summary>What a special offer adds to a product.</summary>
[MessagePackObject(true)]
public sealed class RawProductAttributes
{
    public int? animated_icon_config_file_id;
    public int banner_file_id;
    public RawCharacterAttributes character;
    public string description;
    public int? old_amount;
    public float old_price;
    public int? season_id;
    public RawSticker sticker;
}

/// <summary>The pictures of a special offer.</summary>
[MessagePackObject(true)]
public sealed class RawBackgroundImage
{
    public RawBanner banner;
    public RawCharacterAttributes character;
}

/// <summary>The banner of a special offer.</summary>
[MessagePackObject(true)]
public sealed class RawBanner
{
    public int file_id;
}

/// <summary>The figure shown on a special offer.</summary>
[MessagePackObject(true)]
public sealed class RawCharacterAttributes
{
    public int file_id;
    public float? x;
    public float? y;
}

/// <summary>The sticker on a special offer.</summary>
[MessagePackObject(true)]
public sealed class RawSticker
{
    public RawPosition position;
    public int? sticker_file_id;
    public string sticker_text;
}

/// <summary>The two tile layouts of a product.</summary>
[MessagePackObject(true)]
public sealed class RawLayout
{
    public RawLayoutHorizontal layout_horizontal;
    public RawLayoutVertical layout_vertical;
}

/// <summary>The horizontal tile of a product.</summary>
[MessagePackObject(true)]
public sealed class RawLayoutHorizontal
{
    public RawPosition position;
    public int? sticker_file_id;
    public string sticker_text;
    public string sticker_texture_alias;
}

/// <summary>The vertical tile of a product.</summary>
[MessagePackObject(true)]
public sealed class RawLayoutVertical
{
    public float? best_price;
    public float? best_value;
    public float? height;
    public RawPosition position;
    public int? sticker_file_id;
    public string sticker_text;
}
