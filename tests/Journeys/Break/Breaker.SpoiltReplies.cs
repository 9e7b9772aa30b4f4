using System.Text;
using System.Text.Json.Nodes;
using static Furrowdale.Journeys.SpoilOutcome;

namespace Furrowdale.Journeys;

public sealed partial class Breaker
{
    /// <summary>The most random actions that may go by before the player's input sends a command.</summary>
    const int ActionsUntilACommand = 60;

    /// <summary>
    /// The answer to a command that random input sends in the village, some of its sections spoilt or its text: the
    /// game must say so, naming the command, its token or the answer's start, and leave nothing waiting on it.
    /// </summary>
    sealed class SpoiltReply(Spoiling spoiling) : Spoilt(spoiling)
    {
        public override SpoilOutcome Spoil()
        {
            var asRecord = Spoiling.AsRecord();
            var sort = asRecord ? "record" : "text";
            // The answer is spoilt on a server thread while the input goes on here: it has a chance of its own.
            var chance = new Random(Spoiling.Random.Next());
            Met? met = null;
            Spoiling.Listen();
            var (logged, faults) = (Game.Host.Log.Count, Game.serverFaults.Count);
            Game.Controls.Spoil(null, (command, answer) =>
            {
                var spoilt = asRecord
                    ? WithSpoiltSections(answer, chance, Spoiling.How)
                    : BadInput.Mutate(answer, chance, Spoiling.How);
                var token = JsonNode.Parse(answer)?["token"]?.GetValue<string>() ?? "";
                Volatile.Write(ref met, new(command, token, Encoding.UTF8.GetString(spoilt)));
                return spoilt;
            });
            try
            {
                for (var i = 0; i < ActionsUntilACommand && Volatile.Read(ref met) == null; i++)
                    Breaker.Mash(Spoiling.Random);
            }
            finally
            {
                Game.Controls.StopSpoiling();
            }
            if (Volatile.Read(ref met) is not var (command, token, text))
                return new(Kind, sort, "", NoCommand);
            Game.Wait(seconds: 2);
            var what = text.Length < 8 ? "" : text[..Math.Min(text.Length, 40)];
            var told = Breaker.Told(logged, faults, what);
            // The game may close the link for it, or the link itself may close on text that is not text: the player
            // is told that it was lost, once a story being told is read, and loads the village again.
            var cut =
                Game.All<DisconnectedWindow>() is [_, ..]
                || Game.Host.Log.Skip(logged).Any(entry => entry.PlainText.Contains("[network] disconnected"));
            var outcome = Judge(
                Kind,
                sort,
                $"{command} {token}",
                (
                    told.Shown || cut,
                    told.Named
                        || Breaker.Told(logged, faults, command).Named
                        || token != "" && Breaker.Told(logged, faults, token).Named,
                    told.Unnamed
                ),
                fetchedAgain: false,
                readsWhole: asRecord || BadInput.ReadsAsAMessage(text)
            );
            if (cut)
            {
                Game.WaitUntil(() => Game.All<DisconnectedWindow>() is [_, ..] || Game.Talks() is [_, ..]);
                if (Game.Talks() is [_, ..])
                    Game.ReadDialog();
                Game.Window<DisconnectedWindow>();
                if (Game.All<EscapeWindow>() is [_, ..])
                    Game.Back();
                Game.Click(Game.Button(Translator.Translate("ui_button_refresh")));
                Breaker.ComeBackFromACut();
                Game.WaitUntilLoaded();
            }
            // A spoilt answer ends its command, which leaves nothing waiting on it. One that still reads may lack the
            // records that its command waits on, which only a relaunch frees. A question that the input left open
            // waits on the player, not on the answer.
            if (
                !told.Shown
                && outcome.Outcome != ReadWhole
                && Game.IsLoaded
                && Game.BusyPastQuestions() is [_, ..] and var busy
            )
                outcome = outcome with
                {
                    Failure =
                        (outcome.Failure is { } failure ? failure + "; " : "")
                        + $"{Kind} {sort} to {command}: {string.Join(", ", busy)} stays busy",
                };
            Game.Quit();
            return outcome;
        }

        /// <summary>The command whose answer was spoilt, its token, and the text that was sent for it.</summary>
        sealed record Met(string Command, string Token, string Text);
    }
}
