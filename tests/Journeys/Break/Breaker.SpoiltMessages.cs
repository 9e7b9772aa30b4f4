using System.Text;
using System.Text.Json.Nodes;

namespace Furrowdale.Journeys;

public sealed partial class Breaker
{
    /// <summary>A push that the server sends unasked: a known command with a spoilt record, or spoilt text.</summary>
    sealed class SpoiltPush(Spoiling spoiling) : Spoilt(spoiling)
    {
        public override SpoilOutcome Spoil()
        {
            var text = Spoiling.AsRecord()
                ? null
                : BadInput.Mutate(
                    Encoding.UTF8.GetBytes(Breaker.SomeMessage(Spoiling.Random)),
                    Spoiling.Random,
                    Spoiling.How
                );
            Spoiling.Listen();
            var (logged, faults) = (Game.Host.Log.Count, Game.serverFaults.Count);
            string name;
            if (text != null)
            {
                name = Encoding.UTF8.GetString(text);
                Game.Controls.PushText(Game.Device.Id, name);
            }
            else
            {
                // Sent as it is: the server's push would make any value but a record an empty one.
                name = PushNames[Spoiling.Random.Next(PushNames.Length)];
                Game.Controls.PushText(
                    Game.Device.Id,
                    new JsonObject { ["command"] = name, ["data"] = Spoiling.Record(SectionNames) }.ToJsonString()
                );
            }
            Game.Wait(seconds: 2);
            // A record is named by its command, and so is a push that the game has no command for; a short text by
            // any word of the game about it, a longer by its start.
            var unknown = text == null ? null : UnknownPush(name);
            var what = text == null ? name : unknown ?? (name.Length < 8 ? "" : name[..Math.Min(name.Length, 40)]);
            var outcome = Judge(
                Kind,
                text == null ? "record" : "text",
                what,
                Breaker.Told(logged, faults, what),
                fetchedAgain: false,
                readsWhole: text == null || BadInput.ReadsAsAMessage(name)
            );
            Game.Quit();
            return outcome;
        }
    }

    /// <summary>An error that names no command, its fields spoilt or its text: the game must name it by its
    /// start.</summary>
    sealed class SpoiltError(Spoiling spoiling) : Spoilt(spoiling)
    {
        public override SpoilOutcome Spoil()
        {
            var asRecord = Spoiling.AsRecord();
            var error = new JsonObject
            {
                ["error"] = asRecord
                    ? Spoiling.Record(["type", "message", "code"])
                    : new JsonObject { ["type"] = "internal", ["message"] = "The server is at fault." },
            }.ToJsonString();
            var text = asRecord
                ? error
                : Encoding.UTF8.GetString(
                    BadInput.Mutate(Encoding.UTF8.GetBytes(error), Spoiling.Random, Spoiling.How)
                );
            Spoiling.Listen();
            var (logged, faults) = (Game.Host.Log.Count, Game.serverFaults.Count);
            Game.Controls.PushText(Game.Device.Id, text);
            Game.Wait(seconds: 2);
            // One spoilt so far that it reads as a push is named as a push is.
            var what = UnknownPush(text) ?? (text.Length < 8 ? "" : text[..Math.Min(text.Length, 40)]);
            var outcome = Judge(
                Kind,
                asRecord ? "record" : "text",
                what,
                Breaker.Told(logged, faults, what),
                fetchedAgain: false,
                readsWhole: BadInput.ReadsAsAMessage(text)
            );
            Game.Quit();
            return outcome;
        }
    }

    /// <summary>
    /// The login's answer, which the next launch waits on: the socket's, or that of the API's request before it, which
    /// hands over the token. Some of its sections spoilt, or its text.
    /// </summary>
    sealed class SpoiltLogin(Spoiling spoiling, string request = "auth") : Spoilt(spoiling)
    {
        public override SpoilOutcome Spoil()
        {
            Game.Quit();
            var asRecord = Spoiling.AsRecord();
            var sort = asRecord ? "record" : "text";
            string? sent = null;
            Game.Controls.Spoil(request, answer =>
            {
                var spoilt = asRecord
                    ? WithSpoiltSections(answer, Spoiling.Random, Spoiling.How)
                    : BadInput.Mutate(answer, Spoiling.Random, Spoiling.How);
                sent = Encoding.UTF8.GetString(spoilt);
                return spoilt;
            });
            var (logged, faults) = (0, Game.serverFaults.Count);
            try
            {
                Game.Launch(Spoiling.Listen);
                if (!Breaker.Settles())
                    return new(
                        Kind,
                        sort,
                        request,
                        SpoilOutcome.Hang,
                        $"{Kind} {request}: neither the village nor an error screen"
                    );
                var text = sent ?? "";
                // A spoilt answer is named by its start, which holds its token; an unread one by the command it
                // answers.
                var what = text.Length < 8 ? "" : text[..Math.Min(text.Length, 40)];
                var told = Breaker.Told(logged, faults, what);
                return Judge(
                    Kind,
                    sort,
                    $"{request} {what}",
                    (told.Shown, told.Named || Breaker.Told(logged, faults, request).Named, told.Unnamed),
                    fetchedAgain: false,
                    readsWhole: asRecord
                        || (request == "auth" ? BadInput.ReadsAsAMessage(text) : BadInput.ReadsAsTheApisLogin(text))
                );
            }
            finally
            {
                Game.Quit();
            }
        }
    }

    /// <summary>An answer of the server whose data has some sections replaced by spoilt records.</summary>
    static byte[] WithSpoiltSections(byte[] answer, Random random, Spoilage? how)
    {
        var message = JsonNode.Parse(answer)!.AsObject();
        if (message["data"] is JsonObject data)
            for (var i = random.Next(1, 4); i > 0; i--)
                data[SectionNames[random.Next(SectionNames.Length)]] = BadInput.RandomRecord(
                    random,
                    depth: 0,
                    SectionNames,
                    how
                );
        return Encoding.UTF8.GetBytes(message.ToJsonString());
    }
}
