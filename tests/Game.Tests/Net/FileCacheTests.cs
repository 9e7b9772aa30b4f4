namespace Furrowdale.Tests.Net;

public class FileCacheTests : ContentTest
{
    private Texture? Fetch(string version) =>
        host.Await(() => DataAccessLayer.GetTexture($"{Static}{version}/tree@2x.png", version));

    [Fact]
    public void AFileIsDownloadedOnceAndItsOldVersionGoesOnTheNextHit()
    {
        (Files["v1/tree@2x.png"], Files["v2/tree@2x.png"]) = (Png(8), Png(16));
        var both = host.Await(() =>
            Task.WhenAll(
                UIAssets.LoadImage("v1/tree@2x.png"),
                DataAccessLayer.GetTexture(Static + "v1/tree@2x.png", "v1")
            )
        );
        Assert.All(both, texture => Assert.Equal(4, texture!.Width));
        Assert.Same(both[0], host.Await(() => UIAssets.LoadImage("v1/tree@2x.png")));
        Assert.Equal(["HEAD v1/tree@2x.png", "GET v1/tree@2x.png"], Requests);

        Fetch("v2");
        Files.Clear();
        Assert.Equal(8, Fetch("v2")!.Width);
        Assert.Equal(["Cache/Images/tree@2x.png/v2/tree@2x.png"], StoredFiles());

        foreach (var (days, left) in new[] { (29, 1), (31, 0) })
        {
            CacheManager.Instance.ValidateCache(DateTime.UtcNow.AddDays(days), CacheManager.FILE_CACHE_LIFETIME_DAYS);
            Assert.Equal(left, StoredFiles().Length);
        }
    }

    [Fact]
    public void AStoredPictureComesInTheFrameAfterItIsAskedFor()
    {
        Files["v1/tree@2x.png"] = Png(8);
        Fetch("v1");

        var again = host.Run(() => DataAccessLayer.GetTexture($"{Static}v1/tree@2x.png", "v1"));
        var frames = 0;
        for (; !again.IsCompleted; frames++)
        {
            // The frame takes in what work has ended by its start, and no more.
            Assert.True(SpinWait.SpinUntil(() => MainThread.HasWork, TimeSpan.FromSeconds(30)));
            host.Step();
        }
        Assert.Equal(1, frames);
        Assert.Equal(4, again.Result!.Width);
    }

    [Fact]
    public void AFailedFetchEndsLeavesNothingAndIsTriedAgain()
    {
        Assert.StartsWith("Download texture error. ", Assert.Throws<IOException>(() => Fetch("v1")).Message);
        Assert.StartsWith(
            "Download audio error. ",
            Assert.Throws<IOException>(() => host.Await(() => DataAccessLayer.GetAudioClip("v1/moo.wav"))).Message
        );
        Assert.StartsWith(
            $"unable to download {Static}v1/walk.json: HTTP 404",
            Assert.ThrowsAny<IOException>(() => host.Await(() => UIAssets.LoadJsonPromise("v1/walk.json"))).Message
        );

        Files["v1/walk.json"] = Utf8("""{"fps":12}""");
        Assert.Equal(12, (int)host.Await(() => UIAssets.LoadJsonPromise("v1/walk.json"))["fps"]!);
        Assert.Equal(["Cache/Json/walk.json/v1/walk.json"], StoredFiles());
    }

    // A stored copy that no longer reads, whether cut short or scribbled over, is what the cache kept badly, not what
    // the server serves: it is fetched again, once, and the log names it.
    // A picture fetched ahead and left in its file until it is shown is checked as it is read too.
    [Theory]
    [InlineData("v1/tree@2x.png", "Images")]
    [InlineData("v1/tree@2x.png", "Images", true)]
    [InlineData("v1/moo.wav", "Sounds")]
    [InlineData("v1/walk.json", "Json")]
    public void AStoredCopyThatCannotBeReadIsFetchedAgainAndNamed(string path, string kind, bool ahead = false)
    {
        var name = path[3..];
        Files[path] = Good(kind);
        int ReadPicture() => ahead ? FetchAhead(path) : Read(path, kind);
        Assert.Equal(4, ReadPicture());
        var stored = $"Cache/{kind}/{name}/v1/{name}";
        var file = Path.Combine(Platform.DataDirectory, stored);
        // The picture fetched ahead is read as far as its size before it is decoded: its end is scribbled over instead.
        var bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(
            file,
            ahead ? [.. bytes[..^20], .. new byte[8], .. bytes[^12..]] : bytes[..(bytes.Length / 2)]
        );
        Requests.Clear();

        Assert.Equal(4, ReadPicture());
        Assert.Equal([$"HEAD {path}", $"GET {path}"], Requests);
        Assert.Contains(logLines, line => line.StartsWith($"[cache] the stored copy of {Static}{path} cannot be read"));
        Assert.Equal([stored], StoredFiles());
    }

