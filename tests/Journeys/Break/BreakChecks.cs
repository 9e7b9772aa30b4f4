using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

// What must hold after the break runs' random input: the client agrees with the server, nothing stays busy, nothing
// is paid twice.
public static class BreakChecks
{
    extension(GameDriver game)
    {
        /// <summary>
        /// Where the client's amounts and objects differ from the server's, once the loot on the map is credited and the
        /// timers due now have been answered.
        /// </summary>
        public List<string> Disagreements()
        {
            game.Wait(seconds: 5);
            var found = new List<string>();
            if (!game.TryWaitUntil(() => !game.TriggersSentAgain().Any(), seconds: 70))
                found.Add($"Triggers wait to be sent again: {string.Join(", ", game.TriggersSentAgain())}");
            if (!game.TryWaitUntil(() => game.Pickups.Count == 0, seconds: 30))
                found.Add($"{game.Pickups.Count} pieces of loot stay on the map");
            var save = game.Save;
            var held = game.RewardsHeldInWindows();
            foreach (var resource in save.Library.All("resources"))
                if (
                    game.User.resourcesHandler.GetResource(resource.Id) is { } shown
                    && shown.amount + held.GetValueOrDefault(resource.Id) != save.Amount(resource.Id)
                )
                    found.Add(
                        $"Resource {resource.Id}: the client has {shown.amount}"
                            + (held.TryGetValue(resource.Id, out var more) ? $" and {more} in a reward window" : "")
                            + $", the server {save.Amount(resource.Id)}"
                    );
            var location = game.User.locationHandler.locationModel;
            var objects = location.objectsHandler;
            // The objects of every location: those of the places the player is not at are kept, and change, too.
            foreach (var owned in save.Objects.Values)
            {
                var name = $"object {owned.Id} of type {owned.ObjectId}";
                if (objects.GetObjectInstance(owned.Id) is not { } model)
                    found.Add($"The client has no {name}");
                else if (model.upgradeIndex != owned.UpgradeIndex)
                    found.Add(
                        $"The client's {name} is at step {model.upgradeIndex}, the server's at {owned.UpgradeIndex}"
                    );
                // One that the player holds, as the game is quit, stands where it was put only once that is confirmed.
                else if (
                    model != game.InHand
                    && (
                        Math.Abs(model.isoX - owned.X) > 0.01
                        || Math.Abs(model.isoY - owned.Y) > 0.01
                        || model.flipped != owned.Flipped
                    )
                )
                    found.Add(
                        $"The client's {name} stands at {model.isoX}, {model.isoY}{(model.flipped ? " flipped" : "")}, "
                            + $"the server's at {owned.X}, {owned.Y}{(owned.Flipped ? " flipped" : "")}"
                    );
            }
            var shownIds = objects.allObjects.Select(model => model.instanceId);
            foreach (var extra in shownIds.Where(id => !save.Objects.ContainsKey(id)))
                found.Add($"The client shows object {extra}, which the server does not have");
            // A timer may run out on the server a second before the client's triggers, and the state that it changes
            // differs for that moment: only what still differs a little later counts.
            if (game.StateDisagreements(save) is [_, ..])
            {
                game.Wait(seconds: 3);
                found.AddRange(game.StateDisagreements(game.Save));
            }
            return found;
        }

        /// <summary>
        /// What still waits for an answer once every answer is in: the objects, characters, quests and their conditions,
        /// areas, resources, orders and decorations' options that a command or its refusal left busy, and the work that
        /// the game still waits for, such as the answer to a command.
        /// </summary>
        public List<string> Busy()
        {
            game.Wait(seconds: 5);
            var location = game.User.locationHandler.locationModel;
            var library = game.Server.Library;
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
                    .Where(quest => game.User.questsHandler.GetQuestModel(quest.Id) is { isProcessing: true })
                    .Select(quest => $"Quest {quest.Id}"),
                .. library
                    .All("areas")
                    .Where(area => game.User.locationHandler.areasHandler.GetArea(area.Id) is { isProcessing: true })
                    .Select(area => $"Area {area.Id}"),
                .. library
                    .All("resources")
                    .Where(resource => game.User.resourcesHandler.GetResource(resource.Id) is { isProcessing: true })
                    .Select(resource => $"Resource {resource.Id}"),
                .. game.BusyParts(location),
            ];
        }

        /// <summary>
        /// What stays busy that no question still asked holds. The question of a sale marks its object while it is asked,
        /// as the question of the price of an object or a character just put down marks that, and the question whether a
        /// pet may follow in place of the follower marks the pet; no answer frees those, the player does, by closing
        /// them. Closing a window frees more than its own mark, as turning down a price in gems frees what it names
        /// whatever left that busy, so only those are let pass, and only if closing their questions then frees them.
        /// </summary>
        public List<string> BusyPastQuestions()
        {
            var busy = game.Busy();
            if (busy is [])
                return [];
            var held = game.HeldByQuestions();
            var found = busy.Where(line => !held.Contains(line)).ToList();
            if (found.Count < busy.Count)
            {
                game.CloseWindows();
                found.AddRange(game.Busy().Where(held.Contains));
            }
            return found;
        }

        /// <summary>The marks that the questions still open hold, named as <see cref="Busy"/> names them.</summary>
        internal HashSet<string> HeldByQuestions() =>
            [
                .. game.All<BaseWindow>()
                    .Select(window =>
                        (window.model as ConfirmWindowBaseModel)?.question switch
                        {
                            ConfirmedObjectAction { target: var asked } and (ObjectRemoveAction or ObjectBuildAction) =>
                                $"Object {asked.instanceId} of type {asked.libraryId}",
                            BaseCharacterBuyAction { target: var bought } =>
                                $"Character {bought.instanceId} of type {bought.libraryId}",
                            ChangeFollowerConfirm { target: var pet } =>
                                $"Character {pet.instanceId} of type {pet.libraryId}",
                            _ => null,
                        }
                    )
                    .OfType<string>(),
            ];

        /// <summary>What the server has run against the save since it started.</summary>
        public CommandLedger Ledger => game.Controls.KeepLedger();

        /// <summary>
        /// What was paid twice since the last look: a command that the server ran again under its token, a refused one
        /// that left a change in the save, or one that the client sent, or took an answer for, more than once.
        /// </summary>
        public List<string> PaidTwice()
        {
            var ledger = game.Ledger;
            var found = ledger.Faults(since: game.ledgerChecked.Ledger == ledger ? game.ledgerChecked.Position : 0);
            game.ledgerChecked = (ledger, ledger.Count);
            foreach (var (tokens, what) in new[] { (game.sentTokens, "sent"), (game.answeredTokens, "answered") })
            foreach (var (command, count) in tokens.Where(token => token.Value > 1))
                if (game.toldOf.Add($"{what} {command}"))
                    found.Add($"The client {what} command {command} {count} times");
            return found;
        }
    }
}
