namespace Furrowdale.LocalServer;

/// <summary>A collection is exchanged: its ingredients for its reward and additional rewards, as many times as asked.</summary>
static class Collections
{
    [Counts("collection_exchange")]
    [Command("collection-exchange")]
    static void Exchange(Player player, int collectionId, int count)
    {
        var collection = player.Library.Records<CollectionRecord>().Get(collectionId);
        Refusal.Unless(collection.Enabled, "That collection is closed.");
        Refusal.Unless(count >= 1, "Nothing to exchange.");
        // One of an episode that ran out as the trade was on its way is traded, as the client still offered it: nothing
        // of the trade goes with the episode.
        Refusal.Unless(
            (collection.EventId is not (> 0 and var eventId) || player.EventIsOn(eventId))
                && (collection.SeasonId is not (> 0 and var seasonId) || player.SeasonIsOn(seasonId))
                && (
                    collection.EpisodeId is not (> 0 and var episodeId)
                    || player.EpisodeIsOn(episodeId)
                    || player.EpisodeEndedLately(episodeId)
                ),
            "That collection is not open now."
        );
        Refusal.Unless(
            collection.RequiredQuestIds.All(id =>
                player.Quests.GetValueOrDefault(id) is { State: not QuestState.Active }
            ),
            "That collection is still locked."
        );
        player.Pay("collection", collection.Ingredients.Where(cost => cost.Delta < 0).Select(cost => cost * count));
        player.Gain(
            "collection",
            [
                new Cost(collection.ResourceId, collection.Delta) * count,
                .. collection.Rewards.Select(cost => cost * count),
            ]
        );
        player.Raise(new Deed("collection_exchange", count) { Detail = ("collection_id", collectionId) });
    }
}
