/*
 * Checks how bundles are downloaded, stored, checked and dropped, against a fake server whose
 * Files a test can change and whose Requests it reads back. A load first fetches the manifest,
 * then takes the bundle from the stored copy or downloads it, and then reads the asset out of it.
 * Most tests load once to fill the store, spoil or age what is there, and load again through
 * LoadAfterRestart. What is loaded in memory would otherwise hide the state of the stored file.
 */
using System.IO.Compression;

namespace Furrowdale.Tests.Net;

public class BundleTests : ContentTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with version 1 published.
    /// </summary>
    public BundleTests() => Publish("en_android", 1, ("en.json", Utf8("first")));

    private static async Task<string> GetText(string server = Static) =>
        (await LoadManager.Instance.Get<DataAsset>(server + "en_android", "en"))!.Text;

    /// <summary>
    /// Unloads the stage so that the next load starts anew, with only the stored files to draw on.
    /// Requests are cleared after that and before the load, so they list this load alone.
    /// </summary>
    private string LoadAfterRestart(string server = Static)
    {
        Stage.Unload();
        Requests.Clear();
        return host.Await(() => GetText(server));
    }

    [Fact]
    public void AVersionIsDownloadedOnceAndReplacesTheOlderOnes()
    {
        Assert.Equal(["first", "first"], host.Await(() => Task.WhenAll(GetText(), GetText())));
        // The two loads asked for at once share one download.
        Assert.Equal(["GET en_android.manifest", "HEAD en_android", "GET en_android"], Requests);

        // The copy stored from the other server address serves here too: only the manifest is
        // fetched.
        Assert.Equal("first", LoadAfterRestart("http://content.test:8080/"));
        Assert.Equal(["GET en_android.manifest"], Requests);

        Publish("en_android", 2, ("en.json", Utf8("second")));
        Assert.Equal("second", LoadAfterRestart());
        // A single stored file, ending in the new version, shows that the copy of version 1 is
        // gone.
        Assert.EndsWith("02", Assert.Single(StoredFiles()));
    }

    [Fact]
    public void DamagedAndLongUnusedCopiesAreDropped()
    {
        LoadAfterRestart();
        File.WriteAllText(Path.Combine(Platform.DataDirectory, StoredFiles()[0]), "damaged");
        Assert.Equal("first", LoadAfterRestart());

        // The skips add up: a copy is kept 30 days after its last use and dropped at 31.
        foreach (var (days, left) in new[] { (30, 1), (1, 0) })
        {
            host.Skip(TimeSpan.FromDays(days));
            CacheManager.Instance.InitFileCache();
            Assert.Equal(left, StoredFiles().Length);
        }
    }

    // Pictures are stored in their bundle unpacked, where a spoilt byte leaves the zip readable and only the file's
    // checksum tells: such a copy is fetched again, and the log names it.
    [Fact]
    public void AStoredCopyWithASpoiltByteIsFetchedAgain()
    {
        var zip = new MemoryStream();
        // The entry closes before the archive, and the archive writes its directory as it closes,
        // so the bytes may be taken only after this statement.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry("en.json", CompressionLevel.NoCompression).Open())
            entry.Write(Utf8("first"));
        Files["en_android"] = zip.ToArray();
        LoadAfterRestart();
        var stored = Path.Combine(Platform.DataDirectory, StoredFiles()[0]);
        var bytes = File.ReadAllBytes(stored);
        // Flipping this bit turns the f into F. The length stays the same, so nothing but the
        // checksum can show the damage.
        bytes[bytes.AsSpan().IndexOf("first"u8)] ^= 0x20;
        File.WriteAllBytes(stored, bytes);

        Assert.Equal("first", LoadAfterRestart());
        // The manifest is read once, and the bundle is fetched again without the HEAD request of a
        // first download.
        Assert.Equal(["GET en_android.manifest", "GET en_android"], Requests);
        Assert.Contains(host.Log, entry =>
            entry.Level == LogLevel.Warning && entry.PlainText.StartsWith($"The stored bundle {stored} cannot be read")
        );
    }

    [Fact]
    public void AnAssetIsReadFromTheStoredCopyWhenItIsAskedFor()
    {
        Assert.Equal("first", host.Await(() => GetText()));
        var stored = Path.Combine(Platform.DataDirectory, StoredFiles()[0]);
        File.WriteAllText(stored, "damaged");
        // Within one run a damaged copy is not fetched again: the read fails. A deleted file fails
        // with the same exception type, not with a file error.
        Assert.Throws<InvalidDataException>(() => host.Await(() => GetText()));
        File.Delete(stored);
        Assert.Contains(
            "can no longer be read",
            Assert.Throws<InvalidDataException>(() => host.Await(() => GetText())).Message
        );
    }

    [Fact]
    public void APictureNotDecodedAsItLoadsIsReadAgainFromTheStoredCopyEachTimeItIsNeeded()
    {
        var tile = Texture.Solid(new Color(0.8f, 0.5f, 0.2f), 32, 32);
        Publish("ground_android", 1, ("ground.png", tile.EncodePng()));
        // The last argument asks for the picture without decoding it.
        var texture = host.Await(() => LoadManager.Instance.Get<Texture>(Static + "ground_android", "ground", false))!;
        Assert.True(texture.IsLetGo);
        Ready(texture);
        Assert.False(texture.IsLetGo);
        Assert.Equal(tile.GetPixel(5, 5), texture.GetPixel(5, 5));

        // Let go, it holds nothing of its file, which is read again when it is readied or, if it was not, drawn.
        texture.LetGo();
        Assert.True(texture.IsLetGo);
        Assert.Equal(tile.GetPixel(5, 5), texture.GetPixel(5, 5));
        texture.LetGo();
        var stored = Path.Combine(
            Platform.DataDirectory,
            Assert.Single(StoredFiles(), file => file.Contains("ground"))
        );
        // Damaged only after the picture is let go, so the next read has to meet the spoilt file.
        File.WriteAllText(stored, "damaged");
        Ready(texture);
        // A picture that can no longer be read is drawn transparent and logged, with no exception
        // thrown.
        Assert.Equal(0, texture.GetPixel(5, 5).A);
        Assert.Contains(logLines, line =>
            line.StartsWith("The picture ground can no longer be read", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// The first call starts the reading and Settle lets it end. The second must find nothing left
    /// to do, and that holds for a damaged file as well.
    /// </summary>
    private void Ready(Texture texture)
    {
        host.Run(texture.Prepare);
        host.Settle();
        Assert.True(host.Run(texture.Prepare).IsCompleted);
    }

    [Fact]
    public void ABrokenConnectionIsTriedThreeTimesAndAFailedLoadIsForgotten()
    {
        BrokenConnections = 5;
        Assert.True(
            Assert
                .Throws<DownloadException>(() => host.Await(() => Task.WhenAll(GetText(), GetText())))
                .IsConnectionError
        );
        // The waits between the tries add up to one second on the host's clock.
        Assert.Equal(1, Clock.RealTime, 0.1);
        // One line for two callers, because they share the failed load.
        Assert.Equal([$"[AssetBundle] Load error. Error: Connection refused. Url: {Static}en_android"], logLines);
        Assert.Equal("first", host.Await(() => GetText()));
    }

    [Theory]
    [InlineData(null, "HTTP 404 Not Found")]
    [InlineData("too short", "Manifest file is not valid")]
    [InlineData("\n\n\n\n\nno colon", "Manifest file is not valid")]
    [InlineData("\n\n\n\n\nHash: 000", "Manifest hash is not valid")]
    public void ABadManifestFailsAtOnce(string? manifest, string message)
    {
        Files.Clear();
        if (manifest != null)
            Files["en_android.manifest"] = Utf8(manifest);
        Assert.Equal(message, Assert.ThrowsAny<Exception>(() => LoadAfterRestart()).Message);
        // The manifest is asked for once and the bundle not at all: unlike a broken connection, a
        // bad answer is not tried again.
        Assert.Single(Requests);
    }

    [Fact]
    public void NothingLoadsWithoutNetworkOrRoom()
    {
        Platform.Network = new FixedNetwork(Reachability.None);
        Assert.Throws<NetworkUnreachableException>(() => LoadAfterRestart());

        Platform.Network = new FixedNetwork(Reachability.Carrier);
        Platform.Info = new FullDisk();
        Files["a1/tree.png"] = Png(2);
        // With no room left a picture still loads and is merely not stored, whereas a bundle,
        // which is read from its stored copy, fails.
        Assert.NotNull(host.Await(() => UIAssets.LoadImage("a1/tree.png")));
        Assert.Throws<NotEnoughSpaceException>(() => LoadAfterRestart());
        Assert.Empty(StoredFiles());
    }

    private sealed record FullDisk(
        string Id = "",
        string Model = "",
        string OperatingSystem = "",
        string Language = "",
        long FreeMegabytes = 0
    ) : IDeviceInfo;
}
