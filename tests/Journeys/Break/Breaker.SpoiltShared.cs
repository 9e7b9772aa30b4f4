using static Furrowdale.Journeys.SpoilOutcome;

namespace Furrowdale.Journeys;

// What players share, spoilt: the store on disk, and what it and other players' saves say of them.
public sealed partial class Breaker
{
    /// <summary>The store of what players share, beside the saves, which the server reads as it starts.</summary>
    sealed class SpoiltShared(Spoiling spoiling) : SpoiltFile(spoiling)
    {
        protected override string Choose() => Path.Combine(Game.DataFolder, "Server", "shared.json");

        // The server reads the store as it starts, and tells of one that it cannot read; the requests that meet it
        // tell of it too.
        protected override SpoilOutcome? Ready(string sort, string name)
        {
            Game.StopServer();
            Game.StartServer();
            return null;
        }

        protected override void Release(string name) => Game.StopServer();

        protected override void Restore(string name) => Game.StartServer();
    }

    /// <summary>How many times what the server says of other players has been spoilt: each time the next way.</summary>
    int othersSpoilt;

    /// <summary>
    /// What the server says of other players, spoilt in the store and in another player's save as no command lets
    /// it be (<see cref="OthersSpoilage"/>, each way in turn): the village must load, the neighbour book and the
    /// club's chat must open, and a name or text must show as it was written. The store and both saves are put back
    /// afterwards.
    /// </summary>
    sealed class SpoiltOthers(Spoiling spoiling) : Spoilt(spoiling)
    {
        public override SpoilOutcome Spoil()
        {
            var ways = Enum.GetValues<OthersSpoilage>();
            var how = ways[Breaker.othersSpoilt++ % ways.Length];
            var what = $"{how}";
            Game.Quit();
            var server = Path.Combine(Game.DataFolder, "Server");
            var kept = (
                (string[])["shared.json", $"save-{Game.Save.Id}.json", $"save-{OtherPlayersInput.Friend(Game)}.json"]
            ).ToDictionary(name => name, name => File.ReadAllBytes(Path.Combine(server, name)));
            var restore = OtherPlayersInput.Spoil(Game, how);
            var faults = Game.serverFaults.Count;
            try
            {
                Game.Launch(Spoiling.Listen);
                if (!Breaker.Settles())
                    return new(Kind, "record", what, Hang, $"{Kind} {what}: neither the village nor an error screen");
                if (Game.serverFaults.Skip(faults).FirstOrDefault() is { } fault)
                    return new(Kind, "record", what, Named, $"{Kind} {what}: the server failed on it: {fault}");
                if (!Game.IsLoaded)
                    return new(Kind, "record", what, ErrorScreen);
                var written = OtherPlayersInput.Written(how);
                var (book, chat) = OtherPlayersInput.Look(Game, written?[..8]);
                if (written is null)
                    return new(Kind, "record", what, ShownAsWritten);
                return book.Contains(written) && chat.Contains(written)
                    ? new(Kind, "record", what, ShownAsWritten)
                    : new(
                        Kind,
                        "record",
                        what,
                        Unseen,
                        $"{Kind} {what}: the name or the text is not shown as it was written"
                    );
            }
            finally
            {
                Game.Quit();
                restore();
                Game.StopServer();
                foreach (var (name, bytes) in kept)
                    File.WriteAllBytes(Path.Combine(server, name), bytes);
                Game.StartServer();
            }
        }
    }
}
