namespace Furrowdale.LocalServer.Tests;

/// <summary>Stops the next writes of the store, as a kill between the save's write and the store's would.</summary>
sealed class StoreKiller
{
    public int Armed { get; set; }

    /// <summary>The kill's fault is told, and is the only one.</summary>
    public static void Killed(TestClient game)
    {
        Assert.IsType<IOException>(Assert.Single(game.Faults));
        game.Faults.Clear();
    }

    public Stream Wrap(FileStream file) =>
        Armed > 0 && Path.GetFileName(file.Name) == "shared.json.new" && Armed-- > 0 ? new Dead(file) : file;

    sealed class Dead(FileStream file) : Stream
    {
        public override void Write(byte[] buffer, int offset, int count) =>
            throw new IOException("Killed as the store was written.");

        public override void Flush() => file.Flush();

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => 0;
        public override long Position { get; set; }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
