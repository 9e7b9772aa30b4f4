using System.Net;
using Furrowdale.Engine.Assets;

namespace Furrowdale.Engine.Tests;

public sealed class DownloadsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static void Serve(byte[] body, long announced) =>
        Downloads.Intercept = _ =>
            new(HttpStatusCode.OK)
            {
                Content = new StreamContent(new MemoryStream(body)) { Headers = { ContentLength = announced } },
            };

    [Fact]
    public async Task AFileComesWholeOrItsTransferCountsAsBroken()
    {
        var body = Enumerable.Range(0, 300_000).Select(i => (byte)i).ToArray();
        Serve(body, body.Length);
        Assert.Equal(body, await Downloads.GetBytes("http://content.test/a.bundle"));

        // A body that ends before the size that the server announced is a broken connection, to be fetched again.
        Serve(body, body.Length + 10);
        var broken = await Assert.ThrowsAsync<DownloadException>(() =>
            Downloads.GetBytes("http://content.test/a.bundle")
        );
        Assert.True(broken.IsConnectionError);
    }
}
