namespace Furrowdale.LocalServer;

/// <summary>What the player has said of the account itself: a pending deletion, and a rating of the game.</summary>
public sealed class AccountWishes
{
    public bool DeletionRequested { get; set; }
    public bool AppRated { get; set; }
}

/// <summary>The requests about the account's deletion and the game's rating.</summary>
static class AccountRequests
{
    static readonly string[] Rates = ["good", "bad", "close"];

    [Api("user/deletion-request")]
    static object RequestDeletion(Player player) => SetDeletion(player, true);

    [Api("user/deletion-cancel")]
    static object CancelDeletion(Player player) => SetDeletion(player, false);

    /// <summary>Only a good rating counts: a player who declined or closed is asked again at the next marked level.</summary>
    [Api("user/rate-app")]
    static object Rate(
        Player player,
        string rate,
        int level = 0,
        string? appVersion = null,
        string? additionalData = null
    )
    {
        Refusal.Unless(Rates.Contains(rate), "That is not a rating.");
        var wishes = player.State<AccountWishes>();
        wishes.AppRated |= rate == "good";
        return new { app_rated = wishes.AppRated.Flag() };
    }

    [Describe]
    static object Rated(Player player, User user) => new { rate_app = player.State<AccountWishes>().AppRated.Flag() };

    [Describe]
    static object Pending(Player player, LoginRecord login) =>
        new { deletionRequested = player.State<AccountWishes>().DeletionRequested.Flag() };

    static object SetDeletion(Player player, bool requested)
    {
        player.State<AccountWishes>().DeletionRequested = requested;
        return new { deletion_requested = requested.Flag() };
    }
}
