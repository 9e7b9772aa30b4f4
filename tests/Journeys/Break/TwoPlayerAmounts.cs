using Furrowdale.LocalServer;
using Furrowdale.Resources;

namespace Furrowdale.Journeys;

/// <summary>
/// The other player's amounts and objects at the two-player run's end: its client runs in a process of its own, which has no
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

        /// <summary>
        /// The objects of every location of the player's as the client holds them, by instance id: their step, place and
        /// who gave them, as <see cref="Shown"/> words it. (A plot's model takes its crop's type, which the server's
        /// record of the plot does not.)
        /// </summary>
        public Dictionary<string, string> ObjectsShown() =>
            game.User.locationHandler.locationModel.objectsHandler.allObjects.ToDictionary(
                model => $"{model.instanceId}",
                model =>
                    Shown(
                        model.upgradeIndex,
                        model.isoX,
                        model.isoY,
                        model.flipped,
                        model.fromUserId,
                        model.isAnonymousGift
                    )
            );
    }

    /// <summary>An object as both sides word it: step, place, and the giver of a gift.</summary>
    static string Shown(int step, double x, double y, bool flipped, int giver, bool anonymous) =>
        $"at step {step} at {x:0.##}, {y:0.##}{(flipped ? " flipped" : "")}"
        + (giver > 0 || anonymous ? $", given by {(anonymous ? "someone unnamed" : giver)}" : "");

    /// <summary>Where the other player's client holds objects otherwise than its save, or holds none.</summary>
    public static List<string> ObjectsUnlike(GameDriver game, SecondPlayer other)
    {
        var shown = other.Value<Dictionary<string, string>>("ObjectsShown");
        var save = game.Server.ReadSave(other.Account);
        var found = new List<string>();
        foreach (var owned in save.Objects.Values)
        {
            var mark = owned.Peek<GiftMark>() is { FromUserId: > 0 } given ? given : null;
            var server = Shown(
                owned.UpgradeIndex,
                owned.X,
                owned.Y,
                owned.Flipped,
                mark is { Anonymous: false } ? mark.FromUserId : 0,
                mark?.Anonymous == true
            );
            if (!shown.TryGetValue($"{owned.Id}", out var client))
                found.Add($"The client has no object {owned.Id} of type {owned.ObjectId}, {server}");
            else if (client != server)
                found.Add(
                    $"The client's object {owned.Id} of type {owned.ObjectId} is {client}, the server's {server}"
                );
        }
        foreach (var extra in shown.Keys.Where(id => !save.Objects.ContainsKey(int.Parse(id))))
            found.Add($"The client shows object {extra}, {shown[extra]}, which the server does not have");
        return found;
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
