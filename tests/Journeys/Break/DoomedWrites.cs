using System.Security.Cryptography;

namespace Furrowdale.Journeys;

/// <summary>
/// Watches every file that the game and its server write whole, in the game's own process. Each finished write is
/// told of with what it left; one chosen write stops part-way and holds its thread, and everything that the process
/// would have to say before it dies is told, so that the process can be killed in the middle of that write.
/// </summary>
sealed class DoomedWrites(string folder, KilledGame.Target target, int writesFirst, double cut, Action<string> tell)
{
    readonly Lock gate = new();
    readonly string folder = folder;
    readonly double cut = cut;
    readonly Dictionary<string, string> finished = [];
    int writesToGo = writesFirst;
    bool stopped;
    bool allThrough;
    bool counting = true;

    /// <summary>Runs on the main thread once a write has stopped, and gives what the client shows then, if anything.</summary>
    public required Func<bool, KilledGame.Told?> Shown { get; init; }

    /// <summary>The thread that runs the game's frames, which the held write may be on.</summary>
    public required int MainThreadId { get; init; }

    /// <summary>The game's clock, in milliseconds.</summary>
    public required Func<long> Now { get; init; }

    public Stream OfTheServer(FileStream file) =>
        new Watched(
            this,
            file,
            Doom(
                Path.GetFileName(Destination(file)) == SharedStore ? KilledGame.Target.Shared : KilledGame.Target.Server
            )
        );

    /// <summary>The name of the server's store of what players share.</summary>
    const string SharedStore = "shared.json";

    public Stream OfTheGame(FileStream file) =>
        new Watched(
            this,
            file,
            Doom(
                Path.GetDirectoryName(Destination(file)) is "" ? KilledGame.Target.Preferences : KilledGame.Target.Cache
            )
        );

    bool Doom(KilledGame.Target of)
    {
        lock (gate)
            return !allThrough && counting && of == target && writesToGo >= 0 && writesToGo-- == 0;
    }

    /// <summary>Counts the writes towards the one to stop only from <see cref="CountFromNow"/> on.</summary>
    public void CountLater()
    {
        lock (gate)
            counting = false;
    }

    public void CountFromNow()
    {
        lock (gate)
            counting = true;
    }

    /// <summary>
    /// Lets every write through, uncounted, while a check reads the save: the server holds the save while it writes,
    /// and the main thread would wait for it for good.
    /// </summary>
    public void LetThrough(bool all)
    {
        lock (gate)
            allThrough = all;
    }

    /// <summary>The file that a write goes to, as the data folder names it.</summary>
    string Destination(FileStream file) =>
        Path.GetRelativePath(
            folder,
            file.Name.EndsWith(".new", StringComparison.Ordinal)
                ? file.Name[..^".new".Length]
                : AtomicFile.Destination(file.Name)
        );

    /// <summary>
    /// Keeps what a write left, for the next <see cref="TellFinished"/>. Once a write has stopped, one that would finish
    /// after it is held before its file takes the old one's place, as the kill would find it: another thread's save,
    /// finished after the stopped write has told what was written, would otherwise stand unknown on the disk.
    /// </summary>
    void Finish(string file, string hash)
    {
        lock (gate)
            if (!stopped)
            {
                finished[file] = hash;
                return;
            }
        // The main thread may yet be asked to look at what the client shows.
        while (Environment.CurrentManagedThreadId == MainThreadId)
        {
            MainThread.RunQueued();
            Thread.Sleep(1);
        }
        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>Tells of the writes that have finished since the last call. A write that is still moving its file into place is told of as unsure.</summary>
    public void TellFinished()
    {
        Dictionary<string, string> done;
        lock (gate)
        {
            done = new(finished);
            finished.Clear();
        }
        foreach (var (file, hash) in done)
        {
            var path = Path.Combine(folder, file);
            var moved = SpinWait.SpinUntil(() => HashOf(path) == hash, TimeSpan.FromSeconds(5));
            tell($"{(moved ? "wrote" : "unsure")} {hash} {file}");
        }
    }

    public static string? HashOf(string path)
    {
        try
        {
            return Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Holds the write's thread for good, once the process is ready to be killed.</summary>
    void Stop(string file)
    {
        lock (gate)
        {
            if (stopped)
                Thread.Sleep(Timeout.Infinite);
            stopped = true;
        }
        KilledGame.Told? told = null;
        if (Environment.CurrentManagedThreadId == MainThreadId)
            told = Shown(false);
        else
        {
            // The main thread takes in every answer that the server has sent before it looks, then stops too, so that
            // the client sends nothing more.
            using var seen = new ManualResetEventSlim();
            MainThread.Post(Look);
            if (!seen.Wait(TimeSpan.FromSeconds(60)))
                tell("failure The game's main thread did not look at what it shows while a file was being written.");

            void Look()
            {
                try
                {
                    told = Shown(true);
                }
                catch (Exception error)
                {
                    tell($"failure Looking at what the game shows as a file was being written: {error}");
                }
                seen.Set();
                Thread.Sleep(Timeout.Infinite);
            }
        }
        TellFinished();
        tell($"time {Now()}");
        if (told != null)
            tell($"told {System.Text.Json.JsonSerializer.Serialize(told)}");
        tell($"stopped {file}");
        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>One write of a file, which hashes what it writes, or stops after so many bytes.</summary>
    sealed class Watched(DoomedWrites writes, FileStream file, bool doomed) : Stream
    {
        readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        long written;
        long? allowed;

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            if (doomed)
            {
                // A share of what the file held before, or of what comes first when it is new.
                var before = new FileInfo(Path.Combine(writes.folder, writes.Destination(file)));
                allowed ??= (long)(writes.cut * (before.Exists ? before.Length : buffer.Length));
                var part = (int)Math.Clamp(allowed.Value - written, 0, buffer.Length);
                file.Write(buffer[..part]);
                written += part;
                if (part < buffer.Length)
                    writes.Stop(writes.Destination(file));
                return;
            }
            file.Write(buffer);
            hash.AppendData(buffer);
            written += buffer.Length;
        }

        /// <summary>The last moment of a write before the file takes the place of the old one.</summary>
        public override void Flush()
        {
            file.Flush();
            if (doomed)
                writes.Stop(writes.Destination(file));
            writes.Finish(writes.Destination(file), Convert.ToHexString(hash.GetCurrentHash()));
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => written;

        public override long Position
        {
            get => written;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
