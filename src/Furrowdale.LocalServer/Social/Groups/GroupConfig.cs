namespace Furrowdale.LocalServer;

/// <summary>The rules of groups in the library's config: their names and levels, roles, chat and requests.</summary>
/// <param name="CanChangeName">Whether a group's name may be changed once it is founded.</param>
/// <param name="Permissions">For each action, a flag for each role from the leader down.</param>
/// <param name="RequestResource">The resources that members may ask their group for.</param>
/// <param name="MessageTtl">The seconds that a message is kept for, as <paramref name="NotificationTtl"/> a notice; 0 for ever.</param>
/// <param name="KickMemberInboxAlias">The inbox entry of one who was put out of a group.</param>
[ContentPart("library.config.user_group")]
sealed record GroupConfig(
    int MinLevel,
    int MaxLevel,
    int NameLength,
    int DescriptionLength,
    bool CanChangeName,
    Cost[] CreateCosts,
    Dictionary<string, int[]> Permissions,
    GroupConfig.Offer[] RequestResource,
    int RequestResourceTime,
    int ChatMessageLength,
    int MessageTtl,
    int MessageMaxCount,
    int NotificationTtl,
    int NotificationMaxCount,
    GroupConfig.Alias KickMemberInboxAlias
)
{
    /// <param name="Capacity">How many of it may be given, by at most <paramref name="HelpCount"/> members.</param>
    /// <param name="Generate">What each gift makes for the giver.</param>
    public sealed record Offer(int ResourceId, int Capacity, int HelpCount, int Generate)
    {
        /// <summary>What a member who gives is rewarded with; none for nothing.</summary>
        public Cost? Reward { get; init; }
    }

    public sealed record Alias(string Caption, string Message);
}
