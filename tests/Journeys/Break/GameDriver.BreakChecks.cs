using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

// What must hold after the break runs' random input: the client agrees with the server, nothing stays busy, nothing
// is paid twice, and no answered command is lost.
public sealed partial class GameDriver
{
    /// <summary>
    /// Where the client's amounts and objects differ from the server's, once the loot on the map is credited and the
    /// timers due now have been answered.
    /// </summary>
    public List<string> Disagreements()
    {
        Wait(seconds: 5);
        var found = new List<string>();
        if (!TryWaitUntil(() => Pickups.Count == 0, seconds: 30))
            found.Add($"{Pickups.Count} pieces of loot stay on the map");
        var save = Save;
        foreach (var resource in save.Library.All("resources"))
            if (User.resourcesHandler.GetResource(resource.Id) is { } shown && shown.amount != save.Amount(resource.Id))
                found.Add(
                    $"Resource {resource.Id}: the client has {shown.amount}, the server {save.Amount(resource.Id)}"
                );
        var location = User.locationHandler.locationModel;
        var objects = location.objectsHandler;
        foreach (var owned in save.Objects.Values.Where(owned => owned.LocationId == location.id))
        {
            var name = $"object {owned.Id} of type {owned.ObjectId}";
            if (objects.GetObjectInstance(owned.Id) is not { } model)
                found.Add($"The client has no {name}");
            else if (model.upgradeIndex != owned.UpgradeIndex)
                found.Add($"The client's {name} is at step {model.upgradeIndex}, the server's at {owned.UpgradeIndex}");
            else if (
                Math.Abs(model.isoX - owned.X) > 0.01
                || Math.Abs(model.isoY - owned.Y) > 0.01
                || model.flipped != owned.Flipped
            )
                found.Add(
                    $"The client's {name} stands at {model.isoX}, {model.isoY}{(model.flipped ? " flipped" : "")}, "
                        + $"the server's at {owned.X}, {owned.Y}{(owned.Flipped ? " flipped" : "")}"
                );
        }
        var shownIds = objects.GetLocationObjects().Select(model => model.instanceId);
        foreach (var extra in shownIds.Where(id => !save.Objects.ContainsKey(id)))
            found.Add($"The client shows object {extra}, which the server does not have");
        return found;
    }

    /// <summary>
    /// What still waits for an answer once every answer is in: the objects, characters, quests, areas and resources
    /// that a command or its refusal left busy.
    /// </summary>
    public List<string> Busy()
    {
        Wait(seconds: 5);
        var location = User.locationHandler.locationModel;
        var library = Server.Library;
        return
        [
            .. location
                .objectsHandler.GetLocationObjects()
                .Where(model => model.isProcessing)
                .Select(model => $"Object {model.instanceId} of type {model.libraryId}"),
            .. location
                .GetAllCharacters()
                .Where(model => model.isProcessing)
                .Select(model => $"Character {model.instanceId} of type {model.libraryId}"),
            .. library
                .All("quests")
                .Where(quest => User.questsHandler.GetQuestModel(quest.Id) is { isProcessing: true })
                .Select(quest => $"Quest {quest.Id}"),
            .. library
                .All("areas")
                .Where(area => User.locationHandler.areasHandler.GetArea(area.Id) is { isProcessing: true })
                .Select(area => $"Area {area.Id}"),
            .. library
                .All("resources")
                .Where(resource => User.resourcesHandler.GetResource(resource.Id) is { isProcessing: true })
                .Select(resource => $"Resource {resource.Id}"),
        ];
    }

    /// <summary>What the server has run against the save since it started.</summary>
    public CommandLedger Ledger => Controls.KeepLedger();

    // How often the client has sent each token, and taken an answer under it, going by its log.
    readonly ConcurrentDictionary<string, int> sentTokens = [];
    readonly ConcurrentDictionary<string, int> answeredTokens = [];
    readonly HashSet<string> toldOf = [];
    (CommandLedger? Ledger, int Position) ledgerChecked;

    [GeneratedRegex("""\[socket\] >> \{"cmd":"([^"]*)","token":"([^"]+)""")]
    private static partial Regex SentLine { get; }

    [GeneratedRegex(@"\[socket\] << (\S*) (\S+) ")]
    private static partial Regex AnsweredLine { get; }

