/*
 * Holds the library's side of an object wish, which ObjectWishModel reads for its looks, levels,
 * texts and pictures. Apply fills the attributes from the raw ones, and the pictures are kept as
 * file ids until their addresses are asked for. The levels must be listed in rising order, since
 * the last one is taken as the highest.
 */
namespace Furrowdale.Objects.Special;

/// <summary>An object that wishes for goods again and again, and grows in level with the wishes fulfilled.</summary>
[LibraryType(ObjectType.TYPE_WISH)]
public class ObjectWishData : AbstractObjectData<WishAttributes>
{
    public override GraphicStateData GetDefaultConstructedState() => attributes.stateIdle;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new ObjectWishModel(record, this, userData);

    /// <summary>
    /// The record has to be of this type, because ObjectWishModel throws on any other.
    /// </summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(new RawWishUserObjectData { object_wish = new() }, flipped);
}

/// <summary>The levels of an object wish, its looks and the texts and pictures of its windows.</summary>
public class WishAttributes : AbstractObjectAttributes
{
    public GraphicStateData stateIdle { get; private set; } = null!;
    public GraphicStateData stateWish { get; private set; } = null!;
    public List<WishLevel> wishLevels { get; private set; } = [];
    public string? descriptionAlias { get; private set; }
    public int backgroundImageFileId { get; private set; }
    public int shareIconFileId { get; private set; }
    public int progressFillFileId { get; private set; }
    public int wishXpIconFileId { get; private set; }
    public string? shareTitleAlias { get; private set; }
    public string? shareDescriptionAlias { get; private set; }
    public string? levelUpDescriptionAlias { get; private set; }
    /// <summary>
    /// Looked up on the first reading and then kept; a null answer is not kept, so the next reading
    /// looks again.
    /// </summary>
    public string? progressFillUrl => field ??= Library.Instance.GetFileUrl(progressFillFileId);
    public string? wishXpIconUrl => field ??= Library.Instance.GetFileUrl(wishXpIconFileId);

    /// <summary>The highest level.</summary>
    public WishLevel? maxLevelData => wishLevels.LastOrDefault();

    /// <summary>
    /// With levels 1, 2 and 3 beginning at 0, 100 and 250, level 2 gives 100 and the unlisted level
    /// 4 gives 0. For that reason GetMaxXPForLevel in the model does not ask for a level beyond the
    /// top one.
    /// </summary>
    public int GetMinXPForLevel(int level) => wishLevels.Find(entry => entry.level == level)?.wishXp ?? 0;

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawWishAttributes)attributes;
        stateIdle = GetHideableState(data.idle_state_id);
        stateWish = GetHideableState(data.busy_state_id);
        // The order is kept as it comes. A missing list becomes an empty one, and maxLevelData is
        // then null.
        wishLevels = [.. (data.wish_levels ?? []).Select(level => new WishLevel(level.level, level.wish_xp))];
        descriptionAlias = data.alias_description;
        // A missing id becomes 0, for which the model falls back on the location's picture.
        backgroundImageFileId = data.background_image_file_id ?? 0;
        shareIconFileId = data.share_icon_file_id ?? 0;
        progressFillFileId = data.progress_fill_file_id ?? 0;
        wishXpIconFileId = data.wish_xp_icon_file_id ?? 0;
        shareTitleAlias = data.share_title;
        shareDescriptionAlias = data.share_description;
        levelUpDescriptionAlias = data.level_up_description;
    }
}

/// <summary>The wish experience at which a level begins.</summary>
public record WishLevel(int level, int wishXp);
