using System.Collections.Concurrent;
using Furrowdale.LocalServer;
using Microsoft.Extensions.Time.Testing;

namespace Furrowdale.Journeys;

/// <summary>
/// The client on the headless host and a local server of its own, on one manual clock. A feature adds its finders and
/// common steps to this class, in a file of its own folder.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    const int Seed = 1;

    /// <summary>
    /// The screen that every launch opens on: 1920x1080, the size the interface is designed at, unless
    /// FURROWDALE_JOURNEY_SCREEN names another as WIDTHxHEIGHT (such as 1366x768), to play the suite on a smaller one.
    /// </summary>
    public static readonly (int Width, int Height) ScreenSize = ReadScreenSize(
        Environment.GetEnvironmentVariable("FURROWDALE_JOURNEY_SCREEN")
    );

    readonly DirectoryInfo folder;
    readonly bool keepsFolder;
    internal readonly ConcurrentQueue<string> commands = [];
    GameServer? server;
    Village village;
    string? address;
    HeadlessHost? host;

    public GameDriver()
        : this(CreateFolder(), new DateTimeOffset(2025, 6, 2, 9, 0, 0, TimeSpan.Zero), keepsFolder: false) { }

    /// <summary>A game on a data folder that outlives it, as the game in a process of its own has, from a time on.</summary>
    public GameDriver(DirectoryInfo folder, DateTimeOffset now, bool keepsFolder)
    {
        (this.folder, this.keepsFolder) = (folder, keepsFolder);
        Time = new(now);
    }

    public FakeTimeProvider Time { get; }
    public GameServer Server => server ?? throw new InvalidOperationException("No server is running.");
    public HeadlessHost Host => host ?? throw new InvalidOperationException("The game is not running.");
    public ServerControls Controls => Server.Controls;

    /// <summary>The account that the driver's device plays, which the server's controls name.</summary>
    public int Account => Controls.AccountOf(Device.Id);

    /// <summary>What the server has on disk now for the account that the driver's device plays.</summary>
    public Player Save => Server.ReadSave(Account);

    /// <summary>The client's state, to look at. Change it only inside <see cref="Do"/>.</summary>
    public UserData User => ApplicationBase.userData;

    /// <summary>The names of the socket commands that the server has received, in order.</summary>
    public IReadOnlyList<string> Commands => [.. commands];

    public FakeDevice Device { get; init; } = new();

    /// <summary>
    /// A folder of settings that the launches read in place of the built-in ones, to play on the server that they name:
    /// as a second player's game reads the links that the first one's left in its data folder.
    /// </summary>
    public string? SettingsFolder { get; init; }

    /// <summary>The built content that the next server serves, if not the build's own.</summary>
    public string? ContentFolder { get; set; }

    /// <summary>
    /// Whether the next server checks each answer against one worked out afresh, with none of the records it keeps
    /// from one answer to the next: as journeys do, to catch a kept record gone stale. It renders every record of the
    /// village twice more for each command, some 3 MB of garbage for a purchase in the showcase village, which the
    /// program's server does not make.
    /// </summary>
    public bool ChecksAnswers { get; set; } = true;

    /// <summary>
    /// Whether the next server puts the bonus calendar's next present off a week, as journeys do unless they play the
    /// calendar: from level 5 on it opens by itself whenever a day comes due, at a login, at a midnight or at the level
    /// itself, on top of the windows a journey waits for.
    /// </summary>
    public bool PutsOffTheDailyBonus { get; set; } = true;

    /// <summary>Whether the ledger notes what each request changed of the facts, which <see cref="LossChecks.FactsLostSince"/> needs.</summary>
    public bool NotesFacts
    {
        get => notesFacts;
        set
        {
            notesFacts = value;
            if (HasServer)
                this.Ledger.Facts = value ? GameDriver.FactsOf : null;
        }
    }

    bool notesFacts;

    /// <summary>The value that the client gives each setting that its record lacks, once a check has asked.</summary>
    internal Dictionary<string, string>? settingDefaults;

    /// <summary>Wraps the files that the next server writes its saves to.</summary>
    public Func<FileStream, Stream>? SaveStream { get; set; }

    /// <summary>Wraps the files that the game writes whole from the next launch on: settings and the cache.</summary>
    public Func<FileStream, Stream>? WholeFileStream { get; set; }
    public string DataFolder => folder.FullName;

    /// <summary>The location is drawn and the loading screen is gone.</summary>
    public bool IsLoaded =>
        User is { dataAccessLayer: DataAccessLayer { initialized: true }, uiModel.preloadScreenModel.visible: false };

    /// <summary>The id of a record of the content, such as ("resources", "coins").</summary>
    public int Id(string table, string name) => far?.Id(table, name) ?? Server.Library.Id(table, name);

    /// <summary>
    /// Makes the save a developer's, for <see cref="Start"/>: the developer menu, and the skips that it and the journeys
    /// send. No village begins as one.
    /// </summary>
    public static void AsDeveloper(Player save) => save.User.Developer = true;

    /// <summary>Starts the server and the game, and waits until the village can be played.</summary>
    /// <param name="arrange">Changes the new save before the first login.</param>
    /// <remarks>A new village greets the player with a story dialog, which is read to its end.</remarks>
    public void Start(Village village = Village.Showcase, Action<Player>? arrange = null)
    {
        StartServer(village, arrange);
        Launch();
        WaitUntilLoaded();
        if (village == Village.New && this.Talks() is [_, ..])
            this.ReadDialog();
    }

    /// <summary>Closes the game, lets time pass, and starts it again on the same device and save.</summary>
    public void Relaunch(double minutesLater = 0)
    {
        Quit();
        MoveClock(TimeSpan.FromMinutes(minutesLater));
        Launch();
        WaitUntilLoaded();
    }

    /// <summary>The first half of <see cref="Start"/>, for journeys that go wrong on the way.</summary>
    public void StartServer(Village village = Village.Showcase, Action<Player>? arrange = null, bool developer = false)
    {
        this.village = village;
        var options = new ServerOptions
        {
            DataFolder = Path.Combine(DataFolder, "Server"),
            Village = village.ToString().ToLowerInvariant(),
            Time = Time,
            Seed = Seed,
            Developer = developer,
            Arrange =
                (save => save.User.TermsConfirmed = true)
                + (PutsOffTheDailyBonus ? Seasons.SeasonClock.PutOffTheDailyBonus : (Action<Player>?)null)
                + arrange,
            OnFault = fault =>
            {
                serverFaults.Enqueue($"{fault}");
                problems.Enqueue($"Server fault: {fault}");
            },
            SaveStream = SaveStream,
            ChecksAnswers = ChecksAnswers,
            ContentFolder = ContentFolder ?? LocalServer.ContentFolder.Find(),
        };
        server = GameServer.Start(options).GetAwaiter().GetResult();
        server.Controls.Received += (name, _) => commands.Enqueue(name);
        server.Controls.Fetched += served.Enqueue;
        server.Controls.KeepLedger().Facts = NotesFacts ? GameDriver.FactsOf : null;
        address = server.Address;
    }

    public void StopServer()
    {
        server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        server = null;
    }

    /// <summary>How many times the game has been opened.</summary>
    public int Launches => Volatile.Read(ref launches);

    int launches;

    /// <summary>Opens the game and lets it load as far as it gets without a frame.</summary>
    /// <param name="prepare">Runs just before the game starts, when the engine's statics have been reset.</param>
    public void Launch(Action? prepare = null)
    {
        Interlocked.Increment(ref launches);
        host = new HeadlessHost(ScreenSize.Width, ScreenSize.Height, Time)
        {
            ClockMoving = far == null ? null : far.ClockMoving,
        };
        // A frame does the same whether a search or an answer came back in time for its turn at the queue or a moment
        // later, so that a journey, and a seed of the random runs, plays alike on a busy machine and an idle one.
        MainThread.HoldsWhatComesMidFrame = true;
        Platform.Start(DataFolder);
        Device.Install();
        AtomicFile.WriteStream = WholeFileStream;
        AssetDecoder.KeepsAssets = true;
        MathUtils.Random = new Random(Seed);
        MathUtils.Looks = new Random(Seed);
        (LocalSetting.localServer, LocalSetting.folder) = (address, SettingsFolder);
        Watch();
        prepare?.Invoke();
        host.Run(RootCanvas.LoadScene);
        Settle();
    }

    static (int, int) ReadScreenSize(string? text) =>
        text?.Split('x') is [var width, var height]
        && int.TryParse(width, out var w)
        && int.TryParse(height, out var h)
        && w > 0
        && h > 0
            ? (w, h)
        : string.IsNullOrEmpty(text) ? (1920, 1080)
        : throw new ArgumentException($"FURROWDALE_JOURNEY_SCREEN is \"{text}\", not WIDTHxHEIGHT.");

    /// <summary>Also waits for the end of a reload that the last step has caused.</summary>
    public void WaitUntilLoaded()
    {
        WaitUntil(() => IsLoaded, seconds: 30, "the game to load");
        Wait(ReactionSeconds);
    }

    public void Quit()
    {
        host?.Dispose();
        host = null;
    }

    // Every journey downloads the content afresh, and the game syncs each file that it stores. On a disk that costs
    // more than most journeys take to play, so the folder is kept in memory where the system offers room for it
    // (containers often give that folder only a few megabytes).
    internal static DirectoryInfo CreateFolder()
    {
        const string Memory = "/dev/shm";
        const long RoomNeeded = 1L << 30;
        if (Directory.Exists(Memory))
        {
            if (Interlocked.Exchange(ref sweptMemory, 1) == 0)
                SweepLeftFolders(Memory);
            if (FreeSpace(Memory) >= RoomNeeded && TryCreateHeldFolder(Memory) is { } folder)
                return folder;
        }
        return Directory.CreateTempSubdirectory(FolderPrefix);
    }

    const string FolderPrefix = "furrowdale-journey-";
    static int sweptMemory;

    /// <summary>The folders in memory that this process has made, each with the lock that tells it is in use.</summary>
    static readonly ConcurrentDictionary<string, FileStream> heldFolders = new();

    /// <summary>
    /// Makes a folder in memory beside a lock file that this process holds for as long as it runs. A process that is
    /// killed, or ends before its driver is disposed, cannot delete its folder, which would then hold its share of the
    /// machine's memory until the machine restarts; its lock goes with it, so the next run finds it and deletes it.
    /// </summary>
    internal static DirectoryInfo? TryCreateHeldFolder(string where)
    {
        try
        {
            var path = Path.Combine(where, $"{FolderPrefix}{Guid.NewGuid():N}");
            // The lock comes first: a folder whose lock nobody holds is one to delete.
            var held = new FileStream($"{path}.lock", FileMode.CreateNew, FileAccess.Write, FileShare.None);
            heldFolders[path] = held;
            return Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Deletes the folders, and their locks, that no running process holds any longer.</summary>
    internal static void SweepLeftFolders(string where)
    {
        string[] locks;
        try
        {
            if (!LocksHold(where))
                return;
            locks = Directory.GetFiles(where, $"{FolderPrefix}*.lock");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var lockFile in locks)
            try
            {
                // Opened alone, only where the process that made it has ended.
                using (new FileStream(lockFile, FileMode.Open, FileAccess.Write, FileShare.None))
                {
                    var folder = lockFile[..^".lock".Length];
                    if (Directory.Exists(folder))
                        Directory.Delete(folder, recursive: true);
                    File.Delete(lockFile);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Still in use, or gone meanwhile.
            }
    }

    /// <summary>
    /// Whether a file held alone there cannot be opened again: where the runtime is told to lock no files, every folder
    /// would look left behind.
    /// </summary>
    static bool LocksHold(string where)
    {
        var path = Path.Combine(where, $"furrowdale-lock-check-{Guid.NewGuid():N}");
        using var held = new FileStream(
            path,
            FileMode.CreateNew,
            FileAccess.Write,
            FileShare.None,
            1,
            FileOptions.DeleteOnClose
        );
        try
        {
            using (new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.None))
                return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>Deletes a folder that <see cref="CreateFolder"/> made, and then its lock.</summary>
    internal static void DeleteFolder(DirectoryInfo folder)
    {
        folder.Delete(recursive: true);
        if (heldFolders.TryRemove(folder.FullName, out var held))
        {
            File.Delete(held.Name);
            held.Dispose();
        }
    }

    static long FreeSpace(string path)
    {
        try
        {
            return new DriveInfo(path).AvailableFreeSpace;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return 0;
        }
    }

    public void Dispose()
    {
        CloseSecondPlayers();
        Quit();
        StopServer();
        if (keepsFolder)
            return;
        try
        {
            DeleteFolder(folder);
        }
        catch (IOException)
        {
            // A download of a failed journey may still be writing there: the folder is deleted with the lock's end.
        }
    }
}
