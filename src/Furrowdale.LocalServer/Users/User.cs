namespace Furrowdale.LocalServer;

/// <summary>The player's profile. Features add to its record with [Describe].</summary>
public sealed class User
{
    public string Name { get; set; } = "";
    public string Gender { get; set; } = "female";
    public string? VillageName { get; set; }
    public string? Language { get; set; }
    public int Level { get; set; } = 1;
    public int MilestoneIndex { get; set; } = -1;
    public int VipLevel { get; set; }
    public int LocationId { get; set; }
    public long? LoginTime { get; set; }

    /// <summary>When the village was begun: what a village never played tells as its last visit.</summary>
    public long? FoundedTime { get; set; }
    public bool TermsConfirmed { get; set; }

    /// <summary>Developer accounts may send the developer commands; no village begins as one.</summary>
    public bool Developer { get; set; }

    /// <summary>The village that the save began with, and begins with again when its progress is reset.</summary>
    public string? StartVillage { get; set; }

    /// <summary>The last login before this one; for a village never played, when it was begun.</summary>
    internal long LastVisit(long now) => LoginTime ?? FoundedTime ?? now;

    internal User NoteLogin(long now, string language)
    {
        LoginTime = now;
        Language = language == "" ? Language : language;
        return this;
    }
}

/// <summary>The "user" section, and the requests about the account itself.</summary>
public static class Users
{
    const int MaxNameLength = 40;

    extension(Player player)
    {
        public User User => player.State<User>();

        public void RequireLevel(int level) => Refusal.Unless(player.User.Level >= level, $"This needs level {level}.");
    }

    [Section("server", AtLoginOnly = true)]
    static object Server(Player player) => new { time = player.Now, name = "local" };

    [Section("user")]
    static object Section(Player player) => player.Describe(player.User);

    [Describe]
    static object Profile(Player player, User user) =>
        new
        {
            player.Id,
            user.Name,
            user.Gender,
            user.VillageName,
            user.Level,
            user.LocationId,
            user.LoginTime,
            // The client wants the milestones passed, counted from 1, and -1 only in a level without any.
            level_milestone_index = player.Library.Records<LevelRecord>().Find(user.Level)?.Milestones is [_, ..]
                ? user.MilestoneIndex + 1
                : -1,
            current_vip_level = user.VipLevel,
            terms_and_privacy_confirmed = user.TermsConfirmed.Flag(),
        };

    [On]
    static void Found(Player player, VillageFounded founded)
    {
        var (user, start) = (player.User, founded.Seed.User);
        (user.Name, user.Gender, user.VillageName) = (start.Name, start.Gender, start.VillageName);
        (user.VipLevel, user.TermsConfirmed, user.Developer) = (start.VipLevel, start.TermsConfirmed, start.Developer);
        user.FoundedTime = player.Now;
    }

    [Command("user/set-village-name")]
    static void SetVillageName(Player player, string name)
    {
        name = name.Trim();
        Refusal.Unless(name.Length is > 0 and <= MaxNameLength && !name.Any(char.IsControl), "That name will not do.");
        player.User.VillageName = name;
        player.Echo("user");
    }

    // Every request is on disk before it is answered, and tokens last as long as the server runs.
    [Command("user/save-progress", AnswerIsIgnored = true), Api("prolong")]
    static void Acknowledge(Player player) { }

    [Api("user/confirm-terms-privacy")]
    static void ConfirmTerms(Player player) => player.User.TermsConfirmed = true;

    // A village that the player named before being asked has its name already.
    [Holds("set_village_name")]
    static long? Named(Player player, Condition condition, QuestConditionRecord rule) =>
        condition.Whole(!string.IsNullOrEmpty(player.User.VillageName));
}
