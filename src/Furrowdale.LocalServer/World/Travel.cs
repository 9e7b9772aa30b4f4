/*
 * Moves a player to another location they already have. The command stores the new location and
 * raises LocationEntered only after every check has passed, so a refusal leaves the player where
 * they were.
 */
namespace Furrowdale.LocalServer;

public sealed record LocationEntered(int LocationId) : PlayerAction;

/// <summary>Going from one of the player's locations to another.</summary>
static class Travel
{
    [Command("location-change")]
    static void Change(Player player, int locationId)
    {
        var location = player.Library.Records<LocationRecord>().Get(locationId);
        Refusal.Unless(player.HasLocation(locationId), "That location is locked.");
        // An id of 0 or less sets no condition.
        Refusal.Unless(
            (location.EventId is not (> 0 and var eventId) || player.EventIsOn(eventId))
                && (location.EpisodeId is not (> 0 and var episodeId) || player.MayEnterEpisode(episodeId)),
            "That location is closed now."
        );
        player.User.LocationId = locationId;
        player.Raise(new LocationEntered(locationId));
    }
}