    // The reader of JSON passes over zero characters, so that a run of them, which a torn write leaves, would read as
    // a shorter list.
    [Fact]
    public void AStoredJsonFileWithARunOfZerosIsFetchedAgain()
    {
        Files["v1/walk.json"] = Utf8("""{"frames":[1,2,3,4]}""");
        var read = () =>
            host.Await(() => DataAccessLayer.GetFileJson(Static + "v1/walk.json", "v1"))["frames"]!.Count();
        Assert.Equal(4, read());
        var file = Path.Combine(Platform.DataDirectory, "Cache/Json/walk.json/v1/walk.json");
        File.WriteAllText(file, File.ReadAllText(file).Replace("1,2,", "\0\0\0\0"));

        Assert.Equal(4, read());
        Assert.Contains(logLines, line =>
            line.StartsWith($"[cache] the stored copy of {Static}v1/walk.json cannot be read")
        );
    }

    // A file that the server itself serves spoilt fails on the read of its download, which is not fetched a second
    // time; a later ask finds the spoilt copy stored and fetches once more, so nothing goes round for ever.
    [Theory]
    [InlineData("v1/tree@2x.png", "Images")]
    [InlineData("v1/moo.wav", "Sounds")]
    [InlineData("v1/walk.json", "Json")]
    public void AFileThatTheServerServesSpoiltIsFetchedOncePerAsk(string path, string kind)
    {
        Files[path] = Good(kind)[..(Good(kind).Length / 2)];
        for (var ask = 0; ask < 2; ask++)
        {
            Requests.Clear();
            var failure = Assert.ThrowsAny<Exception>(() => Read(path, kind));
            Assert.True(failure is IOException or InvalidDataException, failure.ToString());
            Assert.Equal([$"HEAD {path}", $"GET {path}"], Requests);
        }
    }

    private static byte[] Good(string kind) =>
        kind switch
        {
            "Images" => Png(8),
            "Sounds" => Wav,
            _ => Utf8("""{"fps":4}"""),
        };

    /// <summary>The width, frame count or "fps" of the file, each 4 in a good one.</summary>
    private int Read(string path, string kind) =>
        kind switch
        {
            "Images" => host.Await(() => DataAccessLayer.GetTexture(Static + path, "v1"))!.Width,
            "Sounds" => host.Await(() => DataAccessLayer.GetAudioClip(path))!.FrameCount,
            _ => (int)host.Await(() => DataAccessLayer.GetFileJson(Static + path, "v1"))["fps"]!,
        };

    private int FetchAhead(string path)
    {
        var texture = host.Await(() => DataAccessLayer.GetTexture(Static + path, "v1", decodeNow: false))!;
        Assert.True(texture.IsLetGo, "the picture was decoded as it was fetched");
        return texture.Width;
    }

    /// <summary>Four frames of silence, in 16 bits at 44.1 kHz.</summary>
    private static readonly byte[] Wav =
    [
        .. "RIFF"u8,
        .. BitConverter.GetBytes(36 + 8),
        .. "WAVEfmt "u8,
        .. Convert.FromHexString("100000000100010044AC0000885801000200100064617461"),
        .. BitConverter.GetBytes(8),
        .. new byte[8],
    ];

    [Fact]
    public void LinksAreNotStoredAndPathsStayInsideTheCache()
    {
        Files["face.png"] = Files[""] = Png(2);
        host.Await(() => UIAssets.LoadImage(Static + "face.png"));
        host.Await(() => UIAssets.LoadImage("../.."));
        Assert.Equal(["Cache/Images/.._/.._/.._"], StoredFiles());
    }
}
