using System.Text.Json;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

/// <summary>
/// A gift that the kill runs have the showcase's neighbour send the player: a shared change whose delivery lands in
/// the player's save, counted at both ends, so that a kill between the two writes of either end is seen to lose or
/// double nothing.
/// </summary>
public sealed record KillRunGiftSent(int From, int To) : Operation
{
    public override IEnumerable<int> Concerns() => [From, To];

    // Nothing that the client shows changes with it, so nothing is pushed.
    public override string Push() => "piggy-bank-added";

    public override void Apply(Shared store) => store.Deliver(this, new KillRunGift { To = To });
}

public sealed record KillRunGift : Delivery
{
    public override void Take(Player player) => player.State<KillRunGifts>().Received.Add(Id);
}

/// <summary>The gifts of the kill runs that a save sent, and those it took, by their ids.</summary>
public sealed class KillRunGifts
{
    public int Sent { get; set; }
    public List<string> Received { get; init; } = [];

    /// <summary>Has the other account of the folder send the player one gift.</summary>
    public static void Send(GameDriver game, int player)
    {
        if (Sender(game, player) is { } sender)
            game.Controls.Change(sender, other =>
            {
                other.State<KillRunGifts>().Sent++;
                other.Share(new KillRunGiftSent(other.Id, player));
            });
    }

    /// <summary>
    /// Where the gifts sent so far are not each either taken once by the player's save or waiting for it in the store:
    /// with the server started on what the last kill left, which applies the outboxes that the store lacks.
    /// </summary>
    public static List<string> Unaccounted(GameDriver game, int player)
    {
        if (Sender(game, player) is not { } sender)
            return [];
        var sent = game.Server.ReadSave(sender).State<KillRunGifts>().Sent;
        var taken = game.Server.ReadSave(player).State<KillRunGifts>().Received;
        var waiting = Waiting(Path.Combine(game.Server.Options.DataFolder, "shared.json"), player);
        var found = new List<string>();
        if (taken.Count != taken.Distinct().Count())
            found.Add($"a shared gift was taken twice: {string.Join(", ", taken)}");
        if (taken.Intersect(waiting).ToList() is [_, ..] both)
            found.Add($"a shared gift taken still waits in the store: {string.Join(", ", both)}");
        if (taken.Count + waiting.Count != sent)
            found.Add($"{sent} shared gifts were sent, {taken.Count} taken and {waiting.Count} waiting");
        return found;
    }

    static List<string> Waiting(string store, int player)
    {
        if (!File.Exists(store))
            return [];
        using var document = JsonDocument.Parse(File.ReadAllBytes(store));
        return document.RootElement.TryGetProperty("deliveries", out var deliveries)
            ?
            [
                .. deliveries
                    .EnumerateArray()
                    .Where(delivery =>
                        delivery.GetProperty("kind").GetString() == "kill_run_gift"
                        && delivery.GetProperty("to").GetInt32() == player
                    )
                    .Select(delivery => delivery.GetProperty("id").GetString()!),
            ]
            : [];
    }

    /// <summary>The folder's other account, the showcase's neighbour, once the player has logged in.</summary>
    static int? Sender(GameDriver game, int player) =>
        Directory
            .EnumerateFiles(game.Server.Options.DataFolder, "save-*.json")
            .Select(file => int.TryParse(Path.GetFileNameWithoutExtension(file)["save-".Length..], out var id) ? id : 0)
            .Where(id => id > 0 && id != player)
            .Order()
            .Cast<int?>()
            .FirstOrDefault();
}
