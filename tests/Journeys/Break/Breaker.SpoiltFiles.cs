using static Furrowdale.Journeys.SpoilOutcome;

namespace Furrowdale.Journeys;

public sealed partial class Breaker
{
    /// <summary>
    /// A file spoilt while the game is closed, and the launch that reads it; the original is put back afterwards. Each
    /// sort of file says which file it spoils, what the game must do to read it, and how its reading shows.
    /// </summary>
    abstract class SpoiltFile(Spoiling spoiling) : Spoilt(spoiling)
    {
        protected abstract string Choose();

        /// <summary>The name that the game's words about the file hold.</summary>
        protected virtual string NameOf(string file) => Path.GetFileName(file);

        /// <summary>Readies the game to read the spoilt file: the outcome where that alone tells of it.</summary>
        protected virtual SpoilOutcome? Ready(string sort, string name) => null;

        /// <summary>
        /// Lets go of the spoilt file before the original is put back: a server that reads it stops first, or a request
        /// still under way when the game quit could write over the original once it is back.
        /// </summary>
        protected virtual void Release(string name) { }

        /// <summary>Undoes what <see cref="Ready"/> did, once the original is back.</summary>
        protected virtual void Restore(string name) { }

        /// <summary>Whether the launch fetched a fresh copy in place of the spoilt one.</summary>
        protected virtual bool FetchedAgain(string name, int fetches) => false;

        /// <summary>
        /// The files were found as the first spoiling looked, and the village may have moved on since, as a special
        /// offer that has run out takes its pictures with it. A launch that reads a file asks for it once its stored
        /// copy is gone, and a file of the server's is gone from the cache already.
        /// </summary>
        protected virtual bool ReadByALaunch(string file, string name, int fetches) => AskedFor(name, fetches);

        /// <summary>What is wrong with an outcome that tells of the file: nothing, but for a file that the game must
        /// mend by itself.</summary>
        protected virtual string? Wrong(SpoilOutcome told) => null;

        protected bool AskedFor(string name, int fetches) =>
            Game.served.Skip(fetches).Any(path => path.EndsWith($"/{name}", StringComparison.Ordinal));

        protected string Pick(string[] items, Func<string, bool>? among)
        {
            string[] from = among is null ? items : [.. items.Where(among)];
            return from[Spoiling.Random.Next(from.Length)];
        }

        public override SpoilOutcome Spoil()
        {
            Game.Quit();
            var file = Choose();
            var name = NameOf(file);
            var original = File.ReadAllBytes(file);
            var sort = BadInput.SortOf(name, original);
            var records = Spoiling.How is { } how && BadInput.OfRecords(how);
            var spoilt = records
                ? BadInput.SpoilRecords(sort, original, Spoiling.Random, Spoiling.How!.Value, Spoiling.Places)
                : BadInput.Mutate(original, Spoiling.Random, Spoiling.How);
            // The table tells the files whose records were spoilt apart from those whose bytes were.
            var shownAs = records ? $"{sort} records" : sort;
            File.WriteAllBytes(file, spoilt);
            try
            {
                if (Ready(shownAs, name) is { } ready)
                    return ready;
                var (logged, faults, fetches) = (0, Game.serverFaults.Count, Game.served.Count);
                Game.Launch(Spoiling.Listen);
                if (!Breaker.Settles())
                    return new(Kind, shownAs, name, Hang, $"{Kind} {name}: neither the village nor an error screen");
                var readsWhole = BadInput.ReadsWhole(sort, name, spoilt, original);
                SpoilOutcome JudgeNow() =>
                    Judge(
                        Kind,
                        shownAs,
                        name,
                        // A manifest is told of as the bundle that it is for.
                        Breaker.Told(
                            logged,
                            faults,
                            sort == "manifest" ? Path.GetFileNameWithoutExtension(name) : name
                        ),
                        FetchedAgain(name, fetches),
                        readsWhole
                    );
                var outcome = JudgeNow();
                // What the village asks for once shown, such as the ground's tiles, may be told of only some seconds
                // later on a loaded machine.
                if (
                    outcome.Outcome == Unseen
                    && AskedFor(name, fetches)
                    && Game.TryWaitUntil(() => JudgeNow().Outcome != Unseen, seconds: 10)
                )
                    outcome = JudgeNow();
                if (Wrong(outcome) is { } wrong)
                    return outcome with { Failure = wrong };
                return outcome.Outcome == Unseen && !ReadByALaunch(file, name, fetches)
                    ? outcome with
                    {
                        Outcome = NotRead,
                        Failure = null,
                    }
                    : outcome;
            }
            finally
            {
                Game.Quit();
                Release(name);
                File.WriteAllBytes(file, original);
                Restore(name);
            }
        }
    }

