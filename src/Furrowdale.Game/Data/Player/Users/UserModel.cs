namespace Furrowdale.Data;

/// <summary>A player as the client shows them: a neighbour, a group member, a visitor or a rating entry.</summary>
// As "group-member-tiny-item" it is drawn by GroupMemberTinyItem; the member list's rows are GroupMemberModel's.
public class UserModel : IUser, IRenderableItem
{
    public const string BASE_REQUEST_FIELDS =
        "id,facebook_id,name,level,picture_url,locations,group_id,group_role,avatar_icon_id";
    public const string NEIGHBOUR_REQUEST_FIELDS = BASE_REQUEST_FIELDS + ",village_name,wishlist";

    protected const string MALE = "male";
    private const string FEMALE = "female";

    public readonly Signal changeNeighborStateSignal = new();

    /// <summary>A newer record brought another name.</summary>
    public readonly Signal renameSignal = new();

    /// <summary>The groups that have invited this user.</summary>
    public readonly HashSet<int> inviteGroupIds = [];

    protected string villageName = "";
    protected string profilePictureUrl;
    private int? _groupId;
    private string? defaultVillageName;
    private string? defaultTitle;

    public UserModel(RawUserData? data)
    {
        if (data == null)
            throw new ArgumentException("Data must be not null");
        ReadCommonFields(data);
        levelMilestoneIndex = data.level_milestone_index ?? -1;
        name = data.name ?? "";
        gender = data.gender ?? FEMALE;
        title = data.title ?? GetDefaultTitle();
        profilePictureUrl = data.picture_url ?? "";
        petId = data.pet_id ?? 0;
        locations = data.locations ?? [];
        vipLevel = data.current_vip_level ?? 0;
        _groupId = data.group_id;
        groupRole = data.group_role;
        avatarIconId = data.avatar_icon_id ?? 0;
    }

    public int id { get; private set; }
    public string facebookId { get; private set; } = "";
    public string name { get; protected set; }
    public string title { get; protected set; }
    public string gender { get; protected set; }
    public int level { get; set; }

    /// <summary>How many of the level's milestones are passed; -1 in a level without any.</summary>
    public int levelMilestoneIndex { get; protected set; }
    public int vipLevel { get; protected set; }
    public int locationId { get; private set; }
    public List<RawLocationUserData> locations { get; private set; }
    public int petId { get; protected set; }
    public int avatarIconId { get; protected set; }
    public List<int> wishlist { get; protected set; } = [];
    public string? groupRole { get; set; }

    /// <summary>0 without a group. Joining a group uses up its invitation.</summary>
    public virtual int groupId
    {
        get => _groupId ?? 0;
        set
        {
            if (_groupId == value)
                return;
            _groupId = value;
            inviteGroupIds.Remove(value);
        }
    }

    /// <summary>Reads whichever picture is shown, but writes the social one.</summary>
    public string? pictureUrl
    {
        get => GetAvatarIconUrl();
        set => profilePictureUrl = value ?? "";
    }

    public virtual bool isRequiredFrame => avatarIconId == 0;
    public bool hasWishlist => wishlist.Count > 0;

    public bool HasWish(int resourceId) => wishlist.Contains(resourceId);

    /// <summary>
    /// Refreshes another player from a newer record. The VIP level and milestone stay, and so does the name when the
    /// record has none; a player who took a new name in the wardrobe is shown by it.
    /// </summary>
    public void UpdateUser(RawUserData data)
    {
        var named = name;
        ReadCommonFields(data);
        name = NotEmpty(data.name) ?? name;
        title = NotEmpty(data.title) ?? GetDefaultTitle();
        gender = NotEmpty(data.gender) ?? FEMALE;
        profilePictureUrl = data.picture_url ?? GetAvatarIconUrl() ?? "";
        petId = data.pet_id ?? petId;
        _groupId = data.group_id ?? _groupId;
        groupRole = data.group_role ?? groupRole;
        locations = data.locations ?? locations;
        avatarIconId = data.avatar_icon_id ?? 0;
        TellIfRenamed(named);
    }

    /// <summary>
    /// Takes what a record of the public profile alone gives, as a contest's list sends: the name, level, village's
    /// name and avatar icon, where given. The rest, which such a record leaves out, as the wishlist and gender, stays.
    /// </summary>
    public void UpdateProfile(RawUserData data)
    {
        var named = name;
        name = NotEmpty(data.name) ?? name;
        level = data.level ?? level;
        villageName = data.village_name ?? villageName;
        avatarIconId = data.avatar_icon_id ?? avatarIconId;
        TellIfRenamed(named);
    }

    /// <summary>One model of a player is shared by every list: the views drawn of it follow a new name at once.</summary>
    void TellIfRenamed(string named)
    {
        if (name != named)
            renameSignal.Invoke();
    }

    /// <summary>The name that the player gave the village, empty for none: then the default name is shown.</summary>
    public string givenVillageName => villageName;

    /// <summary>The name shown: an unnamed village is shown by the default name, which it does not take.</summary>
    public string GetVillageName() => NotEmpty(villageName) ?? GetDefaultVillageName();

    /// <summary>
    /// The name that the player's game shows for this user's village. The default name speaks for the player ("My
    /// village"), so another player's unnamed village goes by its owner's name instead.
    /// </summary>
    public virtual string GetShownVillageName() =>
        NotEmpty(villageName) ?? Translator.Translate("ui_village_of_player", new() { ["name"] = name });

    public string GetDefaultVillageName() =>
        defaultVillageName ??= Translator.Translate("default_village_name", useReplacements: false);

    public string GetDefaultTitle() =>
        defaultTitle ??= Translator.Translate(
            gender == MALE ? Library.Instance.config.defaultMaleTitle : Library.Instance.config.defaultFemaleTitle
        );

    public virtual string? GetAvatarIconUrl()
    {
        if (avatarIconId == 0)
            return profilePictureUrl;
        return FindAvatarIcon(avatarIconId) is { enabled: true } icon ? icon.iconUrl : GetDefaultAvatarIconUrl();
    }

    public string? GetDefaultAvatarIconUrl() => FindAvatarIcon(Library.Instance.config.defaultAvatarIconId)?.iconUrl;

    public string GetDebugInfo() => $"id: {id}, name: {name}, level: {level}";

    protected static string? NotEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    private static AvatarIconData? FindAvatarIcon(int iconId) =>
        Library.Instance.avatarIcons?.GetValueOrDefault(iconId);

    private void ReadCommonFields(RawUserData data)
    {
        id = data.id;
        facebookId = data.facebook_id ?? "";
        level = data.level ?? 0;
        locationId = data.location_id ?? 1;
        villageName = data.village_name ?? "";
        wishlist = data.wishlist ?? [];
    }
}
