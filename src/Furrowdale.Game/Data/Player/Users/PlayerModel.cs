namespace Furrowdale.Data;

/// <summary>The player's own user, updated from the "user" section of every answer, with signals for what changed.</summary>
public class PlayerModel : UserModel
{
    public readonly Signal changeEventSignal = new();
    public readonly Signal changeGroupSignal = new();
    public readonly Signal changeRoleSignal = new();
    public readonly Signal changeVillageNameSignal = new();
    public readonly Signal changeAvatarIconSignal = new();
    public readonly Signal<string> changeAvatarNameSignal = new();

    // These three fire on every update, changed or not.
    public readonly Signal changePetSignal = new();
    public readonly Signal changeWishlistSignal = new();
    public readonly Signal changeAvatarLockIconSignal = new();

    /// <summary>Fires for each level gained, and only when the answer brought level-up rewards.</summary>
    public readonly Signal<int, List<Cost>> levelUpSignal = new();

    /// <summary>Fires for each VIP level gained, or once when the level fell.</summary>
    public readonly Signal<int, List<Cost>?> vipLevelChange = new();

    private readonly LoginHandler loginHandler;

    public override string GetShownVillageName() => GetVillageName();

    public PlayerModel(RawUserData? data, LoginHandler loginHandler)
        : base(data)
    {
        this.loginHandler = loginHandler;
        Update(data, null);
    }

    public List<int>? unlockedAvatarIconIds { get; private set; }
    public List<int> favourites { get; set; } = [];
    public List<int> blacklist { get; set; } = [];
    public int eventId { get; set; }
    public int groupJoinTime { get; set; }
    public bool isAppRated { get; set; }
    public bool isShowMaintenancePersonalWindow { get; set; }

    public bool hasFavourites => favourites.Count > 0;
    public bool hasPet => petId > 0;
    public override bool isRequiredFrame => avatarIconId == 0 && showsSocialPicture;

    /// <summary>
    /// Whether a player without a chosen icon is shown with the picture of the social sign-in. A sign-in that brings
    /// no picture of its own leaves the default icon, rather than an empty portrait.
    /// </summary>
    public bool showsSocialPicture => loginHandler.isAuthorizedToFacebook && profilePictureUrl != "";

    public override string? GetAvatarIconUrl() =>
        avatarIconId == 0 && !showsSocialPicture ? GetDefaultAvatarIconUrl() : base.GetAvatarIconUrl();

    /// <summary>What the record leaves out is reset, except the level, the village name and the event.</summary>
    public void Update(RawUserData? data, AppliedCostData? appliedCosts)
    {
        isShowMaintenancePersonalWindow = true;
        if (data == null)
            return;
        // The record is whole, so one of another user, or of none, would reset the player's name, pet and looks.
        if (data.id != id)
        {
            Logger.LogWarn($"[user] a record of user {data.id} came for the player, user {id}: it is left unread");
            return;
        }

        UpdateVipLevel(data.current_vip_level, appliedCosts?.SplitPositiveCosts("vip_level_up"));
        UpdateGroupData(data);
        UpdateLevel(data.level, appliedCosts?.SplitPositiveCosts("level_up"));
        levelMilestoneIndex = data.level_milestone_index ?? -1;
        if (data.village_name is { } newVillageName && newVillageName != villageName)
        {
            villageName = newVillageName;
            changeVillageNameSignal.Invoke();
        }
        favourites = data.favourites ?? [];
        wishlist = data.wishlist ?? [];
        changeWishlistSignal.Invoke();
        blacklist = data.blacklist ?? [];
        petId = data.pet_id ?? 0;
        changePetSignal.Invoke();
        if (data.event_id is { } newEventId && newEventId != eventId)
        {
            eventId = newEventId;
            changeEventSignal.Invoke();
        }
        UpdateAvatarIcons(data);
        gender = NotEmpty(data.gender) ?? MALE;
        if (name != data.name)
            SetName(data.name ?? "");
        if (title != data.title)
            title = NotEmpty(data.title) ?? GetDefaultTitle();
        isAppRated = data.rate_app == 1;
    }

    public void UpdateName(string? newName)
    {
        if (!string.IsNullOrEmpty(newName) && newName != name)
            SetName(newName);
    }

    private void SetName(string newName)
    {
        name = newName;
        changeAvatarNameSignal.Invoke(name);
    }

    private void UpdateLevel(int? newLevel, List<Cost>? rewards)
    {
        while (rewards != null && level < newLevel)
            levelUpSignal.Invoke(++level, [.. rewards]);
        level = newLevel ?? level;
    }

    private void UpdateVipLevel(int? newLevel, List<Cost>? rewards)
    {
        rewards = rewards?.ToList();
        if (newLevel < vipLevel)
            vipLevelChange.Invoke(newLevel.Value, rewards);
        while (vipLevel < newLevel)
            vipLevelChange.Invoke(++vipLevel, rewards);
        vipLevel = newLevel ?? 0;
    }

    private void UpdateGroupData(RawUserData data)
    {
        var groupChanged = data.group_id != groupId;
        var roleChanged = data.group_role != groupRole;
        groupId = data.group_id ?? 0;
        groupRole = data.group_role;
        groupJoinTime = data.group_join_time ?? 0;
        if (groupChanged)
            changeGroupSignal.Invoke();
        if (roleChanged)
            changeRoleSignal.Invoke();
    }

    private void UpdateAvatarIcons(RawUserData data)
    {
        var iconId = data.avatar_icon_id ?? 0;
        if (iconId != avatarIconId)
        {
            avatarIconId = iconId;
            changeAvatarIconSignal.Invoke();
        }
        unlockedAvatarIconIds = data.unlocked_avatar_icons;
        changeAvatarLockIconSignal.Invoke();
    }
}