    /// <summary>The save of the village played, which the server reads as it starts.</summary>
    sealed class SpoiltSave(Spoiling spoiling) : SpoiltFile(spoiling)
    {
        protected override string Choose() => Breaker.SaveFile();

        protected override SpoilOutcome? Ready(string sort, string name)
        {
            Game.StopServer();
            try
            {
                Game.StartServer();
                return null;
            }
            catch (LocalServer.DataFolderException)
            {
                // The program shows this to the player, and keeps the file as it is.
                return new(Kind, sort, name, ErrorScreen);
            }
        }

        protected override void Release(string name) => Game.StopServer();

        protected override void Restore(string name) => Game.StartServer();
    }

    /// <summary>A file of the client's cache that a launch into the village reads, which it may fetch again.</summary>
    sealed class SpoiltCachedFile(Spoiling spoiling, Func<string, bool>? among) : SpoiltFile(spoiling)
    {
        protected override string Choose() => Pick(Breaker.cachedAtLaunch!.Where(File.Exists).ToArray(), among);

        // A bundle is kept as its name's folder, with a file for each version.
        protected override string NameOf(string file) =>
            file.Contains($"{Path.DirectorySeparatorChar}Bundles")
                ? Path.GetFileName(Path.GetDirectoryName(file)!)
                : Path.GetFileName(file);

        protected override bool FetchedAgain(string name, int fetches) => AskedFor(name, fetches);

        // A cached file that a launch reads is fetched once it is gone.
        protected override bool ReadByALaunch(string file, string name, int fetches)
        {
            Game.Quit();
            File.Delete(file);
            fetches = Game.served.Count;
            Game.Launch();
            Game.WaitUntilLoaded();
            Game.Wait(seconds: 1);
            return AskedFor(name, fetches);
        }
    }

    /// <summary>A file that the server hands out, the library or another that the game has asked for, whose cached
    /// copies are dropped so that the next launch fetches the spoilt one.</summary>
    sealed class SpoiltServedFile(Spoiling spoiling, ContentCopy content, Func<string, bool>? among)
        : SpoiltFile(spoiling)
    {
        protected override string Choose() =>
            Kind == BadInputKind.Library
                ? content.Served.First(path => Path.GetFileName(path) == "library_android")
                // One that the game has asked for, and will ask for again once its copy is gone.
                : Pick(content.ServedOf(Breaker.fetchedAtLaunch!), among);

        protected override SpoilOutcome? Ready(string sort, string name)
        {
            Breaker.ForgetCached(name);
            return null;
        }

        protected override void Restore(string name) => Breaker.ForgetCached(name);
    }

    /// <summary>The game's settings or its device's id, which every launch reads.</summary>
    sealed class SpoiltSettings(Spoiling spoiling) : SpoiltFile(spoiling)
    {
        protected override string Choose() =>
            Pick(
                [
                    .. ((string[])["settings.json", "device.json"])
                        .Select(name => Path.Combine(Game.DataFolder, name))
                        .Where(File.Exists),
                ],
                null
            );

        protected override bool ReadByALaunch(string file, string name, int fetches) => true;

        // The settings are the game's own: an error screen for them would meet the player at every launch, as the
        // spoilt file stays, where the game can set it aside or do without what it holds.
        protected override string? Wrong(SpoilOutcome told) =>
            told.Outcome.Contains(ErrorScreen, StringComparison.Ordinal)
                ? $"{Kind} {told.What}: the error screen, which every launch would show while the file stays"
                : null;

        // What the game set aside goes, once the original is back.
        protected override void Restore(string name) => File.Delete(Path.Combine(Game.DataFolder, name + ".damaged"));
    }
}
