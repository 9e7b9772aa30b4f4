using System.Net;
using Furrowdale.Engine.Assets;

namespace Furrowdale.Engine.Tests;

public sealed class DownloadsTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("furrowdale-downloads-");

    public void Dispose()
    {
        host.Dispose();
        folder.Delete(recursive: true);
    }

    private static readonly byte[] Body = [.. Enumerable.Range(0, 300_000).Select(i => (byte)(i * 7))];

    private static void Serve(Stream body) =>
        Downloads.Intercept = _ => new(HttpStatusCode.OK) { Content = new StreamContent(body) };

    [Fact]
    public async Task AStoredFileIsWholeOrAbsentAndAFileThatCannotBeWrittenIsNoBrokenTransfer()
    {
        var path = Path.Combine(folder.FullName, "cache", "a.bundle");
        Serve(new MemoryStream(Body));
        await Downloads.ToFile("http://content.test/a.bundle", path);
        Assert.Equal(Body, File.ReadAllBytes(path));

        // A connection that breaks part-way leaves the stored file as it was, and no draft beside it.
        Serve(new BreakingStream(Body[..100_000]));
        var broken = await Assert.ThrowsAsync<DownloadException>(() =>
            Downloads.ToFile("http://content.test/a.bundle", path)
        );
        Assert.True(broken.IsConnectionError);
        Assert.Equal(Body, File.ReadAllBytes(path));
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));

        // A file in the way of its folder is a failure to store it, not one to fetch it again.
        Serve(new MemoryStream(Body));
        await Assert.ThrowsAnyAsync<IOException>(() =>
            Downloads.ToFile("http://content.test/a.bundle", Path.Combine(path, "inside"))
        );
    }

    /// <summary>Gives some bytes, then fails as a dropped connection does.</summary>
    private sealed class BreakingStream(byte[] before) : MemoryStream(before)
    {
        public override int Read(Span<byte> buffer) =>
            base.Read(buffer) is > 0 and var count ? count : throw new IOException("Connection reset by peer");

        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default) =>
            ValueTask.FromResult(Read(buffer.Span));

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancel) =>
            Task.FromResult(Read(buffer.AsSpan(offset, count)));
    }
}
