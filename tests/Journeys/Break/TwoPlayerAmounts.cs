using Furrowdale.LocalServer;
using Furrowdale.Resources;

namespace Furrowdale.Journeys;

/// <summary>
/// The other player's amounts at the two-player run's end: its client runs in a process of its own, which has no
/// server to read, so it tells what it shows and the journey's side sets that against the save.
/// </summary>
public static class TwoPlayerAmounts
{
    extension(GameDriver game)
    {
        /// <summary>
        /// Each resource's amount as the client shows it, with what a reward window still holds, by the resource's id,
        /// once the loot on the map is credited and the timers due now have been answered.
        /// </summary>
        public Dictionary<string, long> AmountsShown()
        {
            game.Wait(seconds: 5);
            game.TryWaitUntil(() => !game.TriggersSentAgain().Any(), seconds: 70);
            game.TryWaitUntil(() => game.Pickups.Count == 0, seconds: 30);
            var held = game.RewardsHeldInWindows();
            return game.User.resourcesHandler.allResources.ToDictionary(
                pair => $"{pair.Key}",
                pair => (long)pair.Value.amount + held.GetValueOrDefault(pair.Key)
            );
        }
    }

    /// <summary>Where the other player's client shows amounts that its save does not hold.</summary>
    public static List<string> Unlike(GameDriver game, SecondPlayer other)
    {
        var shown = other.Value<Dictionary<string, long>>("AmountsShown");
        var save = game.Server.ReadSave(other.Account);
        return
        [
            .. shown
                .Where(pair => save.Amount(int.Parse(pair.Key)) != pair.Value)
                .Select(pair =>
                    $"Resource {pair.Key}: the client has {pair.Value}, the server {save.Amount(int.Parse(pair.Key))}"
                ),
        ];
    }
}
