/*
 * Checks that a collection is enabled, open and unlocked for the player, then takes its
 * ingredients, hands out its rewards and raises a deed, all scaled by the requested count.
 */
namespace Furrowdale.LocalServer;

/// <summary>A collection is exchanged: its ingredients for its reward and additional rewards, as many times as asked.</summary>
static class Collections
{
    [Counts("collection_exchange")]
    [Command("collection-exchange")]
    static void Exchange(Player player, int collectionId, int count)
    {
        var collection = player.Library.Get("collections", collectionId);
        Refusal.Unless(collection.Flag("enabled"), "That collection is closed.");
        Refusal.Unless(count >= 1, "Nothing to exchange.");
        // An id of 0 or less sets no condition; those above 0 must all be on together.
        Refusal.Unless(
            (collection.Int("event_id") is not (> 0 and var eventId) || player.EventIsOn(eventId))
                && (collection.Int("season_id") is not (> 0 and var seasonId) || player.SeasonIsOn(seasonId))
                && (collection.Int("episode_id") is not (> 0 and var episodeId) || player.EpisodeIsOn(episodeId)),
            "That collection is not open now."
        );
        // A quest without an entry gives null, which fails the pattern just as an active one does;
        // an empty list passes.
        Refusal.Unless(
            collection
                .Ints("required_quest_ids")
                .All(id => player.Quests.GetValueOrDefault(id) is { State: not QuestState.Active }),
            "That collection is still locked."
        );
        // Charges are negative deltas: -3 exchanged 4 times is paid as -12, and ingredients of
        // zero or more are skipped.
        player.Pay(
            "collection",
            collection.Costs("ingredients").Where(cost => cost.Delta < 0).Select(cost => cost * count)
        );
        player.Gain(
            "collection",
            [
                new Cost(collection.Int("resource_id"), collection.Int("delta")) * count,
                .. collection.Costs("rewards").Select(cost => cost * count),
            ]
        );
        player.Raise(new Deed("collection_exchange", count) { Detail = ("collection_id", collectionId) });
    }
}
