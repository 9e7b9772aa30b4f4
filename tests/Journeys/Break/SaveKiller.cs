namespace Furrowdale.Journeys;

/// <summary>
/// Ends the server as a kill would, in the middle of writing a save: the chosen write stops after so many bytes and
/// nothing is written after it. Until then it notes what each finished write left, which every answer rests on.
/// </summary>
public sealed class SaveKiller
{
    readonly Lock gate = new();
    readonly Dictionary<string, byte[]> finished = [];
    int writesToGo = -1;
    long bytesToGo;

    /// <summary>Whether the kill has happened.</summary>
    public bool Killed { get; private set; }

    /// <summary>What the finished writes left in each file, by its path.</summary>
    public IReadOnlyDictionary<string, byte[]> Finished
    {
        get
        {
            lock (gate)
                return new Dictionary<string, byte[]>(finished);
        }
    }

    /// <summary>Kills the write after so many more finished ones, after so many of its bytes.</summary>
    public void Arm(int writesFirst, long bytes)
    {
        lock (gate)
            (writesToGo, bytesToGo, Killed) = (writesFirst, bytes, false);
    }

    /// <summary>Lets every write through again.</summary>
    public void Disarm() => Arm(writesFirst: -1, bytes: 0);

    public Stream Wrap(FileStream file) => new Dying(this, file);

    /// <summary>Lets through the bytes that a write may still get out before the kill.</summary>
    int Allow(Dying write, int count)
    {
        lock (gate)
        {
            if (Killed)
                throw new IOException("The server has been killed.");
            if (!write.IsDoomed)
                return count;
            var allowed = (int)Math.Min(count, bytesToGo);
            bytesToGo -= allowed;
            return allowed;
        }
    }

    bool Doom()
    {
        lock (gate)
            return writesToGo >= 0 && writesToGo-- == 0;
    }

    void Die()
    {
        lock (gate)
            Killed = true;
        throw new IOException("The server has been killed.");
    }

    void Finish(string path, byte[] content)
    {
        lock (gate)
            finished[path] = content;
    }

    /// <summary>One write of a save, which keeps a copy of what it writes.</summary>
    sealed class Dying(SaveKiller killer, FileStream file) : Stream
    {
        readonly MemoryStream copy = new();

        public bool IsDoomed { get; } = killer.Doom();

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            var allowed = killer.Allow(this, buffer.Length);
            file.Write(buffer[..allowed]);
            copy.Write(buffer[..allowed]);
            if (allowed < buffer.Length)
                killer.Die();
        }

        /// <summary>The last moment of a write before the file takes the place of the old one.</summary>
        public override void Flush()
        {
            file.Flush();
            if (IsDoomed)
                killer.Die();
            killer.Finish(file.Name[..^".new".Length], copy.ToArray());
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => copy.Length;

        public override long Position
        {
            get => copy.Length;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