    void NoteTokens(LogEntry entry)
    {
        if (SentLine.Match(entry.PlainText) is { Success: true } sent)
            sentTokens.AddOrUpdate($"{sent.Groups[1]} {sent.Groups[2]}", 1, (_, count) => count + 1);
        else if (AnsweredLine.Match(entry.PlainText) is { Success: true } answered)
            answeredTokens.AddOrUpdate($"{answered.Groups[1]} {answered.Groups[2]}", 1, (_, count) => count + 1);
    }

    /// <summary>
    /// What was paid twice since the last look: a command that the server ran again under its token, a refused one
    /// that left a change in the save, or one that the client sent, or took an answer for, more than once.
    /// </summary>
    public List<string> PaidTwice()
    {
        var ledger = Ledger;
        var found = ledger.Faults(since: ledgerChecked.Ledger == ledger ? ledgerChecked.Position : 0);
        ledgerChecked = (ledger, ledger.Count);
        foreach (var (tokens, what) in new[] { (sentTokens, "sent"), (answeredTokens, "answered") })
        foreach (var (command, count) in tokens.Where(token => token.Value > 1))
            if (toldOf.Add($"{what} {command}"))
                found.Add($"The client {what} command {command} {count} times");
        return found;
    }

    /// <summary>
    /// Where the server's amounts are not what they were then and what it has run since made of them: a write that
    /// it lost, or an answered command that is no longer there.
    /// </summary>
    public List<string> LostSince(Holdings before, int ledgerPosition)
    {
        var charged = Ledger.ChargedSince(ledgerPosition);
        var save = Save;
        return
        [
            .. before
                .Amounts.Select(was => (id: was.Key, expected: was.Value + charged.GetValueOrDefault(was.Key)))
                .Where(resource => save.Amount(resource.id) != resource.expected)
                .Select(resource =>
                    $"resource {resource.id} was {before.Amounts[resource.id]}, and with what the server ran since "
                    + $"should be {resource.expected}; the server has {save.Amount(resource.id)}"
                ),
        ];
    }

    /// <summary>
    /// What the client shows of the resources, and of the objects that the server has answered for, with the step and
    /// the name of each object.
    /// </summary>
    public sealed record Holdings(Dictionary<int, long> Amounts, Dictionary<int, (int Step, string Name)> Objects);

    /// <remarks>
    /// The objects are those that the client lists in the location shown. An answer that brings objects of another
    /// location, as the unlocking of a far area does, lists them there too until the next load.
    /// </remarks>
    public Holdings Shown() =>
        new(
            Server
                .Library.All("resources")
                .Select(r => User.resourcesHandler.GetResource(r.Id))
                .OfType<GameResource>()
                .ToDictionary(resource => resource.instanceId, resource => (long)resource.amount),
            User.locationHandler.locationModel.objectsHandler.GetLocationObjects()
                .Where(model => model.isActive)
                .ToDictionary(
                    model => model.instanceId,
                    model =>
                        (
                            model.upgradeIndex,
                            Furrowdale.Data.Library.Instance.GetObjectData(model.libraryId)?.name ?? model.type
                        )
                )
        );

    /// <summary>
    /// Where a save holds less than the client was told of: a smaller amount, an object that is gone or a step back;
    /// and, unless only losses count, a larger amount, which is a credit paid twice. The save to look at is the one
    /// that the server stored, before a login hands over what came due meanwhile (a unit of energy, the pay of a
    /// buildup) and so changes it by right, or takes an object away (a ruin whose clearing is done).
    /// </summary>
    public static List<string> LostFrom(Player save, Holdings told, bool onlyLess = false) =>
        [
            .. told
                .Amounts.Where(was =>
                    save.Amount(was.Key) is var stored && (onlyLess ? stored < was.Value : stored != was.Value)
                )
                .Select(was => $"resource {was.Key} was {was.Value}, the save has {save.Amount(was.Key)}"),
            .. told
                .Objects.Select(was =>
                    save.Objects.GetValueOrDefault(was.Key) is not { } owned
                        ? $"object {was.Key} ({was.Value.Name}) is gone"
                    : owned.UpgradeIndex < was.Value.Step
                        ? $"object {was.Key} ({was.Value.Name}) was at step {was.Value.Step}, is at {owned.UpgradeIndex}"
                    : null
                )
                .OfType<string>(),
        ];
}
