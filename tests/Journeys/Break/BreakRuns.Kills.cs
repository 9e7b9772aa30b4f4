namespace Furrowdale.Journeys;

// The kill run: a process of its own, killed as it writes.
public static partial class BreakRuns
{
    /// <summary>
    /// Random input in a process of its own, killed as it writes a file: seven times in ten a file of the server, twice
    /// one of the game's cache (a quarter of which is cleared first, so that it is fetched again), once its settings or
    /// device id. Then a new process starts on what is on disk, where every file must be what its last finished write
    /// left, the save must hold all that the client was shown, and the village must load and agree with it.
    /// </summary>
    /// <param name="meddle">Changes the data folder after each kill, given the file cut short, to see that the run notices.</param>
    /// <param name="changes">Gets the change between two players that each kill of the store stopped.</param>
    /// <param name="late">
    /// How many of the last kills stop a save of the server once the village is shown and a few commands of that life
    /// are answered, wherever the seed would have put them: a short run then still kills a save that holds answers.
    /// </param>
    /// <param name="shared">
    /// How many of the kills after the first stop the store of what players share between the two writes of a shared
    /// change: a gift from the showcase's neighbour to the player, killed once its sender's save holds it and once the
    /// player's save has taken it; each must then be either taken once or waiting, never lost and never twice.
    /// </param>
    public static List<string> Kills(
        int kills,
        int seed = 1,
        Action<string, string>? meddle = null,
        int late = 0,
        int shared = 0,
        List<string>? changes = null
    )
    {
        var (failures, random, folder) = (new List<string>(), new Random(seed), GameDriver.CreateFolder());
        var files = new Dictionary<string, string>();
        // A day into the Harvest Season, as the random runs play (see Run.Start).
        var now = Seasons.SeasonClock.HarvestSeasonDay(days: 1).ToUnixTimeMilliseconds();
        KilledGame.Told? told = null;
        var (missed, shown, lateShown) = (0, 0, 0);
        try
        {
            // The last process only starts on what the last kill left, and closes.
            for (var life = 0; life <= kills; life++)
            {
                var last = life == kills;
                var target = random.Next(10) switch
                {
                    < 2 => KilledGame.Target.Cache,
                    2 => KilledGame.Target.Preferences,
                    _ => KilledGame.Target.Server,
                };
                var (writesFirst, cut) = (
                    random.Next(target == KilledGame.Target.Server ? 10 : 3),
                    random.NextDouble() * 1.1
                );
                if (target == KilledGame.Target.Cache && !last)
                    ClearSomeOfTheCache(folder.FullName, random, files);
                var isLate = !last && life >= kills - late;
                if (isLate)
                    (target, writesFirst) = (KilledGame.Target.Server, writesFirst % 3);
                else if (!last && life >= 1 && life <= shared)
                    (target, writesFirst) = (KilledGame.Target.Shared, 0);
                var ending = KilledGame.Live(
                    new(
                        folder.FullName,
                        seed,
                        life,
                        target,
                        last ? -1 : writesFirst,
                        cut,
                        now,
                        told,
                        last ? 0 : 3000,
                        isLate ? AnsweredBeforeALateKill : 0
                    )
                );
                failures.AddRange(ending.Failures.Select(line => $"life {life}: {line}"));
                if (ending.Change is { } made)
                    changes?.Add(made);
                if (ending.Stopped is { } stopped)
                    meddle?.Invoke(folder.FullName, stopped);
                failures.AddRange(
                    KilledGame.Torn(folder.FullName, files, ending).Select(line => $"kill {life}: {line}")
                );
                (now, told) = (ending.Now, ending.Told);
                if (ending.Stopped == null && !last)
                    missed++;
                if (ending.Told != null)
                    (shown, lateShown) = (shown + 1, lateShown + (isLate ? 1 : 0));
                Console.Error.WriteLine(
                    $"kills-seed{seed}, life {life}: "
                        + (ending.Stopped is { } file ? $"killed writing {file} at {cut:0.00}" : "closed")
                        + (ending.Change is { } change ? $" under {change}" : "")
                        + $"{(ending.Told == null ? "" : ", with what the client showed")}; {ending.Wrote.Count} files written"
                );
            }
        }
        finally
        {
            try
            {
                GameDriver.DeleteFolder(folder);
            }
            catch (IOException) { }
        }
        Console.Error.WriteLine($"kills-seed{seed}: {shown} of {kills} kills came once the client showed the village");
        // A kill that found no file being written tried nothing.
        if (missed > 0)
            failures.Add($"{missed} of {kills} kills found no file being written");
        if (lateShown < late)
            failures.Add($"only {lateShown} of {late} late kills came once the client showed the village");
        return failures;
    }

    const int AnsweredBeforeALateKill = 3;

    /// <summary>Takes a quarter of the files of the game's cache away, as a player or the system may.</summary>
    /// <param name="files">What the finished writes left, which forgets the files taken away.</param>
    static void ClearSomeOfTheCache(string folder, Random random, Dictionary<string, string> files)
    {
        var cache = Path.Combine(folder, "Cache");
        if (!Directory.Exists(cache))
            return;
        foreach (var kind in Directory.GetDirectories(cache))
        foreach (var file in Directory.GetDirectories(kind).Where(_ => random.Next(4) == 0))
        {
            var gone = Path.GetRelativePath(folder, file) + Path.DirectorySeparatorChar;
            foreach (var path in files.Keys.Where(path => path.StartsWith(gone, StringComparison.Ordinal)).ToList())
                files.Remove(path);
            Directory.Delete(file, recursive: true);
        }
    }

    /// <summary>
    /// What a kill of the server lost: once the kill has happened, the client closes and the server starts again on
    /// what is on disk, where each save must be what its last finished write left, with all that the client was told
    /// of; then the village must load from it and agree with it.
    /// </summary>
    public static List<string> BackFromAKill(GameDriver game, SaveKiller killer)
    {
        var found = new List<string>();
        killer.Disarm();
        // What the client was told before the kill rests on a finished write; unless the client had already fallen to
        // an error screen, as a login that meets the dead server does.
        Holdings? told = null;
        if (game.IsLoaded)
        {
            // A pet's coins lie about for ten seconds before they fly to their counter.
            game.WaitUntil(() => game.Pickups.Count == 0, seconds: 30);
            told = game.Shown();
        }
        game.ForgetProblems();
        game.Quit();
        foreach (var (path, content) in killer.Finished)
            if (!File.ReadAllBytes(path).AsSpan().SequenceEqual(content))
                found.Add($"{Path.GetFileName(path)} is not what its last write left");
        // What the client was told of is looked for in the save as it was stored: the login that comes next hands
        // over what came due meanwhile, such as a unit of energy whose timer asked in the command that died, or a
        // buildup whose trigger died with the server, which may take an object away by right. Only less counts here:
        // the village that loads next is compared with the save whole.
        if (told != null)
            found.AddRange(GameDriver.LostFrom(game.Save, told, onlyLess: true).Select(line => $"lost: {line}"));
        game.StopServer();
        game.StartServer(Village.Showcase);
        game.Launch();
        game.WaitUntilLoaded();
        found.AddRange(game.Disagreements());
        found.AddRange(game.FactsUnlikeTheServer());
        return found;
    }
}
